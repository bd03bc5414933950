using System.Diagnostics;

namespace Brisvane.Game.Tests.Framework;

/// <summary>A bare boot for each test, so that no two share the framework's class-wide state.</summary>
public abstract class FrameworkTest(Session? session = null) : IDisposable
{
    /// <summary>Only a failing test waits this long.</summary>
    protected static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    protected readonly Session game = session ?? Session.Bare();

    protected string Folder => game.Host.DataFolder;

    public virtual void Dispose() => game.Dispose();

    protected static byte[] Hex(string bytes) => Convert.FromHexString(bytes.Replace(" ", ""));

    protected static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}.");

    protected int Logged(string text) => game.Host.Lines.Count(line => line.Contains(text));

    protected string[] FileLines(string name) =>
        File.Exists(Path.Combine(Folder, name)) ? File.ReadAllLines(Path.Combine(Folder, name)) : [];

    protected Node InScene(Node node) => node.Also(n => n.SetParent(game.App.Root));

    protected Routine Run(IEnumerator<Wait> steps) => Dispatcher.Instance.Run(steps);

    /// <summary>Runs frames until another thread has brought something about.</summary>
    protected void Eventually(Func<bool> condition, Action? eachFrame = null)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            Assert.True(clock.Elapsed < Patience, "It never came about.");
            eachFrame?.Invoke();
            game.Frames();
        }
    }
}
