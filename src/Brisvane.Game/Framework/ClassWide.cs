namespace Brisvane.Game.Framework;

/// <summary>
/// The home of the framework's class-wide state: one per boot, or one for the process while no app runs, so that
/// buffers, pools and binders also serve a plain tool.
/// </summary>
static class ClassWide<T>
    where T : class, new()
{
    static readonly Lazy<T> WithoutApp = new();

    public static T Value => App.CurrentOrNull is null ? WithoutApp.Value : App.Shared<T>();
}

/// <summary>Lets sockets and threads end with the boot that started them, also when no scene is torn down.</summary>
sealed class BootLifetime : IDisposable
{
    readonly CancellationTokenSource ending = new();

    public static CancellationToken Ended => ClassWide<BootLifetime>.Value.ending.Token;

    public void Dispose() => ending.Cancel();
}
