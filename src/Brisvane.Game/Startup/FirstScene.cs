namespace Brisvane.Game;

/// <summary>Boots the game: the services, the root canvas with its overlays, and the start component.</summary>
public static class FirstScene
{
    /// <summary>The pictures, sounds, templates and tables that stand beside the program.</summary>
    public static ResourceLibrary Resources { get; } =
        new(Path.Combine(AppContext.BaseDirectory, "assets"), typeof(FirstScene).Assembly);

    public static Node Canvas => App.Current.Root["MainCanvas"];

    /// <summary>
    /// Readies on a worker what the first frames would otherwise make as they go, such as the serializer's plans.
    /// It changes nothing that the game keeps, so it runs beside the boot.
    /// </summary>
    static Task WarmUp() =>
        Task.Run(() =>
        {
            HttpRequest.PlanRequests();
            DataProcess.PlanStoredForms();
            Resources.FindTemplates();
            Resources.Rig(LoginView.ScenePath);
        });

    /// <param name="startUp">Off for a scene with its services and overlays, in which nothing else happens by itself.</param>
    /// <exception cref="SetupException">There is no Chinese font, or the data folder cannot be used.</exception>
    public static App Boot(IHost host, GameSettings settings, bool startUp = true)
    {
        WarmUp();
        Fonts.Require();
        var app = new App(host, Resources, SaveKeys.Account);
        settings.Apply();
        app.Web.Serve(GameSettings.BuiltInHost, new BuiltInHost(app, settings));
        app.Enter(() =>
        {
            app.Root.With(MainCanvas(), Services(), new Node("GameManager") { RunsWhilePaused = true });
            if (startUp)
                app.Root.With(new Node("GameStart").Has(new GameStart()));
            else
                WakeWithoutStartUp();
        });
        return app;
    }

    static Node MainCanvas() =>
        new Node("MainCanvas")
            .Has(new CanvasScaler { ReferenceSize = Theme.ScreenSize })
            .With(
                Ui.Group("view", AtFirstStart(Consent.PrivacyLayout()), AtFirstStart(Consent.AgreementLayout())),
                LoginView.UpdatePanel(),
                Overlays.Curtain(),
                Overlays.Alert(),
                Overlays.BannerPrompt(),
                Overlays.ClickTip(),
                Overlays.Toast()
            );

    static Node AtFirstStart(Node dialog) => dialog.Over(LoginView.Backdrop("backdrop")).Hidden();

    static Node Services() =>
        new Node("Services") { RunsWhilePaused = true }.With(
            new Node(nameof(Dispatcher)).Has(new Dispatcher()),
            new Node(nameof(PoolManager)).Has(new PoolManager()),
            new Node(nameof(HttpRequest)).Has(new HttpRequest()),
            new Node(nameof(AdManager)).Has(new AdManager())
        );

    static void WakeWithoutStartUp()
    {
        AppFacade.Instance.AddManager<ResourceManager>(ManagerName.Resource);
        GameManager.HandOverOverlays();
        ViewManager.Instance.SetAlert(Canvas["alert"]);
    }
}
