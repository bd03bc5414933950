/*
 * Keeps one TCP connection and hands its state changes and frames to the main thread. Connect
 * resolves the host and waits for Establish, which wraps the connected socket in a
 * ProtocolWrapper, whose transporter passes frames to ProcessMessage. Frames and states go into
 * two inboxes, and OnFrame empties these to raise the events. The gate guards socket and wrapper,
 * and reports from below are checked against both, so that an ended connection does not disturb
 * its successor.
 */
using System.Net;
using System.Net.Sockets;

namespace Brisvane.Game.Framework.Network;

public enum NetWorkState
{
    /// <summary>
    /// The first value, and so the state before any connection.
    /// </summary>
    CLOSED,
    CONNECTING,
    CONNECTED,
    DISCONNECTED,
    TIMEOUT,
    ERROR,
}

/// <summary>One connection that carries whole frames. All its events are raised on the main thread, a frame later.</summary>
[AutoSingleton(true)]
public sealed class FastTCPSocket : SingletonComponent<FastTCPSocket>
{
    /// <summary>
    /// Counts from the start of the connection attempt; the name lookup before it is not included.
    /// </summary>
    public int timeoutMSec = 8000;
    public IPAddress? ipAddress;

    readonly Inbox<NetWorkState> _statePool = new();
    readonly Inbox<ThreadPkgBytesReader> _bytesReader = new();
    readonly Action<NetWorkState> announce;
    readonly Action<ThreadPkgBytesReader> deliver;

    // Guards the fields below. A completion that finds another socket in them has come too late, and changes nothing.
    readonly Lock gate = new();
    /// <summary>
    /// Volatile, because State and IsConnected read it without the gate.
    /// </summary>
    volatile NetWorkState _netWorkState;
    Socket? _socket;
    ProtocolWrapper? _protocolWrapper;

    public FastTCPSocket() => (announce, deliver) = (Announce, frame => onReceived?.Invoke(frame));

    public event Action? onConnected;
    public event Action? onDisconnected;
    public event Action? onTimeout;
    public event Action? onError;
    public event Action<ThreadPkgBytesReader>? onReceived;

    public NetWorkState State => _netWorkState;
    public bool IsConnected => _netWorkState == NetWorkState.CONNECTED;

    /// <summary>Ends any earlier connection, and blocks until the attempt is over or <see cref="timeoutMSec"/> has passed.</summary>
    /// <exception cref="InvalidOperationException">The host name has no address.</exception>
    public void Connect(string host, int port)
    {
        Dispose();
        NetWorkChanged(NetWorkState.CONNECTING);
        ipAddress = null;
        // Without an address Resolve has already queued ERROR.
        if ((ipAddress = Resolve(host)) is null)
            return;

        var socket = new Socket(ipAddress.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        lock (gate)
            _socket = socket;
        // True means that the attempt is over, whether it succeeded or failed, as Establish
        // catches the failure itself.
        if (Establish(socket, ipAddress, port).Wait(timeoutMSec))
            return;
        // The attempt may have ended between the wait and this lock. A success then stands, and a
        // failure has already cleared the socket, so neither is reported as a timeout.
        lock (gate)
            if (_socket == socket && !IsConnected)
                EndAs(NetWorkState.TIMEOUT);
    }

    /// <summary>Sends a framed packet as it is; without a connection nothing happens.</summary>
    public void Send(byte[] bytes)
    {
        lock (gate)
            _protocolWrapper?.Send(bytes);
    }

    public void Disconnect() => EndAs(NetWorkState.DISCONNECTED);

    /// <summary>Closes the connection without an event.</summary>
    public override void Dispose()
    {
        // The gate can be entered again by the thread that holds it, which EndAs relies on when it
        // calls this.
        lock (gate)
        {
            var socket = _socket;
            _protocolWrapper?.Close();
            (_protocolWrapper, _socket) = (null, null);
            // Set without queueing, so no event follows. States such as ERROR or TIMEOUT are kept.
            if (IsConnected)
                _netWorkState = NetWorkState.CLOSED;
            try
            {
                if (socket is { Connected: true })
                    socket.Shutdown(SocketShutdown.Both);
            }
            catch (SocketException)
            {
                // The peer was quicker.
            }
            socket?.Dispose();
        }
    }

    /// <summary>The first IPv6 address, else the last one.</summary>
    internal static IPAddress? Choose(IPAddress[] addresses) =>
        Array.Find(addresses, address => address.AddressFamily == AddressFamily.InterNetworkV6)
        ?? addresses.LastOrDefault();

    internal void Receive(ProtocolWrapper from, ThreadPkgBytesReader frame)
    {
        lock (gate)
            if (from == _protocolWrapper)
                _bytesReader.Add(frame);
    }

    internal void Lose(ProtocolWrapper wrapper)
    {
        lock (gate)
            if (wrapper == _protocolWrapper)
                Disconnect();
    }

    protected override void Init() { }

    protected override void OnFrame()
    {
        // States go first: when a connection and its first frame wait together, onConnected comes
        // before onReceived.
        _statePool.Drain(announce);
        _bytesReader.Drain(deliver);
    }

    IPAddress? Resolve(string host)
    {
        try
        {
            // A literal address is taken as it is, without a lookup.
            if ((IPAddress.TryParse(host, out var literal) ? literal : Choose(Dns.GetHostAddresses(host))) is { } found)
                return found;
        }
        catch (Exception failure) when (failure is SocketException or ArgumentException)
        {
            // A failed lookup ends quietly with ERROR and null, while an empty answer queues ERROR
            // and throws.
            NetWorkChanged(NetWorkState.ERROR);
            return null;
        }
        NetWorkChanged(NetWorkState.ERROR);
        throw new InvalidOperationException("can not parse host : " + host);
    }

    async Task Establish(Socket socket, IPAddress address, int port)
    {
        bool reached = true;
        try
        {
            // The rest must not need the calling thread, which is blocked in Connect.
            await socket.ConnectAsync(address, port).ConfigureAwait(false);
        }
        catch (Exception)
        {
            reached = false;
        }
        lock (gate)
        {
            // The socket has been replaced or closed meanwhile, for example by the timeout.
            if (_socket != socket)
                return;
            if (!reached)
            {
                EndAs(NetWorkState.ERROR);
                return;
            }
            // The wrapper is stored before it starts, because Receive drops frames from any
            // wrapper but the stored one.
            _protocolWrapper = new ProtocolWrapper(this, socket);
            NetWorkChanged(NetWorkState.CONNECTED);
            _protocolWrapper.Start();
        }
    }

    void EndAs(NetWorkState state)
    {
        // Held over both steps, so that no other thread's state comes between the closing and its
        // report.
        lock (gate)
        {
            Dispose();
            NetWorkChanged(state);
        }
    }

    void NetWorkChanged(NetWorkState state)
    {
        // State and queue change together, so the events come in the order of the states.
        lock (gate)
            _statePool.Add(_netWorkState = state);
    }

    void Announce(NetWorkState state) =>
        Log.Guard(
            state switch
            {
                NetWorkState.CONNECTED => onConnected,
                NetWorkState.DISCONNECTED => onDisconnected,
                NetWorkState.TIMEOUT => onTimeout,
                NetWorkState.ERROR => onError,
                _ => null,
            }
        );
}

/// <summary>Splits each frame of one connection into its length, id and body for the socket component.</summary>
public sealed class ProtocolWrapper
{
    readonly FastTCPSocket _fastTcp;
    readonly Transporter _transporter;

    /// <summary>
    /// The transporter gets its handlers here but runs only from Start, which leaves time to store
    /// the wrapper.
    /// </summary>
    public ProtocolWrapper(FastTCPSocket fastTcp, Socket socket) =>
        (_fastTcp, _transporter) = (fastTcp, new Transporter(socket, ProcessMessage) { onDisconnect = OnDisconnect });

    public void Start() => _transporter.Start();

    public void Send(byte[] bytes) => _transporter.Send(bytes);

    public void Close() => _transporter.Close();

    public void ProcessMessage(byte[] frame)
    {
        var (length, id) = Frame.ReadHead(frame);
        // The range copies the body into an array of its own, which is empty for a frame that is
        // only a head.
        _fastTcp.Receive(this, new ThreadPkgBytesReader(length, id, frame[Frame.HeadSize..]));
    }

    public void OnDisconnect() => _fastTcp.Lose(this);
}
