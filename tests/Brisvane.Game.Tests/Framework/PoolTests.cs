/*
 * Checks which objects the pools take back, in what order they hand them out again and what
 * Dispose destroys. Class objects, copies of one scene node and copies kept by id each have their
 * own pool; PoolManager adds a return after a delay. The last test covers the debug log, which
 * must not throw on a bad format.
 */
using Brisvane.Game.Framework.Network;
using Brisvane.Game.Framework.Pool;

namespace Brisvane.Game.Tests.Framework;

public class PoolTests : FrameworkTest
{
    [Fact]
    public void A_class_pool_stamps_what_it_hands_out_and_ignores_what_it_never_did()
    {
        var (first, second) = (ClassObjPool<WriteBuf>.Get(), ClassObjPool<WriteBuf>.Get());
        var stranger = new WriteBuf(4);
        second.Release();
        stranger.Release();

        Assert.Same(second, ClassObjPool<WriteBuf>.Get());
        // Each Get stamps the next number: first has 1, and second got 2 and then 3 on its way out
        // again. The object made with new was not taken in and keeps its size of 4.
        Assert.Equal((1u, 3u, 4), (first.usingSeq, second.usingSeq, stranger.TotalSize));

        var (made, pooled) = (new Counted(), ClassObjPool<Counted>.Get());
        made.Release();
        pooled.Release();
        Assert.Equal((0, 1), (made.releases, pooled.releases));
    }

    sealed class Counted : PooledClassObject
    {
        public int releases;

        public override void OnRelease() => releases++;
    }

    [Fact]
    public void A_scene_pool_reuses_its_oldest_copy_and_spares_its_source()
    {
        var source = new Node("cell").Has(new Label()).Hidden();
        var pool = new SceneObjectPool<Label>(source);
        var (a, b) = (pool.Get(), pool.Get());
        Assert.False(a.Node.Shown);
        pool.Release(a);
        pool.Release(b);
        // The copy released first comes back first, and is now visible, while a fresh copy was as
        // hidden as its source.
        Assert.True(pool.Get() == a && a.Node.Visible);

        game.Do(pool.Dispose);
        // Only b lies in the pool at this point; a is in use and survives, and the source is not
        // the pool's to destroy.
        Assert.Equal((false, true, false), (a.Node.IsDestroyed, b.Node.IsDestroyed, source.IsDestroyed));
        Assert.Equal("_sourceObject为空", Assert.ThrowsAny<Exception>(pool.Get).Message);
    }

    [Fact]
    public void An_id_pool_keeps_its_first_source_and_destroys_it_in_the_end()
    {
        var (pool, source, stranger) = (new SceneObjectIDPool(), new Node("first"), new Node("stranger"));
        pool.SetSourceObject(1, source);
        pool.SetSourceObject(1, stranger);
        // The second source for id 1 was ignored, and a node the pool did not hand out is left as
        // it is.
        pool.Release(1, stranger);
        var copy = pool.Get(1);
        Assert.Equal(("first", true), (copy.Name, stranger.Shown));
        Assert.Throws<KeyNotFoundException>(() => pool.Get(2));

        pool.Release(1, copy);
        game.Do(pool.Dispose);
        Assert.True(source.IsDestroyed && copy.IsDestroyed);
    }

    [Fact]
    public void A_delayed_return_queues_a_copy_once_and_leaves_a_destroyed_one_alone()
    {
        var pool = PoolManager.Instance;
        var (copy, lost) = (Take(), Take());
        foreach (var node in (Node[])[copy, copy, lost])
            pool.Run(pool.CloseObjLerp(node, 1));
        lost.Destroy();
        game.Wait(0.9);
        Assert.True(copy.Visible);

        game.Wait(0.2);
        Assert.Equal((false, game.App.Root), (copy.Shown, copy.Parent));
        // Had the double return queued the copy twice, the next Take would hand it out again.
        Assert.Same(copy, Take());
        Assert.DoesNotContain(Take(), (Node[])[copy, lost]);

        Node Take() => pool.GetObject(PartEffects.Good, FirstScene.Canvas)!;
    }

    [Fact]
    public void The_debug_log_stamps_its_lines_and_never_fails_its_caller()
    {
        // Five calls leave two lines. A true condition and a disabled log write nothing, text
        // without arguments keeps its braces, and a format with too few arguments ends in "Assert
        // failed!" at most.
        int before = game.Host.Lines.Count;
        DebugHelper.Assert(true, "unseen");
        DebugHelper.Assert("Tcp {连接}");
        DebugHelper.Assert("{0} {1}", 1);
        DebugHelper.CustomLog("{0}{1}", 1);
        DebugHelper.enable = false;
        DebugHelper.Assert("{0} {1}", 1);
        Assert.Equal(["[10:00:00] Assert: Tcp {连接}", "Assert failed!"], game.Host.Lines.Skip(before));
    }
}
