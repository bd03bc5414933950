/*
 * Plugs the TCP client into the shared socket tests and adds tests for sending, offline queues,
 * marked handlers and buffer size. NetworkModule and TCPConnector are singletons: the constructor
 * puts the module online and registers the handlers that fill received. Packets are delivered and
 * sent when Module.UpdateFrame runs, so EachFrame calls it.
 */
using Brisvane.Game.Framework.Network;

namespace Brisvane.Game.Tests.Framework;

public class TCPConnectorTests : SocketTest
{
    static NetworkModule Module => NetworkModule.Instance;
    static TCPConnector Connector => TCPConnector.Instance;

    public TCPConnectorTests()
    {
        Module.isOnline = true;
        Connector.onDisconnected += () => Interlocked.Increment(ref disconnects);
        // The shared tests use ids 0 to 7; ids 98 to 100 are left without a handler here.
        for (uint id = 0; id < 8; id++)
            Module.RegisterMessageHandler(
                id,
                pkg => received.Add((pkg.pkgHead.messgeID, Convert.ToHexString(pkg.pkgBody.Raw)))
            );
    }

    protected override bool IsConnected => Connector.IsConnected;

    [Fact]
    public void Packets_go_out_one_a_frame_while_online_and_one_too_large_is_dropped()
    {
        Assert.False(Module.SendTCPMsg(Packet(9, [9])));
        var peer = Connect();
        Module.isOnline = false;
        // True means queued, not sent: the first packet is already too large, since 65534 + 2
        // exceeds 65535, and still gets true.
        Assert.All(
            [Packet(1, new byte[65534]), Packet(0x1234, [1, 2, 3]), Packet(3, [])],
            pkg => Assert.True(Module.SendTCPMsg(pkg))
        );
        Module.UpdateFrame();
        Assert.Equal(0, Logged("TCP发送包出错"));

        Module.isOnline = true;
        // One update takes one packet. The oversized one uses up this turn and is logged, so
        // nothing has reached the peer yet.
        Module.UpdateFrame();
        Assert.Equal((1, 0), (Logged("TCP发送包出错 messgeID:1  len:0"), peer.Available));
        // Seven bytes for the packet 0x1234 and four for the empty one.
        Pump(() => peer.Available == 11);
        Assert.Equal(Hex("0005 1234 010203  0002 0003"), Read(peer, 11));
    }

    [Fact]
    public void Offline_frames_wait_in_the_queue_until_the_module_is_online_again()
    {
        var peer = Connect();
        Module.isOnline = false;
        peer.Send(Hex("0003 0002 AA  0002 0003"));
        peer.Close();
        Eventually(() => disconnects == 1);
        Module.UpdateFrame();
        Assert.Empty(received);

        Module.isOnline = true;
        // A single update delivers both frames, although the connection they came from is gone.
        Module.UpdateFrame();
        Assert.Equal([(2, "AA"), (3, "")], received);
    }

    [Fact]
    public void A_packet_sent_from_the_connected_event_is_not_lost()
    {
        var hello = Packet(4, [7]);
        Connector.onConnected += () => Module.SendTCPMsg(hello);
        var peer = Connect();
        Pump(() => peer.Available == 5);
        Assert.Equal(Hex("0003 0004 07"), Read(peer, 5));
    }

    [Fact]
    public void A_marked_handler_that_throws_is_logged_and_the_next_packet_is_delivered()
    {
        Module.RegisterMarkedHandlers(typeof(Handlers).Assembly);
        // Id 0x63 is 99 and throws, 0x62 is 98 and has no handler, and 1 still reaches the
        // recorder. The logged length is 1, so messageLen in a handler counts the body alone,
        // although the wire says 3.
        Connect().Send(Hex("0003 0063 00  0002 0062  0002 0001"));
        Pump(() => received.Count == 1);
        Assert.Equal(1, Logged("Error In HandleMsgReceive: length 1, Call stack : "));
    }

    [Fact]
    public void A_refused_connect_is_logged_without_an_event_and_a_host_name_is_the_callers_error()
    {
        Module.Connect("127.0.0.1", DeafPort());
        Eventually(() => !Connector.IsConnecting);
        Assert.Equal((false, 0, 1), (IsConnected, disconnects, Logged("Assert: ")));
        // The host must be an IP address: a name is not resolved, and the error comes out of
        // Connect itself.
        Assert.Throws<FormatException>(() => Module.Connect("localhost", Port));
    }

    [Fact]
    public async Task The_receive_buffer_does_not_grow_with_the_traffic()
    {
        var peer = Connect();
        int start = Connector.BufferedCapacity;
        // No handler takes id 100, so these frames leave no trace in received, and the frame with
        // id 1 marks the end. At 60005 bytes a frame, at least 1,200,100 bytes pass through.
        byte[] frame = Framed(100, new byte[60_001]);
        var sending = Task.Run(() =>
        {
            for (long sent = 0; sent < 20L * Math.Max(start, frame.Length); )
                sent += peer.Send(frame);
            peer.Send(Framed(1, []));
        });
        Pump(() => received.Count == 1);
        Assert.InRange(Connector.BufferedCapacity, 0, 4 * (start + frame.Length));
        await sending;
    }

    protected override void StartConnect() => Module.Connect("127.0.0.1", Port);

    protected override void EachFrame() => Module.UpdateFrame();

    static GAME_PKG Packet(uint id, byte[] body)
    {
        var pkg = NetworkModule.CreatePkg(id);
        pkg.pkgBody.Raw = body;
        return pkg;
    }

    [MessageHandlerClass]
    public static class Handlers
    {
        // The id 1 has its handler already, and keeps it.
        [MessageHandler(99), MessageHandler(1)]
        public static void Fail(GAME_PKG pkg) =>
            throw new InvalidOperationException($"length {pkg.pkgHead.messageLen}");
    }
}
