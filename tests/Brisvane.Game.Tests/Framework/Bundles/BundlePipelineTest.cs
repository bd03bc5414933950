/*
 * Defines the behaviour that both bundle pipelines must share and leaves the access to each
 * pipeline to the derived classes. A test calls Open with a list such as "a>b", where "a" needs
 * "b", which installs the files and initialises the pipeline. Load then sends its requests
 * together and waits, Note collects the served texts, and Held gives the reference counts as text.
 */
using Brisvane.Game.Framework.Bundles;

namespace Brisvane.Game.Tests.Framework;

/// <summary>What both bundle pipelines have to do, on real files.</summary>
public abstract class BundlePipelineTest : FrameworkTest
{
    protected readonly List<string?> served = [];

    protected abstract string Held { get; }

    /// <summary>
    /// A load counts one on each bundle it needs, direct or not. So "c" has 2, one from "a" and one
    /// from "b", while two requests for "a" raise only "a" itself. The first unload therefore
    /// leaves the dependencies alone.
    /// </summary>
    [Fact]
    public void Requests_in_one_frame_share_a_load_and_the_last_unload_takes_the_dependencies_along()
    {
        Open("a>b", "b>c", "c");
        Load("A", "x/a");
        Assert.Equal(["a", "a"], served);
        Assert.Equal("a=2 b=1 c=2", Held);

        Unload("a");
        Assert.Equal("a=1 b=1 c=2", Held);
        Unload("a");
        Assert.Equal(("", 1), (Held, Logged("x/c.bundle has been unloaded successfully")));
    }

    /// <summary>
    /// Whatever the order, "d" gets 3: its own request and one each from "a" and "b". Unloading "d"
    /// lowers just that count, and the last unload of "a" then takes one from "d", "e" and "f".
    /// </summary>
    [Theory]
    [InlineData("d a b")]
    [InlineData("a d b")]
    [InlineData("a b d")]
    public void A_dependency_that_another_request_is_loading_is_waited_for_and_counted(string order)
    {
        Open("a>d", "b>d", "d>e>f", "e", "f");
        Load(order.Split(' '));
        Assert.Equal(["a", "b", "d"], served.Order());
        Assert.Equal("a=1 b=1 d=3 e=3 f=3", Held);

        Unload("d");
        Unload("a");
        Assert.Equal("b=1 d=1 e=2 f=2", Held);
    }

    [Theory]
    [InlineData("a")]
    [InlineData("b")]
    public void A_broken_bundle_drops_the_requests_and_a_later_one_starts_afresh(string broken)
    {
        Open("a>b", "b>c", "c");
        File.WriteAllText(Packages.FileOf(broken), "no zip");
        Load("a", "a");
        Assert.Empty(served);
        // The pipelines report the failure in different places, so both logs are searched.
        Assert.Contains("OnLoadAsset--->>>x/a.bundle", FileLines("error.txt").Concat(game.Host.Errors));

        Packages.Put(broken, ($"{broken}.txt", broken));
        // Counts left over from the failed attempt would show here as numbers above those of a
        // fresh load.
        Load("a");
        Assert.Equal(("a", "a=1 b=1 c=2"), (served.Single(), Held));
    }

    [Fact]
    public void Bundles_that_need_each_other_load()
    {
        Open("a>b", "b>a");
        Load("a", "b");
        Assert.Equal(["a", "b"], served.Order());
    }

    [Fact]
    public void An_update_in_the_data_folder_wins_and_a_missing_asset_is_an_empty_place()
    {
        Open("a", "b");
        Packages.Write(Util.DataPath + Packages.PathOf("a"), Packages.Zip(("a.txt", "newer")));
        // The bundle loads but lacks the asset "b", so the callback gets an array with a null in
        // it, not a null array.
        Packages.Put("b", ("other.txt", ""));
        Load("a", "b");
        Assert.Equal(["newer", null], served);
    }

    [Fact]
    public void An_unload_while_the_bundle_is_being_served_keeps_it()
    {
        Open("a");
        // Both requests fall into the same frame, so the bundle is counted twice. The unload from
        // inside the callback takes one away, and the other must survive.
        Request("a", _ => Unload("a"));
        Load("a");
        Assert.Equal(("a", "a=1"), (served.Single(), Held));
    }

    protected abstract void Initialize();

    protected abstract void Request(string name, Action<object?[]?> callback);

    protected abstract void Unload(string name);

    protected void Open(params string[] bundles)
    {
        Packages.Install(Folder, bundles);
        Initialize();
        game.Wait(0.1);
    }

    protected void Load(params string[] names)
    {
        // All requests go out before time moves on. A wait inside the loop would turn them into
        // separate loads.
        foreach (string name in names)
            Request(name, Note);
        game.Wait(0.5);
    }

    protected void Note(object?[]? assets) => served.Add((assets![0] as TextAsset)?.Text);
}
