/*
 * Turns the records of simulated lives into balance figures, and prints them as a table, some
 * lists and a closing line of JSON. The figures are computed from Lives and Repertoire whenever
 * they are read and nothing is cached, so a copy of the record with other Lives yields figures for
 * those lives. DescribeScene and RepeatsByScene rely on this to get figures by scene. Share,
 * Median and the DefaultIfEmpty calls turn empty input into zeros, so a report without finished
 * lives can still be printed.
 */
using System.Text.Json;

namespace Brisvane.Playtest;

/// <summary>The figures by which the stories are balanced.</summary>
/// <param name="Lives">Those that reached their result screen.</param>
public sealed record BalanceReport(
    Repertoire Repertoire,
    IReadOnlyList<LifeRecord> Lives,
    IReadOnlyList<string> Stuck,
    IReadOnlyList<string> Errors
)
{
    const int EarlyEra = 10;
    const int MostListed = 30;

    /// <summary>
    /// Looks only at stuck lives and errors; a life that ran out of events leaves the report clean.
    /// </summary>
    public bool IsClean => Stuck.Count + Errors.Count == 0;
    public double MedianEras => Median(Lives.Select(life => life.Eras));
    /// <summary>
    /// The limit itself is not early: a life of 9 eras counts and one of 10 does not.
    /// </summary>
    public double EarlyShare => Share(Lives.Count(life => life.Eras < EarlyEra), Lives.Count);
    public double RanDryShare => Share(Lives.Count(life => life.Ending is null), Lives.Count);
    /// <summary>
    /// With 200 openings and 30 of them unseen this is 1 - 30 / 200 = 0.85. An empty repertoire
    /// gives 1, since Share then returns 0.
    /// </summary>
    public double SeenShare => 1 - Share(Unseen.Count(), Repertoire.Openings.Count);

    /// <summary>The mean share of events that a life has in common with the next one in its scene.</summary>
    public double Overlap =>
        Lives
            .GroupBy(life => life.Scene)
            .SelectMany(scene => scene.Zip(scene.Skip(1), (one, other) => (One: one.Events, Other: other.Events)))
            .Select(pair => Share(2 * pair.One.Count(pair.Other.Contains), pair.One.Count + pair.Other.Count))
            .DefaultIfEmpty()
            .Average();

    /// <summary>
    /// Repeats count here, so a life that showed A, A, B adds 3. DefaultIfEmpty supplies a 0
    /// because Average throws on an empty sequence of numbers.
    /// </summary>
    public double PicturedCards => Lives.Select(life => life.Pictures.Count).DefaultIfEmpty().Average();

    /// <summary>
    /// The same A, A, B add 2 here, so the gap between the two averages shows how much is repeated.
    /// </summary>
    public double DistinctPictures => Lives.Select(life => life.Pictures.Distinct().Count()).DefaultIfEmpty().Average();

    /// <summary>The most times that one picture was shown in a single life, and which picture (the first by name on a tie).</summary>
    public (string? Picture, int Times) WorstRepeat =>
        Lives
            .SelectMany(life => life.Pictures.CountBy(picture => picture))
            .OrderByDescending(each => each.Value)
            .ThenBy(each => each.Key, StringComparer.Ordinal)
            .Select(each => ((string?)each.Key, each.Value))
            .FirstOrDefault();

    /// <summary>
    /// Events that were met but have no opening in the repertoire are ignored. The query runs anew
    /// at each enumeration.
    /// </summary>
    public IEnumerable<string> Unseen => Repertoire.Openings.Keys.Except(Lives.SelectMany(life => life.Events)).Order();

    /// <summary>
    /// Counts the endings that are not in Unseen. This holds only while each ending also has an
    /// opening, as Repertoire.Read ensures: one without could never appear in Unseen and would pass
    /// for seen.
    /// </summary>
    int EndingsSeen => Repertoire.Endings.Except(Unseen).Count();

    /// <summary>
    /// Pools the battles instead of averaging the rates of single lives, so a life with many
    /// battles weighs more: 9 won of 10 and 0 of 2 give 9 / 12 = 0.75, not 0.45.
    /// </summary>
    public double WinRate(bool equipped)
    {
        var battles = Lives.Where(life => life.Equipped == equipped).Select(life => life.Battles).ToList();
        return Share(battles.Sum(each => each.Won), battles.Sum(each => each.Fought));
    }

    /// <summary>A table for people, and then one line of JSON.</summary>
    public void Print(TextWriter output)
    {
        // Min and Max throw on an empty sequence, so a single 0 takes its place here and in the
        // attributes.
        var eras = Lives.Select(life => life.Eras).DefaultIfEmpty().ToList();
        var attributes = Lives.SelectMany(life => life.Attributes).DefaultIfEmpty().ToList();
        // A stuck life has no record in Lives, so the total needs both counts.
        Row("lives", $"{Lives.Count + Stuck.Count}, {Stuck.Count} stuck, {Errors.Count} errors");
        Row("eras", $"median {MedianEras}, from {eras.Min()} to {eras.Max()}");
        Row($"ended before era {EarlyEra}", Percent(EarlyShare));
        Row("ended for want of an event", Percent(RanDryShare));
        Row("events seen", $"{Percent(SeenShare)} of {Repertoire.Openings.Count}");
        Row("endings seen", $"{EndingsSeen} of {Repertoire.Endings.Count}");
        Row("shared by two lives in a scene", Percent(Overlap));
        Row("battles a life", $"{Share(Lives.Sum(life => life.Battles.Fought), Lives.Count):0.0}");
        Row("won by a new account", Percent(WinRate(equipped: false)));
        Row("won by a well-equipped one", $"{Percent(WinRate(equipped: true))} ({Veteran.Description})");
        Row("pictured cards a life", $"{PicturedCards:0.0}, of {DistinctPictures:0.0} pictures");
        Row("most shown picture in a life", DescribeRepeat(WorstRepeat));
        Row("attributes at the end", $"median {Median(attributes)}, from {attributes.Min()} to {attributes.Max()}");

        List("By scene", Lives.GroupBy(life => life.Scene).OrderBy(scene => scene.Key).Select(DescribeScene));
        // OfType drops the null endings; the lives that have none go into the next list instead.
        List("Endings", Tally(Lives.Select(life => life.Ending).OfType<string>().Select(Describe)));
        // A life with an Eras value of 12 and no ending is tallied under 13.
        List(
            "Ran out of events in era",
            Tally(Lives.Where(life => life.Ending is null).Select(life => $"{life.Eras + 1}"))
        );
        // True sorts before false in descending order, so unseen endings lead and are the last to
        // be cut off by MostListed. The sort is stable, which keeps the ids in order within both
        // groups.
        List("Unseen", Unseen.OrderByDescending(Repertoire.Endings.Contains).Select(Describe));
        List("Stuck", Stuck);
        List("Errors", Tally(Errors));
        output.WriteLine();
        output.WriteLine(Json());

        void Row(string name, string figure) => output.WriteLine($"{name, -32}{figure}");

        // Without items not even the heading is printed. With 45 items, 30 are listed, followed by
        // "and 15 more".
        void List(string heading, IEnumerable<string> items)
        {
            List<string> lines = [.. items];
            if (lines.Count > 0)
                output.WriteLine($"\n{heading}\n  {string.Join("\n  ", lines.Take(MostListed))}");
            if (lines.Count > MostListed)
                output.WriteLine($"  and {lines.Count - MostListed} more");
        }
    }

    /// <summary>Writes each life as a text, and the whole list of unseen events.</summary>
    public void WriteTexts(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var life in Lives)
            File.WriteAllText(Path.Combine(folder, $"{life.Scene}-{life.Number:0000}.txt"), life.Diary);
        // Unlike the printed list, this one is not cut at MostListed.
        File.WriteAllLines(Path.Combine(folder, "unseen.txt"), Unseen.Select(Describe));
    }

    /// <summary>
    /// A zero whole gives 0 instead of NaN, and the cast keeps the division from dropping the
    /// fraction. Overlap passes twice the common events and the sum of both counts: lives of 10 and
    /// 20 events with 6 in common give 12 / 30 = 0.4.
    /// </summary>
    static double Share(int part, int whole) => whole == 0 ? 0 : (double)part / whole;

    static string Percent(double share) => $"{100 * share:0.0} %";

    /// <summary>
    /// Averages the two middle values. For 4 values these are at indexes 1 and 2; for 5 both
    /// indexes are 2, so the middle one is averaged with itself. No values give 0.
    /// </summary>
    static double Median(IEnumerable<int> values) =>
        values.Order().ToList() is { Count: > 0 and var count } sorted
            ? (sorted[(count - 1) / 2] + sorted[count / 2]) / 2.0
            : 0;

    static IEnumerable<string> Tally(IEnumerable<string> items) =>
        items
            .CountBy(item => item)
            .OrderByDescending(item => item.Value)
            .Select(item => $"{item.Value, 4} × {item.Key}");

    string Describe(string id) =>
        $"{id} {Repertoire.Openings.GetValueOrDefault(id)}{(Repertoire.Endings.Contains(id) ? " †" : "")}";

    string DescribeScene(IGrouping<string, LifeRecord> scene)
    {
        // The copy keeps the whole Repertoire, Stuck and Errors, so only figures that rest on
        // Lives alone describe the scene. SeenShare, for one, would still measure against the
        // events of the full repertoire.
        var part = this with { Lives = [.. scene] };
        return $"{scene.Key} {Repertoire.Scenes[scene.Key]}: {part.Lives.Count} lives, median {part.MedianEras} eras, "
            + $"{Percent(part.Overlap)} shared, {Percent(part.WinRate(false))} and {Percent(part.WinRate(true))} won, "
            + $"most shown picture {DescribeRepeat(part.WorstRepeat)}";
    }

    static string DescribeRepeat((string? Picture, int Times) repeat) =>
        repeat.Picture is null ? "none" : $"{repeat.Picture} {repeat.Times}×";

    /// <summary>
    /// A scene whose lives showed no picture yields null and 0, which Json passes on as they are.
    /// </summary>
    IEnumerable<(string Scene, (string? Picture, int Times) Repeat)> RepeatsByScene =>
        Lives
            .GroupBy(life => life.Scene)
            .OrderBy(scene => scene.Key)
            .Select(scene => (scene.Key, (this with { Lives = [.. scene] }).WorstRepeat));

    /// <summary>
    /// Shares stay fractions here, so what the table shows as 12.3 % may be 0.1234. The member
    /// names of the anonymous type become the JSON keys, so renaming one changes the output.
    /// </summary>
    string Json() =>
        JsonSerializer.Serialize(
            new
            {
                lives = Lives.Count + Stuck.Count,
                stuck = Stuck.Count,
                errors = Errors.Count,
                median_eras = MedianEras,
                events_seen_share = Math.Round(SeenShare, 4),
                ended_early_share = Math.Round(EarlyShare, 4),
                ran_out_of_events_share = Math.Round(RanDryShare, 4),
                endings_seen = EndingsSeen,
                endings = Repertoire.Endings.Count,
                overlap_share = Math.Round(Overlap, 4),
                win_rate_new = Math.Round(WinRate(equipped: false), 4),
                win_rate_equipped = Math.Round(WinRate(equipped: true), 4),
                pictured_cards_per_life = Math.Round(PicturedCards, 2),
                picture_repeats = RepeatsByScene.ToDictionary(
                    each => each.Scene,
                    each => new { picture = each.Repeat.Picture, times = each.Repeat.Times }
                ),
            }
        );
}
