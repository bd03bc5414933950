using System.Diagnostics;

namespace Brisvane.Desktop;

/// <summary>Opening the window takes about as long as starting the game, so the game starts meanwhile, unseen.</summary>
sealed class HeadStart : IDisposable
{
    readonly Task<App> running;
    volatile bool wanted;

    public HeadStart(Func<App> boot) =>
        running = Task.Factory.StartNew(() => Run(boot()), TaskCreationOptions.LongRunning);

    /// <summary>Waits for the frame under way, and hands the game to this thread.</summary>
    /// <exception cref="SetupException">The game could not boot.</exception>
    public App TakeOver()
    {
        wanted = true;
        var app = running.GetAwaiter().GetResult();
        app.MakeCurrent();
        return app;
    }

    public void Dispose()
    {
        wanted = true;
        Task.WaitAny(running);
        if (running.IsCompletedSuccessfully)
            running.Result.Dispose();
    }

    App Run(App app)
    {
        var clock = Stopwatch.StartNew();
        while (!wanted)
        {
            app.Frame((float)(clock.Elapsed.TotalSeconds - app.Time));
            Thread.Sleep(1);
        }
        return app;
    }
}
