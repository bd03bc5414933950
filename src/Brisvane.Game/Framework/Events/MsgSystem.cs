/*
 * Keeps callbacks under text keys and calls those of one key on request, in the order in which
 * they were added. The typed overloads for adding and removing pass through one untyped method
 * each, and the dispatches through Call, which picks callbacks by the exact type of the delegate.
 * The subscriptions and a running number sit in one Registry held by ClassWide. That number gives
 * each subscription its place, so that a dispatch can go on while callbacks change the lists.
 */
using System.Text;

namespace Brisvane.Game.Framework.Events;

/// <summary>A message bus by text key. A dispatch calls the callbacks that take exactly its argument types.</summary>
public static class MsgSystem
{
    /// <summary>
    /// Looked up anew on each use, so that the bus follows the current boot. A key is present only
    /// while it has at least one subscription.
    /// </summary>
    static Dictionary<string, List<Subscription>> m_EventDict => ClassWide<Registry>.Value.Subscriptions;

    /// <summary>A callback that is added twice is called twice.</summary>
    public static void AddListener(string key, Delegate callBack)
    {
        if (!m_EventDict.TryGetValue(key, out var subscriptions))
            m_EventDict[key] = subscriptions = [];
        // The number is raised first, so the first subscription gets 1 and lies above the 0 at
        // which Call starts. Appending keeps each list in rising order.
        subscriptions.Add(new Subscription(callBack, ++ClassWide<Registry>.Value.LastNumber));
    }

    public static void AddListener(string key, Action callBack) => AddListener(key, (Delegate)callBack);

    public static void AddListener<A>(string key, Action<A> callBack) => AddListener(key, (Delegate)callBack);

    public static void AddListener<A, B>(string key, Action<A, B> callBack) => AddListener(key, (Delegate)callBack);

    public static void AddListener<A, B, C>(string key, Action<A, B, C> callBack) =>
        AddListener(key, (Delegate)callBack);

    public static void AddListener<A, B, C, D>(string key, Action<A, B, C, D> callBack) =>
        AddListener(key, (Delegate)callBack);

    public static void AddListener<A, B, C, D, E>(string key, Action<A, B, C, D, E> callBack) =>
        AddListener(key, (Delegate)callBack);

    public static void AddListener<A, B, C, D, E, F>(string key, Action<A, B, C, D, E, F> callBack) =>
        AddListener(key, (Delegate)callBack);

    public static void RemoveListener(string key, Delegate callBack)
    {
        var subscriptions = m_EventDict.GetValueOrDefault(key);
        // Delegates are equal when their target and method are, so a newly made delegate for the
        // same method finds its subscription. Of duplicates, the oldest goes.
        if (subscriptions?.Find(subscription => subscription.Callback.Equals(callBack)) is not { } first)
            return;
        // A running dispatch may still hold this subscription among those it has called, and reads
        // the mark there.
        first.IsRemoved = true;
        subscriptions.Remove(first);
        if (subscriptions.Count == 0)
            m_EventDict.Remove(key);
    }

    public static void RemoveListener(string key, Action callBack) => RemoveListener(key, (Delegate)callBack);

    public static void RemoveListener<A>(string key, Action<A> callBack) => RemoveListener(key, (Delegate)callBack);

    public static void RemoveListener<A, B>(string key, Action<A, B> callBack) =>
        RemoveListener(key, (Delegate)callBack);

    public static void RemoveListener<A, B, C>(string key, Action<A, B, C> callBack) =>
        RemoveListener(key, (Delegate)callBack);

    public static void RemoveListener<A, B, C, D>(string key, Action<A, B, C, D> callBack) =>
        RemoveListener(key, (Delegate)callBack);

    public static void RemoveListener<A, B, C, D, E>(string key, Action<A, B, C, D, E> callBack) =>
        RemoveListener(key, (Delegate)callBack);

    public static void RemoveListener<A, B, C, D, E, F>(string key, Action<A, B, C, D, E, F> callBack) =>
        RemoveListener(key, (Delegate)callBack);

    /// <summary>
    /// The running number stays, so that callbacks added later still lie above those that a running
    /// dispatch has passed.
    /// </summary>
    public static void RemoveAllListener() => m_EventDict.Clear();

    public static void Dispatch(string key) => Call<Action>(key, call => call());

    /// <summary>
    /// The argument's static type decides: a dispatch with an int reaches an Action&lt;int&gt;, but
    /// neither an Action&lt;long&gt; nor an Action&lt;object&gt;.
    /// </summary>
    public static void Dispatch<A>(string key, A a) => Call<Action<A>>(key, call => call(a));

    public static void Dispatch<A, B>(string key, A a, B b) => Call<Action<A, B>>(key, call => call(a, b));

    public static void Dispatch<A, B, C>(string key, A a, B b, C c) =>
        Call<Action<A, B, C>>(key, call => call(a, b, c));

    public static void Dispatch<A, B, C, D>(string key, A a, B b, C c, D d) =>
        Call<Action<A, B, C, D>>(key, call => call(a, b, c, d));

    public static void Dispatch<A, B, C, D, E>(string key, A a, B b, C c, D d, E e) =>
        Call<Action<A, B, C, D, E>>(key, call => call(a, b, c, d, e));

    /// <summary>Writes the whole registry to the engine log.</summary>
    public static void Log()
    {
        var text = new StringBuilder("----------输出所有注册事件------------\n");
        foreach (var (key, subscriptions) in m_EventDict)
        {
            text.Append($"key = {key}\nevent = {subscriptions.Count}\n");
            foreach (var method in subscriptions.Select(subscription => subscription.Callback.Method))
                text.Append($"cs : {method.DeclaringType} , event name : {method.Name}\n");
            text.Append('\n');
        }
        Engine.Log.Info(text.Append("\n---------------------------------------").ToString());
    }

    // Goes by number instead of by index, so that callbacks may add and remove callbacks meanwhile.
    static void Call<TShape>(string key, Action<TShape> invoke)
        where TShape : Delegate
    {
        long newest = ClassWide<Registry>.Value.LastNumber;
        List<Subscription> called = [];
        // Each round searches the current list for the first number above the last. With 3, 5 and
        // 8 in it, a callback 3 that removes 5 is followed by 8, and one that it adds as 9 is
        // called too.
        for (long last = 0; m_EventDict.GetValueOrDefault(key)?.Find(s => s.Number > last) is { } next; )
        {
            last = next.Number;
            // One that has removed itself and signed up again has had its turn.
            bool isBack = next.Number > newest && called.Exists(s => s.IsRemoved && s.Callback.Equals(next.Callback));
            // The search goes on behind a skipped one, because last has already moved to its
            // number.
            if (isBack || next.Callback.GetType() != typeof(TShape))
                continue;
            called.Add(next);
            invoke((TShape)next.Callback);
        }
    }

    sealed record Subscription(Delegate Callback, long Number)
    {
        public bool IsRemoved;
    }

    sealed class Registry
    {
        public readonly Dictionary<string, List<Subscription>> Subscriptions = [];
        public long LastNumber;
    }
}
