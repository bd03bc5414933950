/*
 * Runs the shared pipeline tests against GameResources and adds what this pipeline has of its own:
 * components that borrow bundles from one another, downloads with a checksum, sub-sprites and
 * registration. Initialize registers the component of game 0, which acts as the base, and the
 * inherited tests work on it. Further components come from Register, and HeldBy reads the counts
 * of whichever one is given.
 */
using Brisvane.Game.Framework.Bundles;

namespace Brisvane.Game.Tests.Framework;

public class GameResourcesTests : BundlePipelineTest
{
    GameResources resources = null!;

    protected override string Held => HeldBy(resources);

    [Fact]
    public void A_borrowed_bundle_can_be_borrowed_again_and_the_base_keeps_its_references()
    {
        Open("a>b", "b", "own>b");
        Load("a");
        var guest = Register(2);
        // With the file gone, the guest can get "a" only from the base, which still holds it.
        File.Delete(Packages.FileOf("a"));

        guest.LoadText("a", "a", Note);
        game.Wait(0.2);
        // Borrowing adds one to "a" in the base and leaves its dependency "b" at 1. Returning it
        // takes that one off again.
        Assert.Equal("a=2 b=1", Held);
        guest.UnloadAssetBundle("a");
        Assert.Equal(("", "a=1 b=1"), (HeldBy(guest), Held));

        guest.LoadText("a", "a", Note);
        guest.LoadText("own", "own", Note);
        game.Wait(0.2);
        Assert.Equal(["a", "a", "a", "own"], served);
        // The guest still holds a borrowed bundle and one of its own. Unregistering must give back
        // the first and leave the base at its earlier counts.
        GameResourceManager.Unregister(2);
        Assert.Equal((true, "a=1 b=1"), (guest.IsDestroyed, Held));
        Assert.NotNull(resources.GetLoadedAssetBundle("x/a.bundle")!.assetBundle.Find("a"));

        GameResourceManager.Dispose();
        Assert.Equal(("", null), (Held, GameResourceManager.GetResource(0)));
    }

    /// <summary>
    /// With a wrong checksum the bundle is fetched four times and never served. The right one needs
    /// a fifth request, and the load after the unload adds none, because the result is cached.
    /// </summary>
    [Fact]
    public void A_fetch_is_checked_tried_four_times_and_then_cached()
    {
        Open("a");
        byte[] bundle = File.ReadAllBytes(Packages.FileOf("a"));
        using var server = new LoopbackServer(_ => new Response(200, bundle));
        (resources._baseDownloadingURL, resources.crcInfos) = (server.Url + "/", new() { ["x/a.bundle"] = "1" });

        Load("a");
        Assert.Equal((4, 0), (server.Requests.Count, served.Count));
        // The digit third from the end of the log line is the number of tries left, so it counts
        // 3, 2, 1.
        Assert.Equal(
            [3, 2, 1],
            game.Host.Lines.Where(line => line.StartsWith("load bundle:x/a.bundle失败，再来"))
                .Select(line => line[^3] - '0')
        );

        resources.crcInfos["x/a.bundle"] = $"{Checksum.Crc32(bundle)}";
        Load("a");
        Unload("a");
        Load("a");
        Assert.Equal((5, 2), (server.Requests.Count, served.Count));
        // The standard check value of CRC-32 for this text, which ties the function to the common
        // variant.
        Assert.Equal(0xCBF43926, Checksum.Crc32("123456789"u8));
    }

    /// <summary>
    /// Both requests go out in one frame for the same bundle. An unknown name among several leaves
    /// a null in its own place, so the answers keep the order of the names.
    /// </summary>
    [Fact]
    public void Sub_sprites_are_served_whole_beside_other_requests_for_their_bundle()
    {
        Open("a");
        Packages.Put("a", ("a.txt", "a"), ("set.atlas/p.svg", Packages.Picture), ("set.atlas/q.svg", Packages.Picture));
        List<string> names = [];
        resources.LoadText(
            "a",
            ["none", "a"],
            assets => served.AddRange(assets.Select(asset => (asset as TextAsset)?.Text))
        );
        resources.LoadSubSprites("a", "set", sprites => names.AddRange(sprites.Select(sprite => $"{sprite}")));
        game.Wait(0.2);
        Assert.Equal([null, "a"], served);
        Assert.Equal(["p", "q"], names);
    }

    [Fact]
    public void A_component_that_cannot_let_go_stays_registered()
    {
        Open("a");
        // The ID is already taken, and the last check on it shows that the first component keeps
        // its place.
        Register(0);
        // Running the load directly brings in a bundle with no request behind it. Unregistering
        // finds it left over, throws with its name and keeps the registration.
        Run(resources.OnLoadAssetBundle("x/a.bundle", typeof(TextAsset)));
        game.Wait(0.1);

        Assert.Equal(
            "GameResource还有未清除的对象, gameID:0 bundles:x/a.bundle, ",
            Assert.ThrowsAny<Exception>(() => GameResourceManager.Unregister(0)).Message
        );
        Assert.Same(resources, GameResourceManager.GetResource(0));
        Assert.Equal(
            "找不到当前GameID:3 的GameResource卸载",
            Assert.ThrowsAny<Exception>(() => GameResourceManager.Unregister(3)).Message
        );
    }

    protected override void Initialize() => resources = Register(0);

    /// <summary>
    /// A bundle may be named with its folder, the asset inside it may not, so "x/a" asks for the
    /// asset "a".
    /// </summary>
    protected override void Request(string name, Action<object?[]?> callback) =>
        resources.LoadText(name, Path.GetFileName(name), callback);

    protected override void Unload(string name) => resources.UnloadAssetBundle(name);

    static string HeldBy(GameResources holder) =>
        Packages.Counts(holder._loadedAssetBundles.Select(b => (b.Key, b.Value.referencedCount)));

    /// <summary>
    /// Initialisation ends in a callback, so the game runs on until it arrives. Requests made after
    /// this meet a component that is ready.
    /// </summary>
    GameResources Register(int id)
    {
        var component = InScene(new Node($"game{id}")).Add<GameResources>();
        GameResourceManager.Regitser(id, component);
        bool isReady = false;
        component.Initialize(AppConst.AssetDir, id, () => isReady = true);
        game.Until(() => isReady);
        return component;
    }
}
