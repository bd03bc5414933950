/*
 * Turns asset names into loaded objects, choosing the route by AppConst.BundleMode. In bundle mode
 * most requests go through LoadAssetBundle, which adds a reference for each request it serves,
 * while effects, models and maps go through LoadAssetBundleAsync, which adds none. Otherwise some
 * kinds are looked up among the built-in resources, and kinds without such a lookup only log an
 * error. The typed loaders wrap an array loader in LoadCached, which picks the object out of the
 * array and remembers it. A callback can therefore run before the call returns, run later, or not
 * run at all after a failure.
 */
using Brisvane.Game.Framework.Bundles;

namespace Brisvane.Game;

// The loaders that choose between bundles and built-in resources. Those with an array callback keep nothing.
public sealed partial class ResourceManager
{
    const string MissingUi = "未找UI资源:";
    const string MissingTemplate = "未找资源:";

    static BundleCaches FromBundles => App.Shared<BundleCaches>();

    public void LoadMp3(string name, Action<object?[]?>? callback) => LoadClips(MusicPath, name, callback);

    public void LoadAudio(string name, Action<object?[]?>? callback) => LoadClips(EffectPath, name, callback);

    public void LoadSpriteAtlas(string name, Action<object?[]?>? callback)
    {
        if (AppConst.BundleMode)
            LoadAssetBundle<Atlas>(name, callback);
        else
            PassOn(FindAtlas(name), MissingAtlas + name, callback);
    }

    /// <summary>The picture stands second in the array, as it does among the objects of its bundle.</summary>
    public void LoadSprite(string name, Action<object?[]?>? callback)
    {
        if (!AppConst.BundleMode)
            Load(null, name, sprite => callback?.Invoke([sprite, sprite]), FindSprite, MissingPicture);
        else if (HoldNow(GetRealAssetPath(ShortName(name))) is { } held)
            callback?.Invoke(held.m_AssetBundle.AllAssets());
        else
        {
            // A bundle that cannot be had is logged and still answered, with null, so callers have
            // to test the array before reading its second place.
            Util.LogError(MissingResource + name);
            callback?.Invoke(null);
        }
    }

    /// <summary>
    /// Two caches are nested: a miss on the icon asks for the atlas, and only a miss on the atlas
    /// queues a bundle. Icons are keyed by iconName alone, so a hit answers without looking at
    /// atlasName. The atlas is cached under its whole lower-case name but requested by its short
    /// one.
    /// </summary>
    public void LoadIcon(string atlasName, string iconName, Action<Sprite>? callback = null) =>
        LoadCached(
            Loaded.s_LoadedSprites,
            iconName,
            callback,
            arrived =>
                LoadCached(
                    Loaded.s_LoadedSpriteAtlas,
                    atlasName.ToLowerInvariant(),
                    atlas => arrived([atlas.GetSprite(iconName)]),
                    found => Queue<Atlas>(ShortName(atlasName), found, "未找Icon资源:atlas/" + atlasName)
                )
        );

    /// <summary>
    /// The key is lower-cased, so "Shop" and "shop" share one entry, while the error text keeps the
    /// spelling that the caller used.
    /// </summary>
    public void LoadUITemplate(string name, Action<Template>? callback = null) =>
        LoadCached(
            FromBundles.UiTemplates,
            name.ToLowerInvariant(),
            callback,
            arrived => Queue<Template>(name.ToLowerInvariant(), arrived, MissingUi + name)
        );

    public void LoadDataAsset(string name, Action<DataAsset>? callback = null) =>
        LoadCached(FromBundles.DataAssets, name.ToLowerInvariant(), callback, arrived => LoadDataAssets(name, arrived));

    /// <summary>
    /// Goes through LoadEffect, so a model takes no reference on its bundle, and outside bundle
    /// mode the callback is not called. Maps load the same way but have a table of their own.
    /// </summary>
    public void LoadModel(string name, Action<Template>? callback = null) =>
        LoadCached(FromBundles.Models, name.ToLowerInvariant(), callback, arrived => LoadEffect(name, arrived));

    public void LoadMap(string name, Action<Template>? callback = null) =>
        LoadCached(FromBundles.Maps, name.ToLowerInvariant(), callback, arrived => LoadEffect(name, arrived));

    public void LoadEffect(string name, Action<object?[]?>? callback)
    {
        if (AppConst.BundleMode)
            LoadAssetBundleAsync<Template>(ShortName(name), callback);
        else
            Util.LogError(MissingTemplate + name);
    }

    public void LoadTemplates(string name, Action<object?[]?>? callback)
    {
        Util.LogError($"{nameof(LoadTemplates)}:{name}");
        Queue<Template>(ShortName(name), callback, MissingTemplate + name);
    }

    public void LoadDataAssets(string name, Action<object?[]?>? callback) =>
        Queue<DataAsset>(name, callback, MissingUi + name);

    public void LoadVideo(string name, Action<object?[]?>? callback)
    {
        if (AppConst.BundleMode)
            LoadAssetBundle<VideoClip>(name.ToLowerInvariant(), callback);
        else
            PassOn(FindVideo(name), "未找到视频资源:" + name, callback);
    }

    public void LoadTexture(string name, Action<object?[]?>? callback)
    {
        if (AppConst.BundleMode)
        {
            LoadAssetBundle<Texture>(name, callback);
            return;
        }
        Util.LogError("LoadTexture:" + name);
        PassOn(App.Resources.Sprite(name) is { } sprite ? Texture.Of(sprite) : null, "未找图片资源:" + name, callback);
    }

    /// <summary>Never from a bundle.</summary>
    public void LoadFont(string name, Action<object?[]?>? callback) =>
        PassOn(App.Resources.Template("Atlas/" + name), "未找到字体资源:" + name, callback);

    static string ShortName(string name) => BundleManifest.LastSegment(name).ToLowerInvariant();

    /// <summary>
    /// The match ignores case, but the file is opened under the path as listed, which matters on a
    /// case-sensitive file system. The whole video is read into memory within the call.
    /// </summary>
    static VideoClip? FindVideo(string name) =>
        App.Resources.Paths.FirstOrDefault(path =>
            path.Equals($"{EffectPath}{name}.mp4", StringComparison.OrdinalIgnoreCase)
        )
            is { } file
            ? new VideoClip(name, File.ReadAllBytes(Path.Combine(App.Resources.Folder, file)))
            : null;

    /// <summary>
    /// The callback gets exactly one object, never null; a missing asset ends in the log alone.
    /// </summary>
    static void PassOn(object? asset, string complaint, Action<object?[]?>? callback)
    {
        if (asset is null)
            Util.LogError(complaint);
        else
            callback?.Invoke([asset]);
    }

    /// <summary>Answers from the cache, or else with the first object of its kind that a load brings, which is then kept.</summary>
    static void LoadCached<T>(
        Dictionary<string, T>? cache,
        string key,
        Action<T>? callback,
        Action<Action<object?[]?>> load
    )
        where T : class
    {
        if (cache?.GetValueOrDefault(key) is { } cached)
        {
            callback?.Invoke(cached);
            return;
        }
        load(objects =>
        {
            // OfType skips nulls and other types, so a null array, an empty one and [null] all end
            // here. Nothing is cached then, and the next call tries the load again.
            if (objects?.OfType<T>().FirstOrDefault() is not { } found)
                return;
            // Two loads of one key can overlap. If the first stores A and the second brings B,
            // TryAdd leaves A in place and the second callback is given A too. Without a cache the
            // object found is passed on directly.
            cache?.TryAdd(key, found);
            callback?.Invoke(cache?[key] ?? found);
        });
    }

    /// <summary>
    /// T becomes the type that the asset is looked up by in the bundle. Outside bundle mode the
    /// callback is dropped after the error.
    /// </summary>
    void Queue<T>(string abName, Action<object?[]?>? callback, string withoutBundles)
    {
        if (AppConst.BundleMode)
            LoadAssetBundle<T>(abName, callback);
        else
            Util.LogError(withoutBundles);
    }

    void LoadClips(string folder, string name, Action<object?[]?>? callback)
    {
        if (AppConst.BundleMode)
            LoadAssetBundle<AudioClip>(ShortName(name), callback);
        else
            PassOn(App.Resources.Clip(folder + name), MissingSound + name, callback);
    }

    /// <summary>
    /// Opens the bundle within the call, bypassing the request queue and the dependency ledger, and
    /// leaves the reference count alone. The record is entered under the manifest path, where the
    /// queued load finds it as well. A failed open is not recorded, so it is tried again next time.
    /// </summary>
    AssetBundleInfo? HoldNow(string? path)
    {
        if (path is null)
            return null;
        if (!m_LoadedAssetBundles.TryGetValue(path, out var held))
            return AssetBundle.FromInstalled(path) is { } bundle ? m_LoadedAssetBundles[path] = new(bundle) : null;
        Log.Info("****");
        return held;
    }

    /// <summary>
    /// GiveBack does not touch these tables when it unloads a bundle, so an entry stays after its
    /// bundle has been removed.
    /// </summary>
    sealed class BundleCaches
    {
        public readonly Dictionary<string, Template> UiTemplates = [];
        public readonly Dictionary<string, DataAsset> DataAssets = [];
        public readonly Dictionary<string, Template> Models = [];
        public readonly Dictionary<string, Template> Maps = [];
    }
}
