using System.Collections;

namespace Brisvane.Game;

/// <summary>The base of every screen. A screen is made at its first opening, and after that only shown and hidden.</summary>
public abstract class UI : Component
{
    /// <summary>750 ÷ 1334: a screen wider than this is fitted by its height.</summary>
    public const float DesignRatio = 0.5622189f;

    public bool isinit;

    protected static ViewManager Views => ViewManager.Instance;
    protected static EventManager Tables => EventManager.Instance;
    protected static AccountInfo Account => DataProcess.BaseAccountInfo;
    protected static SettingsTable Stored => App.Saves.Settings;

    public virtual void Show(string uiName, string[] args)
    {
        InitOnce();
        FirstScene.Canvas.Get<CanvasScaler>().Match = App.ScreenSize.X / App.ScreenSize.Y > DesignRatio ? 1 : 0;
        Node.Size = Theme.ScreenSize;
        Node.Show();
    }

    public virtual void Show<T>(string uiName, List<T> lists, string[] args)
    {
        InitOnce();
        Node.Show();
    }

    public virtual void Show(string uiName, ArrayList lists, string[] args)
    {
        InitOnce();
        Node.Show();
    }

    public virtual void Close(string uiName, string[] args)
    {
        HideView();
        Node.Hide();
    }

    protected static string TextOf(string? languageId) => Tables.GetLanguageText(languageId);

    protected static string TextOf(int languageId) => Tables.GetLanguageText(languageId);

    /// <summary>Finds the screen's widgets and binds its buttons, once.</summary>
    protected abstract void Init();

    /// <summary>Undoes what <c>Show</c> subscribed to and started.</summary>
    protected abstract void HideView();

    void InitOnce()
    {
        if (isinit)
            return;
        isinit = true;
        Init();
    }
}
