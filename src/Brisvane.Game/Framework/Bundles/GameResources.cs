using System.Globalization;
using System.Text;
using Brisvane.Game.Framework.Utils;

namespace Brisvane.Game.Framework.Bundles;

/// <summary>Serves one game id from bundles of its own, and borrows those that the base game already holds.</summary>
public sealed partial class GameResources : Component, IBundleHolder
{
    public const int BaseGameID = 0;

    /// <summary>How often a failed fetch is tried again.</summary>
    public const int LoadAssetBundleTimes = 3;

    /// <summary>Bundle names with their CRC-32 in decimal. A bundle without one is not checked.</summary>
    public Dictionary<string, string>? crcInfos;

    /// <summary>The prefix of every fetch. While it is empty, bundles are the installed files.</summary>
    public string _baseDownloadingURL = "";

    internal readonly OrderedDictionary<string, AssetBundleInfo> _loadedAssetBundles = [];

    readonly Dictionary<string, List<LoadAssetRequest>> _loadRequests = [];

    /// <summary>The borrowed bundles, each with the references that this component has added to the shared record.</summary>
    readonly Dictionary<string, int> _sharedBaseBundleNames = [];

    string? manifestBundle;
    string[]? _allManifest;
    BundleManifest? _assetBundleManifest;
    int _gameID;

    DependencyLedger _dependencies => field ??= new DependencyLedger(this);

    /// <summary>Loads the manifest from the installed files.</summary>
    public void Initialize(string manifestName, int gameID, Action? initComplete = null)
    {
        (manifestBundle, _gameID, _baseDownloadingURL) = (manifestName, gameID, GetRelativePath());
        _sharedBaseBundleNames.Clear();
        LoadAsset<BundleManifest>(
            manifestName,
            [BundleManifest.AssetName],
            assets =>
            {
                _assetBundleManifest = assets[0] as BundleManifest;
                _allManifest = _assetBundleManifest?.BundlePaths();
                initComplete?.Invoke();
            }
        );
    }

    public string GetRelativePath() => "";

    public string? GetRealAssetPath(string abName) =>
        abName == manifestBundle ? abName : BundleManifest.Resolve(abName, _allManifest);

    /// <summary>Queues a request. For a name that does not resolve, or a bundle that fails, there is no callback.</summary>
    /// <param name="action">Given one object (or none) for each name.</param>
    /// <param name="func">Kept with the request for a scripting layer, and not called here.</param>
    public void LoadAsset<T>(
        string abName,
        string[] assetNames,
        Action<object?[]>? action = null,
        Action? func = null
    ) =>
        Enqueue(
            abName,
            new LoadAssetRequest(typeof(T), assetNames, action, func, WithSubAssets: false),
            OnLoadAsset<T>
        );

    /// <summary>Serves the requests that wait for a bundle, each of which adds a reference to it.</summary>
    public IEnumerator<Wait> OnLoadAsset<T>(string abName)
    {
        if (GetLoadedAssetBundle(abName) is null)
            yield return Wait.For(OnLoadAssetBundle(abName, typeof(T)));
        if (GetLoadedAssetBundle(abName) is not { } held)
            Log.Error("OnLoadAsset--->>>" + abName);
        else if (_loadRequests.TryGetValue(abName, out var requests))
            for (int i = 0; i < requests.Count; i++)
            {
                yield return Wait.For(Serve(requests[i], held.assetBundle));
                AddReference(abName);
            }
        _loadRequests.Remove(abName);
    }

    /// <summary>One sequence serves both kinds of request, as both may wait for the same bundle.</summary>
    public IEnumerator<Wait> OnLoadSubAsset<T>(string abName) => OnLoadAsset<T>(abName);

    /// <summary>Fetches or borrows one bundle after its dependencies.</summary>
    public IEnumerator<Wait> OnLoadAssetBundle(string abName, Type type) =>
        _dependencies.Load(abName, name => Fetch(name, type == typeof(BundleManifest)));

    /// <returns>None unless the bundle and all its recorded dependencies are held.</returns>
    public AssetBundleInfo? GetLoadedAssetBundle(string abName) =>
        _dependencies.RecordedFor(abName).All(_loadedAssetBundles.ContainsKey)
            ? _loadedAssetBundles.GetValueOrDefault(abName)
            : null;

    public IReadOnlyDictionary<string, AssetBundleInfo>? GetDependencyFromBase() =>
        GameResourceManager.GetResource(BaseGameID)?._loadedAssetBundles;

    /// <summary>Gives back one reference. With the last one the bundle goes, and gives back its dependencies.</summary>
    public void UnloadAssetBundle(string abName, bool isThorough = false)
    {
        if (GetRealAssetPath(abName) is not { } name)
            return;
        Log.Info($"{_loadedAssetBundles.Count} assetbundle(s) in memory before unloading {name}");
        UnloadAssetBundleInternal(name, isThorough);
        Log.Info($"{_loadedAssetBundles.Count} assetbundle(s) in memory after unloading {name}");
    }

    public void UnloadAssetBundleInternal(string abName, bool isThorough)
    {
        if (GetLoadedAssetBundle(abName) is not null)
            GiveBack(abName, isThorough);
    }

    public void UnloadDependencies(string abName, bool isThorough)
    {
        foreach (string dependency in _dependencies.Release(abName).Where(_loadedAssetBundles.ContainsKey))
            GiveBack(dependency, isThorough);
    }

    /// <summary>Gives back every reference of this component, and destroys it.</summary>
    /// <exception cref="InvalidOperationException">Some bundle is held even then.</exception>
    public void Dispose()
    {
        // From the last to the first, but never a dependency before a bundle that needs it.
        var names = _loadedAssetBundles
            .Keys.Reverse()
            .OrderByDescending(name => _dependencies.RecordedFor(name).Count());
        foreach (string name in names.ToList())
            for (int left = OwnReferences(name); left > 0; left--)
                UnloadAssetBundle(name, isThorough: true);

        if (_loadedAssetBundles.Count > 0)
        {
            StringJoiner report = $"GameResource还有未清除的对象, gameID:{_gameID} bundles:";
            foreach (string name in _loadedAssetBundles.Keys)
                report = report + name + ", ";
            throw new InvalidOperationException(report);
        }
        Destroy();
    }

    string[] IBundleHolder.DependenciesOf(string bundle) =>
        Borrowable(bundle) is null ? _assetBundleManifest?.DependenciesOf(bundle) ?? [] : [];

    object? IBundleHolder.RecordOf(string bundle) => _loadedAssetBundles.GetValueOrDefault(bundle);

    void IBundleHolder.AddReference(string bundle) => AddReference(bundle);

    static IEnumerator<Wait> Serve(LoadAssetRequest request, AssetBundle bundle)
    {
        List<object?> assets = [];
        foreach (string name in request.assetNames)
        {
            yield return Wait.Frame;
            if (request.WithSubAssets)
                assets.AddRange(bundle.FindWithMembers(name, request.assetType));
            else
                assets.Add(bundle.Find(name, request.assetType));
        }
        Log.Guard(() => request.sharpFunc?.Invoke([.. assets]));
    }

    void Enqueue(string abName, LoadAssetRequest request, Func<string, IEnumerator<Wait>> serve)
    {
        if (GetRealAssetPath(abName) is not { } name)
            return;
        bool isFirst = _loadRequests.TryAdd(name, []);
        _loadRequests[name].Add(request);
        if (isFirst)
            Run(serve(name));
    }

    AssetBundleInfo? Borrowable(string abName) =>
        _gameID == BaseGameID ? null : GetDependencyFromBase()?.GetValueOrDefault(abName);

    IEnumerator<Wait> Fetch(string abName, bool isManifest)
    {
        if (Borrowable(abName) is { } shared)
        {
            (_loadedAssetBundles[abName], _sharedBaseBundleNames[abName]) = (shared, 0);
            yield break;
        }
        AssetBundle? bundle = null;
        yield return Wait.For(FetchOnce(abName, isManifest, fetched => bundle = fetched));
        for (int left = LoadAssetBundleTimes; bundle is null && left > 0; left--)
        {
            Log.Info($"load bundle:{abName}失败，再来{left}次?");
            yield return Wait.For(FetchOnce(abName, isManifest, fetched => bundle = fetched));
            Log.Info("assetObj Again:" + bundle);
        }
        if (bundle is not null)
            _loadedAssetBundles.TryAdd(abName, new AssetBundleInfo(bundle));
    }

    // What comes from a server is cached under its hash. The manifest has none, so it is always fetched anew.
    IEnumerator<Wait> FetchOnce(string abName, bool isManifest, Action<AssetBundle?> done)
    {
        yield return Wait.Frame;
        string source = _baseDownloadingURL == "" ? PackageFiles.Installed(abName) : _baseDownloadingURL + abName;
        uint.TryParse(crcInfos?.GetValueOrDefault(abName), CultureInfo.InvariantCulture, out uint crc);
        string? cacheFile =
            !isManifest
            && PackageFiles.IsWebAddress(source)
            && _assetBundleManifest?.HashOf(abName) is { Length: > 0 } hash
                ? Checksum.CacheFile(Encoding.UTF8.GetBytes($"{source}|{hash}"), AppConst.ExtName)
                : null;
        var bundle = cacheFile is null ? null : Open(PackageFiles.Read(cacheFile));
        if (bundle is null)
        {
            Fetched fetched = default;
            yield return Wait.For(PackageFiles.Fetch(source, result => fetched = result));
            if ((bundle = Open(fetched)) is not null && cacheFile is not null)
                PackageFiles.TryWrite(cacheFile, fetched.Bytes!);
        }
        done(bundle);

        AssetBundle? Open(Fetched file) => file.Bytes is null ? null : AssetBundle.FromBytes(abName, file.Bytes, crc);
    }

    void AddReference(string abName)
    {
        _loadedAssetBundles[abName].referencedCount++;
        if (_sharedBaseBundleNames.ContainsKey(abName))
            _sharedBaseBundleNames[abName]++;
    }

    /// <summary>How many unloads it takes for this component to let go of a bundle.</summary>
    int OwnReferences(string abName) =>
        GetLoadedAssetBundle(abName) is not { } held ? 0
        : _sharedBaseBundleNames.TryGetValue(abName, out int added) ? Math.Max(added, 1)
        : held.referencedCount;

    void GiveBack(string abName, bool isThorough)
    {
        var held = _loadedAssetBundles[abName];
        bool isBorrowed = _sharedBaseBundleNames.TryGetValue(abName, out int added);
        // The rest of a shared count is the base game's, and not this component's to give.
        if (!isBorrowed || added > 0)
            held.referencedCount--;
        int left = isBorrowed ? _sharedBaseBundleNames[abName] = Math.Max(added - 1, 0) : held.referencedCount;
        if (left > 0 || _loadRequests.ContainsKey(abName))
            return;
        if (!_sharedBaseBundleNames.Remove(abName))
            held.assetBundle.Unload(isThorough);
        _loadedAssetBundles.Remove(abName);
        Log.Info(abName + " has been unloaded successfully");
        UnloadDependencies(abName, isThorough);
    }

    /// <summary>A held bundle. A component that borrows it shares this very record.</summary>
    public sealed class AssetBundleInfo(AssetBundle bundle)
    {
        public readonly AssetBundle assetBundle = bundle;
        public int referencedCount;
    }

    sealed record LoadAssetRequest(
        Type assetType,
        string[] assetNames,
        Action<object?[]>? sharpFunc,
        Action? scriptFunc,
        bool WithSubAssets
    );
}
