namespace Brisvane.Game.Tests;

public class FacadeTests
{
    [Fact]
    public void A_message_reaches_its_command_or_else_its_views()
    {
        using var game = Session.Bare();
        List<string> heard = [];
        var view = new Listener();
        Controller.Instance.RegisterViewCommand(view, ["ping"]);
        Controller.Instance.RegisterViewCommand(view, ["ping", "pong"]);

        AppFacade.Instance.RegisterCommand("ping", typeof(Command));
        AppFacade.Instance.SendMessageCommand("ping", heard);
        AppFacade.Instance.RemoveCommand("ping");
        AppFacade.Instance.SendMessageCommand("ping", heard);
        Controller.Instance.RemoveViewCommand(view, ["ping"]);
        AppFacade.Instance.SendMessageCommand("ping", heard);
        AppFacade.Instance.SendMessageCommand("pong", heard);

        Assert.Equal(["command ping", "view ping", "view pong"], heard);
    }

    sealed class Command : ControllerCommand
    {
        public override void Execute(IMessage message) => ((List<string>)message.Body!).Add("command " + message.Name);
    }

    sealed class Listener : IView
    {
        public void OnMessage(IMessage message) => ((List<string>)message.Body!).Add("view " + message.Name);
    }
}
