/*
 * Exercises FastTCPSocket over loopback connections, and its address choice and frame assembly on
 * their own. The constructor hooks the shared client's callbacks: state changes go into events,
 * frames into received as id and hex body, and disconnects are counted. Callbacks come while
 * frames run, so a test pumps frames before it looks at these.
 */
using System.Net;
using System.Net.Sockets;
using Brisvane.Game.Framework.Network;

namespace Brisvane.Game.Tests.Framework;

public class FastSocketTests : SocketTest
{
    static FastTCPSocket Client => FastTCPSocket.Instance;
    readonly List<string> events = [];

    public FastSocketTests()
    {
        Client.timeoutMSec = (int)Patience.TotalMilliseconds;
        Client.onConnected += () => events.Add("connected");
        Client.onError += () => events.Add("error");
        Client.onTimeout += () => events.Add("timeout");
        Client.onDisconnected += () => disconnects++;
        Client.onReceived += frame =>
        {
            // The length counts the two bytes of the message id and the body, but not itself.
            Assert.Equal(frame.bytes.Length + 2, frame.len);
            received.Add((frame.msgID, Convert.ToHexString(frame.bytes)));
        };
    }

    protected override bool IsConnected => Client.IsConnected;

    [Fact]
    public void Heads_are_read_big_endian_whatever_the_order_of_the_bodies()
    {
        ByteBuffer.ServerIsLittleEndian = true;
        var peer = Connect();
        Client.Send(Hex("0102"));
        Client.Send(Hex("03"));
        Assert.Equal(Hex("010203"), Read(peer, 3));

        // 0003 is 2 bytes of id and 1 of body. Read little-endian it would be 768, and the frame
        // would not complete.
        peer.Send(Hex("0003 0102 AA"));
        Pump(() => received.Count == 1);
        Assert.Equal((0x0102, "AA"), received[0]);
    }

    [Fact]
    public void States_are_announced_on_the_next_frame_and_disposing_announces_nothing()
    {
        Client.Connect("127.0.0.1", DeafPort());
        StartConnect();
        // Both outcomes are still waiting for a frame. They are announced even after Dispose,
        // while Dispose adds no disconnect and the Send after it no error.
        Assert.Empty(events);
        Client.Dispose();
        Client.Send([1]);
        game.Frames();

        Assert.Equal(["error", "connected"], events);
        Assert.Equal((NetWorkState.CLOSED, 0), (Client.State, disconnects));
    }

    [Fact]
    public void A_server_that_never_answers_is_a_time_out_and_no_more()
    {
        // Linux leaves a connect unanswered while the listener's backlog is full.
        if (!OperatingSystem.IsLinux())
            return;
        using var full = new TcpListener(IPAddress.Loopback, 0);
        full.Start(backlog: 1);

        Client.timeoutMSec = 50;
        // Connects succeed until the backlog is full, so Connect is repeated on each frame until
        // one times out; the "connected" entries this leaves are skipped in the last assert.
        Eventually(
            () => Client.State == NetWorkState.TIMEOUT,
            () => Client.Connect("127.0.0.1", ((IPEndPoint)full.LocalEndpoint).Port)
        );
        Client.timeoutMSec = (int)Patience.TotalMilliseconds;
        Connect().Send(Hex("0002 0001"));
        Pump(() => received.Count == 1);
        Assert.Equal(["timeout", "connected"], events.SkipWhile(state => state == "connected"));
    }

    [Theory]
    [InlineData("1.1.1.1 ::2 ::3", "::2")]
    [InlineData("1.1.1.1 2.2.2.2", "2.2.2.2")]
    public void The_first_IPv6_address_is_taken_or_else_the_last(string found, string chosen) =>
        Assert.Equal(chosen, $"{FastTCPSocket.Choose([.. found.Split(' ').Select(IPAddress.Parse)])}");

    [Fact]
    public void Frames_that_come_byte_by_byte_are_assembled_once_each()
    {
        List<byte[]> frames = [];
        // Process gets by without a socket here, so null is given. The closing 0003 is a head
        // without a body and must not yield a frame.
        var transporter = new Transporter(null!, frames.Add);
        foreach (byte next in Hex("0002 0001  0004 0002 AABB  0003"))
            transporter.Process([next]);
        Assert.Equal([Hex("0002 0001"), Hex("0004 0002 AABB")], frames);
    }

    protected override void StartConnect() => Client.Connect("127.0.0.1", Port);
}
