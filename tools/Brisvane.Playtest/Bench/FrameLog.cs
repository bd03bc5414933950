namespace Brisvane.Playtest;

/// <summary>The time of every frame, by the screen in front.</summary>
sealed class FrameLog
{
    /// <summary>How long a screen counts as opening, so that what it puts off for a moment still counts.</summary>
    const int OpeningFrames = 30;

    readonly OrderedDictionary<string, List<double>> frames = [];

    public FrameLog(Session game) =>
        game.FrameEnded += spent =>
        {
            if (!Paused && game.ShownScreens.LastOrDefault(IsScreen) is { } front)
                frames.GetOrAdd(front).Add(spent.TotalMilliseconds);
        };

    /// <summary>Set while the bench arranges something that a player could not.</summary>
    public bool Paused { get; set; }

    /// <summary>The frame that first shows a screen has a target of its own, and is left out of its percentiles.</summary>
    public IEnumerable<ScreenTimes> Screens =>
        frames.Select(screen => new ScreenTimes(
            screen.Key,
            screen.Value.Count,
            screen.Value.Take(OpeningFrames).Max(),
            screen.Value.Skip(1).Percentile(50),
            screen.Value.Skip(1).Percentile(99)
        ));

    public int CountOf(string screen) => frames.GetValueOrDefault(screen)?.Count ?? 0;

    static bool IsScreen(string name) => Game.Screens.Registry.Any(screen => screen.Name == name);
}

sealed record ScreenTimes(string Name, int Frames, double OpenMs, double MedianMs, double P99Ms);
