/*
 * Runs the shared bundle pipeline tests against ResourceManager and adds the cases peculiar to it:
 * name lookup, the uncounted asynchronous load and the typed loaders. The base class calls
 * Initialize, Request and Unload, which go to the manager of the running game, and Held reads its
 * reference counts back. Bundle mode has to be on before the manager is initialised.
 */
using Brisvane.Game.Framework.Bundles;

namespace Brisvane.Game.Tests.Framework;

public class BundleModeTests : BundlePipelineTest
{
    static ResourceManager Res => ViewManager.Instance.res;

    protected override string Held =>
        Packages.Counts(Res.m_LoadedAssetBundles.Select(b => (b.Key, b.Value.m_ReferencedCount)));

    /// <summary>
    /// A name with a folder is put in lower case and given its extension without a search, so
    /// ui/main.bundle comes back although no such bundle is installed. A bare name must match a
    /// whole file name: "ain" is the tail of "main" and still finds nothing.
    /// </summary>
    [Theory]
    [InlineData("UI/Main", "ui/main.bundle")]
    [InlineData("Main", "x/main.bundle")]
    [InlineData("main.bundle", "x/main.bundle")]
    [InlineData("ain", null)]
    [InlineData("packaged", "packaged")]
    public void Only_a_name_without_a_folder_is_looked_up(string name, string? path)
    {
        Open("main");
        Assert.Equal(path, Res.GetRealAssetPath(name));
    }

    /// <summary>
    /// The asynchronous load brings in the bundle and its dependency but leaves both counts at
    /// zero. Both requests for "z" report to the same list, so its single null shows that one of
    /// them stayed silent.
    /// </summary>
    [Fact]
    public void The_asynchronous_load_counts_nothing_and_only_the_queued_one_answers_an_unknown_name()
    {
        Open("a>b", "b");
        List<object?[]?> unknown = [];
        Res.LoadAssetBundleAsync<TextAsset>("A", Note);
        Res.LoadAssetBundleAsync<TextAsset>("z", unknown.Add);
        Res.LoadAssetBundle<TextAsset>("z", unknown.Add);
        game.Wait(0.2);

        Assert.Equal(("a", "a=0 b=0"), (served.Single(), Held));
        Assert.Equal([null], unknown);
        Assert.Equal(["未找到资源:z"], FileLines("error.txt"));
    }

    [Fact]
    public void A_dependency_held_under_its_bare_name_is_accepted()
    {
        Open("a>b", "b");
        using var server = new LoopbackServer(_ => new Response(200, Packages.Zip(("b.txt", "b"))));
        // Puts the bundle into the table under the key "b" instead of x/b.bundle, which is where
        // the dependency of "a" would normally be.
        Run(Res.DownLoadAssetBundle(server.Url, "b", Res.m_LoadedAssetBundles));
        game.Frames();
        Load("a");

        // Held does not list the bare key, so its count is read from the table directly.
        Assert.Equal(("a=1", 1), (Held, Res.m_LoadedAssetBundles["b"].m_ReferencedCount));
        Assert.Contains(" load WithoutExtension dependency:x/b.bundle", game.Host.Errors);
    }

    [Fact]
    public void The_loaders_take_from_bundles_in_bundle_mode_and_keep_what_they_got()
    {
        Open("moon", "bell", "icons", "card", "rules");
        // Open has installed plain bundles under these names. Their contents are replaced here
        // before anything asks for them.
        Packages.Put("moon", ("moon.svg", Packages.Picture));
        Packages.Put("bell", ("bell.wav", Packages.Wav));
        Packages.Put("icons", ("icons.atlas/coin.svg", Packages.Picture));
        Packages.Put("card", ("card.template", Packages.Layout));
        Packages.Put("rules", ("rules.data", "{}"));
        List<string> got = [];

        AskForAll();
        game.Wait(0.2);
        // The template is asked for twice, as a layout and as a model, and both answers carry the
        // name settingview.
        string[] all = ["bell", "coin", "icons", "moon", "rules", "settingview", "settingview"];
        Assert.Equal(all, got.Order());

        // With bundle mode off and no wait, the same names must come from what the loaders kept.
        // The atlas is missing because it is not requested in this mode.
        AppConst.BundleMode = false;
        got.Clear();
        AskForAll();
        Assert.Equal(all.Except(["icons"]), got.Order().Distinct());
        // What one loader kept does not serve another: "moon" and "Card" are known by now, yet not
        // as a weapon sprite or a map.
        Res.LoadWeaponModeSprite("moon");
        Res.LoadMap("Card");
        Res.LoadIcon("Other", "gem");
        Assert.Equal(["未找到贴图资源:moon", "未找资源:Card", "未找Icon资源:atlas/Other"], FileLines("error.txt"));

        void AskForAll()
        {
            Res.LoadSpritePrefab("sky/Moon", sprite => got.Add(sprite.Name));
            Res.LoadMp3Prefab("night/Bell", clip => got.Add(clip.Name));
            Res.LoadIcon("Icons", "coin", sprite => got.Add(sprite.Name));
            Res.LoadUITemplate("Card", template => got.Add(template.Name));
            Res.LoadModel("things/Card", template => got.Add(template.Name));
            Res.LoadDataAsset("rules", data => got.Add(data.Name));
            if (AppConst.BundleMode)
                LateAtlas.Requested.Raise("ICONS", atlas => got.Add(atlas.Name));
        }
    }

    protected override void Initialize()
    {
        AppConst.BundleMode = true;
        Res.Initialize(AppConst.AssetDir);
    }

    protected override void Request(string name, Action<object?[]?> callback) =>
        Res.LoadAssetBundle<TextAsset>(name, callback);

    protected override void Unload(string name) => Res.UnloadAssetBundle(name);
}
