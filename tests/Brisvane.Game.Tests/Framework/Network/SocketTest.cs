/*
 * Runs a client connection against a listener on a port the system picks. A subclass supplies
 * StartConnect and IsConnected, adds arriving frames to received and counts lost connections in
 * disconnects; the shared tests judge by these alone. Connect starts the client and returns the
 * accepted peer, and Pump then calls EachFrame until a condition holds. A frame is a two-byte
 * length that counts the id, a two-byte id and the body.
 */
using System.Net;
using System.Net.Sockets;

namespace Brisvane.Game.Tests.Framework;

/// <summary>What both socket stacks have to do, against a real peer on loopback.</summary>
public abstract class SocketTest : FrameworkTest
{
    protected readonly List<(int Id, string Body)> received = [];
    protected int disconnects;

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly List<Socket> peers = [];

    protected SocketTest() => listener.Start();

    protected int Port => ((IPEndPoint)listener.LocalEndpoint).Port;
    protected abstract bool IsConnected { get; }

    [Fact]
    public async Task Ten_thousand_frames_arrive_in_order_however_the_stream_is_cut()
    {
        var random = new Random(1);
        // Frames 7, 2507, 5007 and 7507 carry 65533 bytes, which with the id gives 65535, the
        // largest length a header can state; the others carry 0 to 39. ToList draws them all
        // before the sending task uses the same Random, which is not thread-safe.
        var frames = Enumerable
            .Range(0, 10_000)
            .Select(i => (Id: i % 8, Body: Noise(random, i % 2500 == 7 ? 65533 : random.Next(40))))
            .ToList();
        byte[] stream = [.. frames.SelectMany(frame => Framed(frame.Id, frame.Body))];
        var peer = Connect();

        var sending = Task.Run(() =>
        {
            // Pieces of 1 to 199 bytes cut the stream anywhere, headers included.
            for (int at = 0; at < stream.Length; )
                at += peer.Send(stream.AsSpan(at, Math.Min(stream.Length - at, random.Next(1, 200))));
        });
        Pump(() => received.Count == frames.Count);

        Assert.Equal(frames.Select(frame => (frame.Id, Convert.ToHexString(frame.Body))), received);
        await sending;
    }

    [Fact]
    public void A_peer_that_stalls_inside_a_frame_holds_up_nothing_and_may_go_on()
    {
        var peer = Connect();
        // The second frame stops after the first byte of its id; 02 AABB later completes id 2 and
        // its body.
        peer.Send(Hex("0002 0001  0004 00"));
        Pump(() => received.Count == 1);
        game.Wait(10);
        Assert.True(IsConnected);

        peer.Send(Hex("02 AABB"));
        Pump(() => received.Count == 2);
        Assert.Equal([(1, ""), (2, "AABB")], received);
    }

    /// <summary>
    /// The first two rows end by a close, the second of them inside a frame. The last two state a
    /// length below the two id bytes, so the client itself must hang up and must not deliver the
    /// sound frame 0003 0003 CC behind it.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("0009 0002 AA", true)]
    [InlineData("0001 0002 0003 0003 CC", false)]
    [InlineData("0000 0000", false)]
    public void Frames_before_a_close_or_rubbish_are_delivered_and_the_next_connection_starts_clean(
        string rest,
        bool closes
    )
    {
        var peer = Connect();
        peer.Send(Hex("0003 0001 AA" + rest));
        if (closes)
            peer.Close();
        Eventually(() => disconnects == 1);
        Pump(() => received.Count == 1);
        Assert.False(IsConnected);

        Connect().Send(Hex("0003 0005 BB"));
        Pump(() => received.Count == 2);
        Assert.Equal([(1, "AA"), (5, "BB")], received);
    }

    [Fact]
    public void A_new_connection_closes_the_old_one_whose_end_does_not_touch_it()
    {
        var old = Connect();
        var peer = Connect();
        Assert.Equal(0, old.Receive(new byte[1]));
        // Counted only now, because replacing the old connection may itself have raised the
        // number.
        int before = disconnects;
        old.Close();

        peer.Send(Hex("0003 0002 BB"));
        Pump(() => received.Count == 1);
        Assert.Equal((true, before), (IsConnected, disconnects));
    }

    public override void Dispose()
    {
        base.Dispose();
        peers.ForEach(peer => peer.Dispose());
        listener.Dispose();
    }

    protected static byte[] Framed(int id, byte[] body) => [.. Hex($"{body.Length + 2:X4}{id:X4}"), .. body];

    protected static byte[] Read(Socket peer, int count)
    {
        byte[] bytes = new byte[count];
        // A single receive may return fewer bytes than asked for, so ReadExactly loops. The stream
        // does not own the socket, which stays open.
        new NetworkStream(peer).ReadExactly(bytes);
        return bytes;
    }

    /// <summary>A port that is taken, so that no other test gets it, and on which nobody listens.</summary>
    protected int DeafPort()
    {
        // Held in peers so that the port stays bound until Dispose.
        peers.Add(new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp));
        peers[^1].Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)peers[^1].LocalEndPoint!).Port;
    }

    protected abstract void StartConnect();

    protected virtual void EachFrame() { }

    protected void Pump(Func<bool> until) => Eventually(until, EachFrame);

    protected Socket Connect()
    {
        StartConnect();
        // Either side may be ready first; waiting for both keeps AcceptSocket from blocking.
        Eventually(() => IsConnected && listener.Pending());
        var peer = listener.AcceptSocket();
        // Without this, small sends could be held back and merged, and the cuts would not reach
        // the client as made.
        peer.NoDelay = true;
        peer.ReceiveTimeout = peer.SendTimeout = (int)Patience.TotalMilliseconds;
        peers.Add(peer);
        return peer;
    }

    static byte[] Noise(Random random, int size)
    {
        byte[] bytes = new byte[size];
        random.NextBytes(bytes);
        return bytes;
    }
}
