namespace Brisvane.Game.Framework.Bundles;

/// <summary>A bundle that the <see cref="ResourceManager"/> holds.</summary>
public sealed class AssetBundleInfo(AssetBundle bundle)
{
    public readonly AssetBundle m_AssetBundle = bundle;
    public int m_ReferencedCount;
}

/// <summary>A request that waits for a bundle of the <see cref="ResourceManager"/>.</summary>
sealed record LoadAssetRequest(Type assetType, string[] assetNames, Action<object?[]?>? sharpFunc);

/// <summary>Asks whoever listens for an atlas that nothing loaded has bound yet.</summary>
public static class LateAtlas
{
    public static Signal<string, Action<Atlas>> Requested => App.Shared<Signal<string, Action<Atlas>>>();
}
