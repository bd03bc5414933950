namespace Brisvane.Game;

/// <summary>The first scene's start component.</summary>
public sealed class GameStart : Component
{
    protected override void OnStart() => AppFacade.Instance.StartUp();
}

public sealed class AppFacade : Facade
{
    const string StartUpMessage = "StartUp";

    public static AppFacade Instance => App.Shared<AppFacade>();

    /// <summary>Runs the start-up command, which can therefore run only once.</summary>
    public void StartUp()
    {
        SendMessageCommand(StartUpMessage);
        RemoveMultiCommand(StartUpMessage);
    }

    protected override void InitFramework()
    {
        base.InitFramework();
        RegisterCommand(StartUpMessage, typeof(StartUpCommand));
    }
}

public sealed class StartUpCommand : ControllerCommand
{
    public override void Execute(IMessage message)
    {
        if (!Util.CheckEnvironment())
            return;
        // In this order: the game manager wakes inside the call and makes the view manager, which needs the resources.
        AppFacade.Instance.AddManager<ResourceManager>(ManagerName.Resource);
        AppFacade.Instance.AddManager<GameManager>(ManagerName.Game);
    }
}
