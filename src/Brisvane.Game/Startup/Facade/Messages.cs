/*
 * Defines what the controller passes around: a named message, the commands that execute it and the
 * views that receive it.
 */
namespace Brisvane.Game;

public interface IMessage
{
    string Name { get; }
    object? Body { get; set; }
}

public interface ICommand
{
    void Execute(IMessage message);
}

public interface IView
{
    void OnMessage(IMessage message);
}

public class CoreMessage(string name, object? body = null, string? type = null) : IMessage
{
    public virtual string Name { get; } = name;
    /// <summary>
    /// Listening views receive the same object in turn, so a body replaced by one is seen by the
    /// next.
    /// </summary>
    public virtual object? Body { get; set; } = body;
    public virtual string? Type { get; set; } = type;

    public override string ToString() => $"Notification Name: {Name}\nBody:{Body ?? "null"}\nType:{Type ?? "null"}";
}

public class ControllerCommand : ICommand
{
    public virtual void Execute(IMessage message) { }
}
