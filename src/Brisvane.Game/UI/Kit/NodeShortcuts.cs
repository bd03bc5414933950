namespace Brisvane.Game;

/// <summary>What screens do to their nodes all the time.</summary>
public static class NodeShortcuts
{
    public static void SetText(this Node node, string path, string? text) => node.Get<Label>(path).Text = text ?? "";

    /// <summary>Binds the button at a path, and gives it.</summary>
    public static Button OnTap(this Node node, string path, Action action)
    {
        var button = node.Get<Button>(path);
        button.Clicked.Add(action);
        return button;
    }

    /// <summary>As <see cref="OnTap"/>, with the click sound first.</summary>
    public static Button OnClick(this Node node, string path, Action action) =>
        node.OnTap(
            path,
            () =>
            {
                SoundControll.PlayEffect(Sounds.Click);
                action();
            }
        );

    /// <summary>Binds an action to the turning on of the toggle at a path, and gives the toggle.</summary>
    public static Toggle OnTurnedOn(this Node node, string path, Action action) =>
        node.Get<Toggle>(path).OnTurnedOn(action);

    public static Toggle OnTurnedOn(this Toggle toggle, Action action)
    {
        toggle.Changed.Add(on =>
        {
            if (on)
                action();
        });
        return toggle;
    }

    /// <summary>Shows the picture of a name. When it is missing, the earlier one stays.</summary>
    public static void Load(this Picture picture, string? name, bool nativeSize = false) =>
        ViewManager.Instance.res.LoadSpritePrefab(name ?? "", sprite => picture.Show(sprite, nativeSize));

    /// <summary>Shows a part's own picture at its native size, through the loader of part pictures.</summary>
    public static void LoadPart(this Picture picture, string name) =>
        ViewManager.Instance.res.LoadWeaponModeSprite(name, sprite => picture.Show(sprite, nativeSize: true));

    static void Show(this Picture picture, Sprite sprite, bool nativeSize)
    {
        picture.Sprite = sprite;
        if (nativeSize)
            picture.SetNativeSize();
    }

    /// <summary>Shows a picture of an atlas, or nothing when the atlas lacks it.</summary>
    public static void LoadFromAtlas(this Picture picture, string atlas, string? name) =>
        ViewManager.Instance.res.LoadSpriteAtlasPrefab(atlas, loaded => picture.Sprite = loaded.GetSprite(name));
}
