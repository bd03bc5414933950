/*
 * Checks message routing through AppFacade and the wiring that start-up leaves behind. A message
 * goes to its registered command if there is one, otherwise to the views listening for its name.
 * The facade, Controller and ViewManager are reached through static instances, so each test opens
 * a Session first and disposes it at the end.
 */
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
        // Registering ping a second time must not deliver it twice: "view ping" is expected once.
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

    [Fact]
    public void Start_up_runs_once_and_hands_the_screens_the_resources()
    {
        using var game = new Session().Frames();
        var facade = AppFacade.Instance;
        var manager = facade.GetManager<GameManager>(ManagerName.Game);

        // The StartUp command is already gone, so sending it again must not add a second
        // GameManager.
        game.Do(() => facade.SendMessageCommand("StartUp"));

        Assert.False(facade.HasCommand("StartUp"));
        Assert.Same(manager, Assert.Single(game.App.Root.All<GameManager>()));
        Assert.Same(facade.GetManager<ResourceManager>(ManagerName.Resource), ViewManager.Instance.res);
        Assert.NotNull(ViewManager.Instance.res);
        Assert.Null(facade.GetManager<Manager>(ManagerName.Thread));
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
