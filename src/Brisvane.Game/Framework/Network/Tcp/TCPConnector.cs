/*
 * Runs a single TCP link and cuts its byte stream into frames. Connect starts Serve in the
 * background, which opens the stream and passes it to Receive; Receive fills _totalBuffer, and
 * Split moves complete frames from there into _bytesReader. Packets go out and frames reach their
 * handlers only inside calls to HandleSending and HandleReceiving, so the owner must keep calling
 * both. Background work remembers its own client or stream and compares it with the field, so that
 * Close cuts it off by clearing the fields.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Brisvane.Game.Framework.Pool;

namespace Brisvane.Game.Framework.Network;

public interface IConnector
{
    event Action? onConnected;
    event Action? onDisconnected;

    bool IsConnected { get; }

    void Connect(string host, int port);
    void HandleSending();
    void HandleReceiving();
    void PushSendMsg(GAME_PKG pkg);
}

/// <summary>
/// One IPv4 connection that carries <see cref="GAME_PKG"/> packets. Its events come on socket threads; packets are
/// sent and delivered on the main thread.
/// </summary>
public sealed class TCPConnector : Singleton<TCPConnector>, IConnector
{
    public const int BUFF_SIZE = 204800;

    /// <summary>
    /// Each packet is packed into this one buffer, so _isWriting holds back the next packet while a
    /// write still reads from it.
    /// </summary>
    readonly byte[] _sendBuffer = new byte[BUFF_SIZE];
    readonly ConcurrentQueue<GAME_PKG> _msgSendQueue = [];
    readonly Inbox<ThreadPkgBytesReader> _bytesReader = new();

    // Guards the fields below. A completion that finds another client in them has come too late, and changes nothing.
    readonly Lock gate = new();
    TcpClient? _client;
    volatile NetworkStream? _stream;
    ByteBuffer? _totalBuffer;
    ushort _crtPkgID;
    ushort _crtPkgLen;
    /// <summary>
    /// True while a head has been read but its body is incomplete; _crtPkgID and _crtPkgLen carry
    /// that head over to the next read.
    /// </summary>
    bool _flagHead;
    volatile bool _isConnecting;
    volatile bool _isWriting;

    public event Action? onConnected;
    public event Action? onDisconnected;

    /// <summary>
    /// The pattern reads _stream once, so a Close on another thread cannot make it null between
    /// test and use.
    /// </summary>
    public bool IsConnected => _stream is { Socket.Connected: true };
    public bool IsConnecting => _isConnecting;

    internal int BufferedCapacity => _totalBuffer?.Buffer.Length ?? 0;

    public override void Init() { }

    /// <summary>
    /// Ends the connection without raising onDisconnected, unlike Disconnect.
    /// </summary>
    public override void Dispose()
    {
        lock (gate)
        {
            Close();
            _totalBuffer = null;
        }
        Clear();
    }

    public void Clear()
    {
        _msgSendQueue.Clear();
        _bytesReader.Clear();
    }

    /// <summary>Starts a connect. One that fails is logged and raises no event.</summary>
    /// <exception cref="FormatException">The host is not a literal address.</exception>
    public void Connect(string host, int port)
    {
        // A failed attempt leaves its client in the field, so the next Connect disposes of it here
        // and raises onDisconnected first.
        if (_client is not null)
            Disconnect();
        var server = new IPEndPoint(IPAddress.Parse(host), port);
        if (NewClient() is not { } client)
            return;
        lock (gate)
            (_client, _isConnecting) = (client, true);
        var ended = BootLifetime.Ended;
        new Thread(() => App.Forget(Serve(client, server, ended)))
        {
            Name = "TCP Connector",
            IsBackground = true,
        }.Start();
    }

    /// <summary>Packets that are still queued go out on the next connection.</summary>
    public void Disconnect()
    {
        lock (gate)
            Close();
        // Raised outside the gate, so that a slow handler does not hold up the socket threads.
        Log.Guard(onDisconnected);
    }

    /// <summary>The queue owns the packet from here on.</summary>
    public void PushSendMsg(GAME_PKG pkg) => _msgSendQueue.Enqueue(pkg);

    /// <summary>Sends at most one packet. One that cannot be sent is dropped.</summary>
    public void HandleSending()
    {
        // The dequeue comes last: while there is no connection or a write is running, the packet
        // stays in the queue.
        if (!IsConnected || _isWriting || !_msgSendQueue.TryDequeue(out var pkg))
            return;
        try
        {
            if (!Send(pkg))
                DebugHelper.Assert();
        }
        finally
        {
            pkg.Release();
        }
    }

    /// <summary>Delivers the frames cut so far, also those of a connection that has ended since.</summary>
    public void HandleReceiving() => _bytesReader.Drain(Deliver);

    static TcpClient? NewClient()
    {
        try
        {
            return new TcpClient(AddressFamily.InterNetwork)
            {
                NoDelay = true,
                SendTimeout = int.MaxValue,
                ReceiveTimeout = int.MaxValue,
            };
        }
        catch (SocketException failure)
        {
            DebugHelper.Report(failure);
            return null;
        }
    }

    /// <summary>
    /// The handler has the packet only until it returns, because it is released right after. A
    /// frame that does not unpack or has no handler is dropped.
    /// </summary>
    static void Deliver(ThreadPkgBytesReader frame)
    {
        var pkg = GAME_PKG.New();
        try
        {
            (pkg.pkgHead.messageLen, pkg.pkgHead.messgeID) = ((ushort)frame.len, (ushort)frame.msgID);
            int used = 0;
            if (pkg.pkgBody.Unpack(frame.msgID, frame.bytes, frame.len, ref used) == PkgError.NoError)
                NetworkModule.Instance.GetMessageHandler((uint)frame.msgID)?.Invoke(pkg);
        }
        finally
        {
            pkg.Release();
        }
    }

    async Task Serve(TcpClient client, IPEndPoint server, CancellationToken ended)
    {
        try
        {
            // The forced yield makes everything after the connect run on the thread pool, even if
            // the connect finishes at once.
            await client.ConnectAsync(server, ended).AsTask().ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
            NetworkStream stream;
            byte[] _tempReadBuffer;
            lock (gate)
            {
                if (_client != client)
                    return;
                _tempReadBuffer = new byte[client.ReceiveBufferSize];
                // A fresh buffer leaves behind any partial frame of the previous connection, just
                // as Close resets _flagHead.
                _totalBuffer = ByteBuffer.Allocate(_tempReadBuffer.Length);
                _stream = stream = client.GetStream();
                _isConnecting = false;
            }
            // Raised before the first read, so no frame of this connection is queued until the
            // handlers have returned.
            Log.Guard(onConnected);
            await Receive(stream, _tempReadBuffer, ended).ConfigureAwait(false);
        }
        catch (Exception failure)
        {
            lock (gate)
            {
                if (_client != client)
                    return;
                DebugHelper.Report(failure);
                _isConnecting = false;
            }
        }
    }

    async Task Receive(NetworkStream stream, byte[] chunk, CancellationToken ended)
    {
        try
        {
            while (await stream.ReadAsync(chunk, ended).ConfigureAwait(false) is var count and > 0)
                lock (gate)
                {
                    if (_stream != stream)
                        return;
                    _totalBuffer!.WriteBytes(chunk, count);
                    Split(_totalBuffer);
                }
        }
        catch (Exception failure)
        {
            // Close clears _stream before it disposes of the client, so a read that fails because
            // of that is not logged. A bad frame thrown by Split also lands here and ends the
            // connection like a read error.
            if (_stream == stream)
                DebugHelper.Report(failure);
        }
        lock (gate)
        {
            // Whoever closes the stream raises the event. If Disconnect was first, this path stays
            // silent.
            if (_stream != stream)
                return;
            Close();
        }
        if (!ended.IsCancellationRequested)
            Log.Guard(onDisconnected);
    }

    /// <exception cref="InvalidDataException">The stream holds something other than frames.</exception>
    void Split(ByteBuffer received)
    {
        // Suppose a body of 6 bytes has only 4 here: the head is taken, _flagHead stays true and
        // the loop breaks. When the other 2 arrive, the flag lets the loop in without reading a
        // second head.
        while (_flagHead || received.ReadableBytes() >= Frame.HeadSize)
        {
            if (!_flagHead)
                (_crtPkgLen, _crtPkgID) = Frame.ReadHead(received.Take(Frame.HeadSize));
            _flagHead = true;
            int bodyLength = _crtPkgLen - Frame.IdSize;
            // The length in the head counts the id as well, so a length equal to Frame.IdSize is a
            // valid frame with an empty body.
            if (bodyLength < 0)
                throw new InvalidDataException(Frame.BadLength(_crtPkgLen));
            if (received.ReadableBytes() < bodyLength)
                break;
            // ToArray gives the frame its own bytes, since the buffer is refilled before the frame
            // may have been delivered.
            _bytesReader.Add(new ThreadPkgBytesReader(bodyLength, _crtPkgID, received.Take(bodyLength).ToArray()));
            _flagHead = false;
        }
        if (received.ReadableBytes() == 0)
            received.ForceRefresh();
        else
            received.DiscardReadBytes();
    }

    bool Send(GAME_PKG pkg)
    {
        int used = 0;
        if (pkg.Pack(_sendBuffer, BUFF_SIZE, ref used) != PkgError.NoError)
        {
            DebugHelper.Assert($"TCP发送包出错 messgeID:{pkg.pkgHead.messgeID}  len:{pkg.pkgHead.messageLen}");
            return false;
        }
        try
        {
            lock (gate)
            {
                // The connection ended a moment ago, and has said so itself.
                if (_stream is not { } stream)
                    return false;
                // Set before the write starts: one that completes at once runs FinishWrite inline,
                // which clears the flag. Set afterwards, it would stay true and block all later
                // sends.
                _isWriting = true;
                App.Forget(FinishWrite(stream, stream.WriteAsync(_sendBuffer, 0, used)));
                return true;
            }
        }
        catch (IOException failure)
        {
            DebugHelper.Report(failure);
            Disconnect();
            return false;
        }
    }

    async Task FinishWrite(NetworkStream stream, Task write)
    {
        await write.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        lock (gate)
        {
            if (_stream != stream)
                return;
            // A failed write is logged but does not close the connection here.
            if (write.Exception is { } failure)
                DebugHelper.Report(failure.GetBaseException());
            _isWriting = false;
        }
    }

    /// <summary>
    /// Callers hold the gate. Safe to repeat, since a missing client is skipped.
    /// </summary>
    void Close()
    {
        var client = _client;
        (_client, _stream) = (null, null);
        _isConnecting = _isWriting = _flagHead = false;
        client?.Dispose();
    }
}
