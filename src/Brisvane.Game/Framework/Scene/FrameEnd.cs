namespace Brisvane.Game.Framework.Scene;

/// <summary>Runs actions when the current frame ends. Its node never pauses.</summary>
public sealed class FrameEnd : SingletonComponent<FrameEnd>
{
    public void Do(Action action) => Run(Util.EndOfFrame_Wait(action));

    protected override void Init() => Node.RunsWhilePaused = true;

    public override void Dispose() { }
}
