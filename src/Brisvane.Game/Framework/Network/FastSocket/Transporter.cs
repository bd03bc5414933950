using System.Net.Sockets;
using Brisvane.Game.Framework.Pool;

namespace Brisvane.Game.Framework.Network;

public enum TransportState
{
    readHead = 1,
    readBody = 2,
    closed = 3,
}

public sealed class StateObject
{
    public const int BufferSize = 1024;

    public readonly byte[] buffer = new byte[BufferSize];
}

/// <summary>Collects frames from a socket, however its stream is cut, and sends byte arrays.</summary>
/// <param name="MessageProcesser">Given each whole frame, head included, on a socket thread.</param>
public sealed class Transporter(Socket socket, Action<byte[]> MessageProcesser)
{
    public const int HeadLength = Frame.HeadSize;

    /// <summary>Called when the peer closes, the receive fails, or the stream holds something other than frames.</summary>
    public Action? onDisconnect;

    readonly StateObject stateObject = new();
    readonly byte[] headBuffer = new byte[HeadLength];
    byte[]? buffer;
    int bufferOffset;
    volatile bool isClosed;

    public TransportState transportState =>
        isClosed ? TransportState.closed
        : buffer is null ? TransportState.readHead
        : TransportState.readBody;

    public void Start()
    {
        var ended = BootLifetime.Ended;
        App.Forget(Task.Run(() => Receive(ended)));
    }

    /// <summary>Sends go out in the order of the calls. One that fails is not reported: the receive notices the end.</summary>
    public void Send(byte[] bytes)
    {
        if (!isClosed)
            _ = socket.SendAsync(bytes).ContinueWith(static sent => sent.Exception, TaskScheduler.Default);
    }

    /// <summary>Later completions are ignored. The socket is its owner's to close.</summary>
    public void Close() => isClosed = true;

    /// <exception cref="InvalidDataException">A frame's length is below 2.</exception>
    internal void Process(ReadOnlySpan<byte> chunk)
    {
        while (!isClosed && Collect(buffer ?? headBuffer, ref chunk))
        {
            if (buffer is { } frame)
            {
                (buffer, bufferOffset) = (null, 0);
                MessageProcesser(frame);
                continue;
            }
            int length = Frame.ReadHead(headBuffer).Length;
            if (length < Frame.IdSize)
                throw new InvalidDataException(Frame.BadLength(length));
            buffer = new byte[Frame.LengthSize + length];
            headBuffer.CopyTo(buffer, 0);
        }
    }

    /// <returns>Whether the target is full.</returns>
    bool Collect(byte[] target, ref ReadOnlySpan<byte> chunk)
    {
        int count = Math.Min(target.Length - bufferOffset, chunk.Length);
        chunk[..count].CopyTo(target.AsSpan(bufferOffset));
        chunk = chunk[count..];
        bufferOffset += count;
        return bufferOffset == target.Length;
    }

    async Task Receive(CancellationToken ended)
    {
        try
        {
            while (!isClosed && await socket.ReceiveAsync(stateObject.buffer, ended) is var count and > 0)
                Process(stateObject.buffer.AsSpan(0, count));
        }
        catch (Exception failure)
        {
            if (!isClosed)
                DebugHelper.Report(failure);
        }
        if (!isClosed)
            onDisconnect?.Invoke();
    }
}
