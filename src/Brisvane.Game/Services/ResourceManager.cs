namespace Brisvane.Game;

/// <summary>
/// Loads built-in resources by name and keeps them. The callback runs before the loader returns, and not at all for a
/// resource that is missing. In bundle mode pictures, atlases and sounds come from bundles instead, some frames later.
/// </summary>
public sealed partial class ResourceManager : Manager
{
    public const string SpritePath = "Project/Textures/";
    public const string MaterilPath = "property/";
    public const string AtlasPath = "Project/atlas/";
    public const string MusicPath = "Project/bgm/";
    public const string EffectPath = "Project/sound/";

    /// <summary>After a figure's name, it names the picture of that figure standing still.</summary>
    public const string StillSuffix = "pic";

    const string MissingPicture = "未找到贴图资源:";
    const string MissingAtlas = "未找图集资源:";
    const string MissingSound = "未找到声音资源:";

    static Caches Loaded => App.Shared<Caches>();

    public void LoadPrefab(string assetName, Action<Template>? callback = null) =>
        Load(Loaded.s_LoadedPrefabs, assetName, callback, App.Resources.Template, missing: null);

    /// <summary>Puts a copy of a template under a node; none when the template is missing.</summary>
    public Node? CopyPrefab(string assetName, Node parent)
    {
        Node? copy = null;
        LoadPrefab(assetName, template => copy = template.Copy(parent));
        return copy;
    }

    public void LoadSpritePrefab(string assetName, Action<Sprite>? callback = null) =>
        Load(Loaded.s_LoadedSprites, assetName, callback, FindSprite, MissingPicture, LoadSprite);

    /// <summary>As <see cref="LoadSpritePrefab"/>, but nothing is kept.</summary>
    public void LoadWeaponModeSprite(string SpriteName, Action<Sprite>? callback = null) =>
        Load(null, SpriteName, callback, FindSprite, MissingPicture, LoadSprite);

    public void LoadSpriteAtlasPrefab(string assetName, Action<Atlas>? callback = null) =>
        Load(
            Loaded.s_LoadedSpriteAtlas,
            assetName.ToLowerInvariant(),
            callback,
            FindAtlas,
            MissingAtlas,
            LoadSpriteAtlas
        );

    public void LoadMaterial(string assetName, Action<Material>? callback = null) =>
        Load(
            Loaded.s_LoadedMaterial,
            assetName.ToLowerInvariant(),
            callback,
            name => App.Resources.Material(MaterilPath + name),
            missing: null
        );

    /// <summary>Loads music. Music and effects share one cache, by name.</summary>
    public void LoadMp3Prefab(string assetName, Action<AudioClip>? callback = null) =>
        LoadClip(MusicPath, assetName, callback);

    public void LoadAudioPrefab(string assetName, Action<AudioClip>? callback = null) =>
        LoadClip(EffectPath, assetName, callback);

    static Sprite? FindSprite(string name) =>
        App.Resources.Sprite(SpritePath + name)
        ?? (name.EndsWith(StillSuffix) ? App.Resources.Sprite("figures/" + name[..^StillSuffix.Length]) : null);

    static Atlas? FindAtlas(string name)
    {
        Util.LogError("LoadSpriteAtlas:" + name);
        return App.Resources.Atlas(AtlasPath + name);
    }

    void LoadClip(string folder, string name, Action<AudioClip>? callback) =>
        Load(
            Loaded.s_LoadedAudios,
            name.ToLowerInvariant(),
            callback,
            key => App.Resources.Clip(folder + key),
            MissingSound,
            LoadAudio
        );

    void Load<T>(
        Dictionary<string, T>? cache,
        string name,
        Action<T>? callback,
        Func<string, T?> find,
        string? missing,
        Action<string, Action<object?[]?>>? fromBundles = null
    )
        where T : class
    {
        if (AppConst.BundleMode && fromBundles is not null)
            LoadCached(cache, name, callback, arrived => fromBundles(name, arrived));
        else if ((cache?.GetValueOrDefault(name) ?? find(name)) is { } resource)
        {
            cache?.TryAdd(name, resource);
            callback?.Invoke(resource);
        }
        else if (missing is not null)
            Util.LogError(missing + name);
    }

    sealed class Caches
    {
        public readonly Dictionary<string, Template> s_LoadedPrefabs = [];
        public readonly Dictionary<string, Sprite> s_LoadedSprites = [];
        public readonly Dictionary<string, Atlas> s_LoadedSpriteAtlas = [];
        public readonly Dictionary<string, Material> s_LoadedMaterial = [];
        public readonly Dictionary<string, AudioClip> s_LoadedAudios = [];
    }
}
