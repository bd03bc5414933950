using System.Collections;

namespace Brisvane.Game;

/// <summary>Opens and closes screens by name, and owns the overlays that any code may raise.</summary>
public sealed partial class ViewManager : SingletonComponent<ViewManager>
{
    public const string TemplateFolder = "Project/Prefabs/ui/";

    public readonly ResourceManager res = AppFacade.Instance.GetManager<ResourceManager>(ManagerName.Resource)!;

    readonly Dictionary<string, string> viewNames = Screens.Registry.ToDictionary(
        screen => screen.Name,
        screen => screen.Class
    );
    readonly Dictionary<string, string> templates = Screens.Registry.ToDictionary(
        screen => screen.Name,
        screen => screen.Template
    );
    readonly Dictionary<string, UI> views = [];

    Node MainCanvas => field ??= FirstScene.Canvas["view"];

    /// <param name="callBack">Runs once the screen is shown; a screen that gives way to this one closes itself here.</param>
    public void ShowView(string uiName, Action? callBack = null, params string[] args) =>
        Open(uiName, callBack, view => view.Show(uiName, args));

    public void ShowView<T>(string uiName, Action? callBack, List<T> lists, params string[] args) =>
        Open(uiName, callBack, view => view.Show(uiName, lists, args));

    public void ShowView(string uiName, Action? callBack, ArrayList lists, params string[] args) =>
        Open(uiName, callBack, view => view.Show(uiName, lists, args));

    /// <summary>
    /// Starts rasterising in the background the pictures that a screen shows as it opens, so that its first frame does
    /// not wait for them. A copy of its template is laid out for their sizes, apart from the scene, and let go.
    /// </summary>
    public void PrepareArt(string uiName)
    {
        if (GetView(uiName) is null && templates.TryGetValue(uiName, out string? file))
            res.LoadPrefab(
                TemplateFolder + file,
                template =>
                {
                    var copy = template.Copy();
                    copy.UpdateLayout();
                    Renderer.Prepare(copy, App.PixelsPerUnit);
                    copy.Destroy();
                }
            );
    }

    public void CloseView(string uiname, Action? callBack = null, params string[] args)
    {
        if (views.TryGetValue(uiname, out var view))
            view.Close(uiname, args);
        else
            Log.Error("找不到需要关闭的页面  ： " + uiname);
        callBack?.Invoke();
    }

    /// <summary>The screen of a name, or none before its first opening.</summary>
    public UI? GetView(string uiName) => views.GetValueOrDefault(uiName);

    protected override void Init() { }

    public override void Dispose() { }

    protected override void OnFrame()
    {
        CloseClueOnTouch();
        ReleaseHeldToasts();
        TellOfSaveTrouble();
    }

    protected override void OnFocus(bool focused)
    {
        // Before consent nothing may be sent anywhere.
        if (focused && Consent.IsGiven)
            Run(GameClock.ReadFromWeb());
    }

    void Open(string uiName, Action? callBack, Action<UI> show)
    {
        if ((GetView(uiName) ?? Create(uiName)) is not { } view)
            return;
        view.Node.BringToFront();
        show(view);
        callBack?.Invoke();
    }

    UI? Create(string uiName)
    {
        Log.Info($"---------缺少页面 : {uiName}   开始下载页面");
        if (!templates.TryGetValue(uiName, out string? file))
            return null;
        res.LoadPrefab(
            TemplateFolder + file,
            template =>
            {
                var screenClass = typeof(UI).Assembly.GetType(
                    $"{typeof(UI).Namespace}.{viewNames[uiName]}",
                    throwOnError: true
                )!;
                views[uiName] = template
                    .Copy(MainCanvas)
                    .Scaled(1)
                    .At(0, 0)
                    .Add((UI)Activator.CreateInstance(screenClass)!);
            }
        );
        return GetView(uiName);
    }
}
