namespace Brisvane.Game;

/// <summary>The application's constants, and the switches that start-up sets.</summary>
public static partial class AppConst
{
    public const string AppName = "BrisvaneMMO";
    public const string Title = "星渡纪年";

    /// <summary>-1 leaves the frame rate to the window.</summary>
    public const int GameFrameRate = -1;

    /// <summary>Seconds between two ticks of the game clock.</summary>
    public const int TimerInterval = 1;

    public static string Version { get; } = typeof(AppConst).Assembly.GetName().Version!.ToString(3);

    public static ref bool DebugMode => ref App.Shared<Switches>().Debug;
    public static ref bool BundleMode => ref App.Shared<Switches>().Bundle;
    public static ref bool UpdateMode => ref App.Shared<Switches>().Update;

    sealed class Switches
    {
        public bool Debug;
        public bool Bundle;
        public bool Update;
    }
}
