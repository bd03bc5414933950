/*
 * Ties message handlers and the game's frame loop to the TCP connector. Init fetches the
 * connector, subscribes to its events and registers the marked handlers, so it must run before
 * Connect, SendTCPMsg or UpdateFrame. A packet made by CreatePkg is handed over by SendTCPMsg, and
 * UpdateFrame then drives the connector's sending and receiving. Handlers are kept by message id,
 * where GetMessageHandler finds them. Dispose undoes all this, and Init is needed again
 * afterwards.
 */
using System.Reflection;
using Brisvane.Game.Framework.Pool;
using Brisvane.Game.Framework.Utils;

namespace Brisvane.Game.Framework.Network;

/// <param name="pkg">Released as soon as the handler returns, so it must not be kept.</param>
public delegate void NetMessageDelegate(GAME_PKG pkg);

public interface IIdentifierAttribute<out TIdentifier>
{
    TIdentifier ID { get; }
    TIdentifier[]? AdditionalIDList { get; }
}

/// <summary>Marks a class whose public static methods may be message handlers.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MessageHandlerClassAttribute : Attribute;

[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class MessageHandlerAttribute(int messageID) : Attribute, IIdentifierAttribute<uint>
{
    public readonly int messageID = messageID;

    public uint ID => (uint)messageID;
    public uint[]? AdditionalIDList => null;
}

/// <summary>The front of the TCP connector. Its owner sets <see cref="isOnline"/> and calls <see cref="UpdateFrame"/>.</summary>
public sealed class NetworkModule : Singleton<NetworkModule>
{
    public const float READY_PING_DURATION = 5;

    public IConnector tcpConnector = null!;
    public bool isOnline;

    readonly Dictionary<uint, NetMessageDelegate> _messageDelegates = [];
    /// <summary>
    /// The clock at the last stamp. It starts at 0, so the first stamp falls due once a connection
    /// exists and the clock has passed the duration.
    /// </summary>
    float _preGameHeartTime;

    static float Now => (float)App.Current.Time;

    public static GAME_PKG CreatePkg(uint messageID)
    {
        var pkg = GAME_PKG.New();
        // The head holds 16 bits while the body is constructed from the full id, so ids must lie
        // within 0 to 65,535 for the two to agree.
        pkg.pkgHead.messgeID = (ushort)messageID;
        pkg.pkgBody.Construct(messageID);
        return pkg;
    }

    public override void Init()
    {
        tcpConnector = TCPConnector.Instance;
        tcpConnector.onConnected += OnConnected;
        tcpConnector.onDisconnected += OnDisconnected;
        // Handlers already registered by hand keep their ids. Those in another assembly are not
        // found here.
        RegisterMarkedHandlers(typeof(NetworkModule).Assembly);
    }

    public override void Dispose()
    {
        _messageDelegates.Clear();
        // Null when Init has not run or Dispose already has, so a repeated Dispose is harmless.
        if (tcpConnector is null)
            return;
        // Unsubscribed before the connector is destroyed, so a disconnect raised by its teardown
        // is not reported as a lost server.
        tcpConnector.onConnected -= OnConnected;
        tcpConnector.onDisconnected -= OnDisconnected;
        TCPConnector.DestroyInstance();
        tcpConnector = null!;
    }

    public void Connect(string host, int tcpPort) => tcpConnector.Connect(host, tcpPort);

    /// <returns>False without a connection; the caller then keeps the packet.</returns>
    public bool SendTCPMsg(GAME_PKG pkg)
    {
        if (!tcpConnector.IsConnected)
            return false;
        // From here the connector has the packet, so the caller must not release or reuse it.
        tcpConnector.PushSendMsg(pkg);
        return true;
    }

    /// <summary>An id keeps its first handler.</summary>
    public void RegisterMessageHandler(uint messageID, NetMessageDelegate handler) =>
        _messageDelegates.TryAdd(messageID, handler);

    public void RemoveMessageHandler(uint messageID) => _messageDelegates.Remove(messageID);

    public NetMessageDelegate? GetMessageHandler(uint messageID) => _messageDelegates.GetValueOrDefault(messageID);

    public bool IsNeedSendPing(float duration) => tcpConnector.IsConnected && Now - _preGameHeartTime > duration;

    public void UpdateFrame()
    {
        // Offline, neither direction is pumped, so no handler is run from here.
        if (!isOnline)
            return;
        // The protocol has no ping message; the stamp is there for an owner who wants one.
        if (IsNeedSendPing(READY_PING_DURATION))
            _preGameHeartTime = Now;
        // Sending and receiving are pumped separately, so that an exception in the first does not
        // cost the second its turn this frame.
        Pump(static connector => connector.HandleSending(), "Error In HandleMsgSend: {0}, Call stack : {1}");
        Pump(static connector => connector.HandleReceiving(), "Error In HandleMsgReceive: {0}, Call stack : {1}");
    }

    internal void RegisterMarkedHandlers(Assembly code)
    {
        var classes = new ClassEnumerator(typeof(MessageHandlerClassAttribute), null, code, true, false, false);
        // GetMethods returns public methods only. A marked method must fit NetMessageDelegate, or
        // CreateDelegate throws and Init fails. A method marked with 100 and 101 is registered
        // under both ids; when two methods claim one id, the first found keeps it.
        foreach (var method in classes.Results.SelectMany(type => type.GetMethods()).Where(method => method.IsStatic))
        foreach (var mark in method.GetCustomAttributes<MessageHandlerAttribute>(inherit: true))
        foreach (uint id in (mark.AdditionalIDList ?? []).Prepend(mark.ID))
            RegisterMessageHandler(id, method.CreateDelegate<NetMessageDelegate>());
    }

    static void OnConnected() => DebugHelper.Assert("Tcp 连接成功");

    static void OnDisconnected() => Log.Error("TCP服务器断开 ??");

    void Pump(Action<IConnector> step, string complaint)
    {
        try
        {
            step(tcpConnector);
        }
        catch (Exception failure)
        {
            // The failure is handed to the log helper and not rethrown, with its message as {0}
            // and its stack trace as {1} in the complaint.
            DebugHelper.Assert(complaint, failure.Message, failure.StackTrace);
        }
    }
}
