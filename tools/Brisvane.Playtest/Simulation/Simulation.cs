using System.Collections.Concurrent;

namespace Brisvane.Playtest;

/// <summary>What became of one life.</summary>
/// <param name="Ending">The death event; none when no event was left to draw.</param>
/// <param name="Pictures">The picture of every card that showed one, repeats and all.</param>
public sealed record LifeRecord(
    int Number,
    string Scene,
    bool Equipped,
    int Eras,
    IReadOnlySet<string> Events,
    string? Ending,
    (int Fought, int Won) Battles,
    int[] Attributes,
    string Diary,
    IReadOnlyList<string> Pictures
);

/// <summary>
/// Plays many lives, a few to an account and the accounts side by side. Every other account is well equipped. The
/// outcome depends on the seed alone, not on the number of cores.
/// </summary>
/// <param name="scene">The one story scene to play, or none for all.</param>
public sealed class Simulation(int seed, string? scene = null)
{
    const int LivesPerAccount = 5;
    const double PatienceSeconds = 600;
    const int MostEvents = 5000;

    readonly ConcurrentBag<LifeRecord> lives = [];
    readonly ConcurrentQueue<string> stuck = [];
    readonly ConcurrentQueue<string> errors = [];

    /// <param name="progress">Is told the number of lives that are over.</param>
    public BalanceReport Play(int count, Action<int>? progress = null)
    {
        var repertoire = Repertoire.Read(scene);
        Parallel.ForEach(
            Partitioner.Create(
                Enumerable.Range(1, count).Chunk(LivesPerAccount),
                EnumerablePartitionerOptions.NoBuffering
            ),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            numbers =>
            {
                // A stuck life takes its account with it.
                for (Queue<int> waiting = new(numbers); waiting.Count > 0; )
                    PlayAccount(waiting);
                progress?.Invoke(lives.Count + stuck.Count);
            }
        );
        return new BalanceReport(repertoire, [.. lives.OrderBy(life => life.Number)], [.. stuck.Order()], [.. errors]);
    }

    void PlayAccount(Queue<int> waiting)
    {
        int number = waiting.Peek();
        bool equipped = (number - 1) / LivesPerAccount % 2 == 1;
        var chance = new Random(unchecked(new Random(seed).Next() + number * 7919));
        var options = new SessionOptions { Seed = chance.Next() };
        // Drops are rolled from the clock's second, so no two accounts may keep the same hours.
        using var game = Session.AtHub(options with { Now = options.Now.AddSeconds(chance.Next(1_000_000)) });
        game.Do(Veteran.UnlockAll);
        if (equipped)
            game.Do(() => Veteran.Equip(chance));
        try
        {
            while (waiting.TryDequeue(out number))
                lives.Add(Live(game, chance, number, equipped));
        }
        catch (PlaytestException failure)
        {
            stuck.Enqueue($"life {number}, event {EventManager.Instance.overEvent.LastOrDefault()}: {failure.Message}");
        }
        foreach (string error in game.Host.Errors.Concat(game.MissingResources))
            errors.Enqueue(error);
    }

    LifeRecord Live(Session game, Random chance, int number, bool equipped)
    {
        var account = DataProcess.BaseAccountInfo;
        var (fought, won) = (account.battleTimes, account.battleWinTimes);
        var (player, diary) = (new LifePlayer(game, chance), new Diary(game));
        player.Chose += diary.NoteChoice;
        game.FrameSeconds = 0.8f;
        player.Begin(scene);

        var met = EventManager.Instance.overEvent;
        var (events, movedAt) = (0, game.App.Time);
        for (diary.Watch(); !player.IsOver; diary.Watch())
        {
            if (met.Count != events)
                (events, movedAt) = (met.Count, game.App.Time);
            if (game.App.Time - movedAt > PatienceSeconds || met.Count > MostEvents)
                throw new PlaytestException($"The life goes nowhere. Shown: {string.Join(", ", game.ShownScreens)}.");
            // Long frames for speed, and uneven ones because some rolls are seeded by the time.
            game.FrameSeconds = 0.6f + 0.4f * chance.NextSingle();
            player.Step();
        }

        var record = new LifeRecord(
            number,
            GameData._userBase.scence,
            equipped,
            GameData._userBase.year,
            met.ToHashSet(),
            game.Life.nextType == WorldEventView.Awaiting.End ? met[^1] : null,
            (account.battleTimes - fought, account.battleWinTimes - won),
            [.. Enumerable.Range(0, Goods.Attributes.Count).Select(index => GameData.GetAttri(index, GameType.Story))],
            diary.Close(),
            diary.Pictures
        );
        player.LeaveResult();
        player.GoShopping();
        return record;
    }
}
