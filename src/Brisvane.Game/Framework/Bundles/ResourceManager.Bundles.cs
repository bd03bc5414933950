using Brisvane.Game.Framework.Bundles;

namespace Brisvane.Game;

// Bundle mode: the manifest, the queued and the asynchronous load, and unloading.
public sealed partial class ResourceManager : IBundleHolder
{
    const string MissingResource = "未找到资源:";

    internal readonly Dictionary<string, AssetBundleInfo> m_LoadedAssetBundles = [];

    /// <summary>What the latest asynchronous load has brought in.</summary>
    readonly Dictionary<string, AssetBundleInfo> m_LoadedAssetBundles_Async = [];

    /// <summary>A path is in here exactly while its queued load runs.</summary>
    readonly Dictionary<string, List<LoadAssetRequest>> m_LoadRequests = [];

    string[] m_AllManifest = [];
    BundleManifest? m_AssetBundleManifest;

    DependencyLedger m_Dependencies => field ??= new DependencyLedger(this);

    public static void OnAtlasRequest(string name, Action<Atlas> action) =>
        AppFacade.Instance.GetManager<ResourceManager>(ManagerName.Resource)?.LoadSpriteAtlasPrefab(name, action);

    /// <summary>Opens the manifest. When there is none, error.txt says so and the callback is not called.</summary>
    public void Initialize(string manifestName, Action? initOK = null)
    {
        if (AppConst.BundleMode)
            LateAtlas.Requested.Add(OnAtlasRequest);
        if (AssetBundle.FromInstalled(manifestName)?.Find<BundleManifest>(BundleManifest.AssetName) is not { } manifest)
        {
            Util.LogError(MissingResource + manifestName);
            return;
        }
        (m_AssetBundleManifest, m_AllManifest) = (manifest, manifest.BundlePaths());
        foreach (string dependency in manifest.DependenciesOf("assetBundle"))
            AssetBundle.FromFile(Util.GetDataPath() + dependency);
        initOK?.Invoke();
    }

    /// <returns>None for a name without a folder that the manifest does not list.</returns>
    public string? GetRealAssetPath(string abName) => BundleManifest.Resolve(abName, m_AllManifest);

    /// <summary>Loads the asset that is named like its bundle. When the bundle fails to load there is no callback.</summary>
    /// <param name="action">Given no array for a name that does not resolve, else the asset (or none) alone.</param>
    public void LoadAssetBundle<T>(string abName, Action<object?[]?>? action = null)
    {
        Util.Log("abName:" + abName);
        string? path = GetRealAssetPath(abName);
        Util.Log("AssetBundleName:" + path);
        if (path is null)
        {
            action?.Invoke(null);
            return;
        }
        bool isFirst = m_LoadRequests.TryAdd(path, []);
        m_LoadRequests[path].Add(new LoadAssetRequest(typeof(T), [abName], action));
        if (isFirst)
            Run(OnLoadAssetBundle<T>(path));
    }

    /// <summary>Serves the requests that wait for a bundle, each of which adds a reference to it.</summary>
    public IEnumerator<Wait> OnLoadAssetBundle<T>(string abName)
    {
        Util.LogWarning("OnLoadAssetBundle new:" + abName);
        var held = GetLoadedAssetBundle(abName);
        if (held is null)
        {
            yield return Wait.For(OnLoadAssetBundle(abName, typeof(T)));
            held = GetLoadedAssetBundle(abName);
        }
        if (held is null)
            Util.LogError("OnLoadAsset--->>>" + abName);
        else if (m_LoadRequests.TryGetValue(abName, out var requests))
            for (int i = 0; i < requests.Count; i++)
                Serve(requests[i], held, Path.GetFileNameWithoutExtension(abName));
        m_LoadRequests.Remove(abName);
    }

    /// <summary>Loads one bundle after its dependencies.</summary>
    public IEnumerator<Wait> OnLoadAssetBundle(string abName, Type type) => m_Dependencies.Load(abName, HoldFromFile);

    /// <returns>None unless the bundle and all its recorded dependencies are held.</returns>
    public AssetBundleInfo? GetLoadedAssetBundle(string abName)
    {
        if (!m_LoadedAssetBundles.TryGetValue(abName, out var held))
            return null;
        foreach (string dependency in m_Dependencies.RecordedFor(abName))
        {
            if (HeldKey(dependency) is not { } key)
            {
                Log.Error("can't load assetbundle:" + dependency);
                return null;
            }
            if (key != dependency)
                Log.Error(" load WithoutExtension dependency:" + dependency);
        }
        return held;
    }

    public AssetBundle? LoadAssetBundleFromFile(string abName, string filepath) =>
        AssetBundle.FromInstalled(filepath.ToLowerInvariant());

    /// <summary>Unlike the queued load, it counts no references and joins no waiting list.</summary>
    public void LoadAssetBundleAsync<T>(string abName, Action<object?[]?>? action = null)
    {
        if (GetRealAssetPath(abName) is { } path)
            Run(OnLoadAssetBundleAsync<T>(abName, path, action));
        else
            Util.LogError(MissingResource + abName);
    }

    public IEnumerator<Wait> OnLoadAssetBundleAsync<T>(string abName, string pathName, Action<object?[]?>? action)
    {
        const string Trace = "dependencies abNameabNameabNameabName:";
        m_LoadedAssetBundles_Async.Clear();
        string[] dependencies = m_AssetBundleManifest?.DependenciesOf(pathName) ?? [];
        if (dependencies.Length > 0)
            Util.Log("dependencies:" + dependencies.Length);
        foreach (string dependency in dependencies)
        {
            string? path = GetRealAssetPath(dependency);
            Util.LogWarning($"{abName}{Trace}{dependency}dddd:{path}");
            if (path is null || m_LoadedAssetBundles.ContainsKey(dependency))
                continue;
            yield return Wait.For(LoadAssetBundleFromFileAsync(dependency, path, m_LoadedAssetBundles_Async));
            Util.Log("dependencies Loaded");
        }
        Util.Log($"{Trace}{abName}dddd:ttttttttttttttttttttt");
        if (!m_LoadedAssetBundles.ContainsKey(pathName))
            yield return Wait.For(LoadAssetBundleFromFileAsync(abName, pathName, m_LoadedAssetBundles_Async));
        if (m_LoadedAssetBundles.TryGetValue(pathName, out var held))
            action?.Invoke([held.m_AssetBundle.Find(Path.GetFileNameWithoutExtension(abName))]);
    }

    /// <summary>Holds a bundle, and enters it in the target too. A key that is present keeps its record.</summary>
    public IEnumerator<Wait> LoadAssetBundleFromFileAsync(
        string abName,
        string filepath,
        Dictionary<string, AssetBundleInfo> target
    )
    {
        yield return Wait.Frame;
        if (LoadAssetBundleFromFile(abName, filepath) is { } bundle)
        {
            m_LoadedAssetBundles.TryAdd(filepath.ToLowerInvariant(), new AssetBundleInfo(bundle));
            target.TryAdd(filepath.ToLowerInvariant(), new AssetBundleInfo(bundle));
        }
        yield return Wait.Frame;
    }

    public IEnumerator<Wait> DownLoadAssetBundle(
        string url,
        string abName,
        Dictionary<string, AssetBundleInfo> bundlelist
    ) =>
        PackageFiles.Fetch(
            url,
            fetched =>
            {
                if (fetched.Bytes is null)
                    Util.Log(fetched.Error!);
                else if (AssetBundle.FromBytes(abName, fetched.Bytes) is { } bundle)
                    bundlelist.TryAdd(abName, new AssetBundleInfo(bundle));
            }
        );

    /// <summary>Gives back one reference. With the last one the bundle goes, and gives back its dependencies.</summary>
    public void UnloadAssetBundle(string abName, bool isThorough = false)
    {
        if (GetRealAssetPath(abName) is { } path)
            UnloadAssetBundleInternal(path, isThorough);
    }

    public void UnloadAssetBundleInternal(string abName, bool isThorough)
    {
        if (GetLoadedAssetBundle(abName) is not null)
            GiveBack(abName, isThorough);
    }

    public void UnloadDependencies(string abName, bool isThorough)
    {
        foreach (string dependency in m_Dependencies.Release(abName))
            if (HeldKey(dependency) is { } key)
                GiveBack(key, isThorough);
    }

    public void LoadScriptAssetBundleList(List<string> listbundle)
    {
        m_AllManifest = m_AssetBundleManifest?.BundlePaths() ?? [];
        listbundle.AddRange(m_AllManifest.Where(path => path.Contains("script/")));
    }

    string[] IBundleHolder.DependenciesOf(string bundle) => m_AssetBundleManifest?.DependenciesOf(bundle) ?? [];

    object? IBundleHolder.RecordOf(string bundle) => HeldKey(bundle) is { } key ? m_LoadedAssetBundles[key] : null;

    void IBundleHolder.AddReference(string bundle) => m_LoadedAssetBundles[HeldKey(bundle)!].m_ReferencedCount++;

    static void Serve(LoadAssetRequest request, AssetBundleInfo held, string assetName)
    {
        object? asset = held.m_AssetBundle.Find(assetName, request.assetType);
        if (asset is null)
            Util.LogError("LoadAsset error:" + assetName);
        // A callback that throws must not leave the path loading for good.
        Log.Guard(() => request.sharpFunc?.Invoke([asset]));
        held.m_ReferencedCount++;
    }

    /// <summary>The key under which a bundle is held: its path, or its file name without the extension.</summary>
    string? HeldKey(string path) =>
        ((string[])[path, Path.GetFileNameWithoutExtension(path)]).FirstOrDefault(m_LoadedAssetBundles.ContainsKey);

    IEnumerator<Wait> HoldFromFile(string path)
    {
        // One file a frame, so that a long chain of dependencies does not stall the picture.
        yield return Wait.Frame;
        if (LoadAssetBundleFromFile(Path.GetFileNameWithoutExtension(path), path) is not { } bundle)
            yield break;
        Util.Log("m_LoadedAssetBundles:" + path);
        m_LoadedAssetBundles.TryAdd(path, new AssetBundleInfo(bundle));
    }

    void GiveBack(string key, bool isThorough)
    {
        var held = m_LoadedAssetBundles[key];
        if (--held.m_ReferencedCount > 0 || m_LoadRequests.ContainsKey(key))
            return;
        held.m_AssetBundle.Unload(isThorough);
        m_LoadedAssetBundles.Remove(key);
        Log.Info(key + " has been unloaded successfully");
        UnloadDependencies(key, isThorough);
    }
}
