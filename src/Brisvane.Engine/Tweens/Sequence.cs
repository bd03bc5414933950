/*
 * Runs tweens on one timeline by seeking each to the sequence's time minus its start. Placing a
 * tween marks it nested, so the frame loop drops it and leaves it to the sequence. Its length is
 * read at that moment, so set its delay and loops first.
 */
namespace Brisvane.Engine;

/// <summary>Tweens and calls laid out on one timeline. It can restart in a loop, but not run backwards.</summary>
public sealed class Sequence(Node? owner = null) : Tween(owner)
{
    readonly List<(double Start, Tween Tween)> items = [];
    double length;
    double lastStart;

    protected override float LapSeconds => (float)length;

    /// <summary>Plays after everything so far.</summary>
    public Sequence Append(Tween tween) => Place(lastStart = length, tween);

    /// <summary>Plays together with the last one appended.</summary>
    public Sequence Join(Tween tween) => Place(lastStart, tween);

    public Sequence Insert(float atSeconds, Tween tween) => Place(atSeconds, tween);

    public Sequence AppendInterval(float seconds)
    {
        lastStart = length;
        length += seconds;
        return this;
    }

    public Sequence AppendCallback(Action action) => Append(Call(action));

    internal override void Rewind()
    {
        base.Rewind();
        RewindItems();
    }

    protected override void BeginLap()
    {
        // Finishes the items still due in the old lap, so their callbacks run before the rewind.
        Apply(1);
        RewindItems();
    }

    protected override void Apply(float progress)
    {
        // The small excess keeps rounding from leaving the last items short of their end.
        double time = progress == 1 ? length + 1e-6 : progress * length;
        for (int i = 0; i < items.Count && IsAlive; i++)
            if (items[i] is var (start, tween) && tween.IsAlive && time >= start - 1e-6)
                tween.Seek(Math.Max(time - start, 0));
    }

    /// <summary>
    /// Lasts no time, so it completes at the first seek that reaches it.
    /// </summary>
    static Tween Call(Action action) => Number(0, 1, 0, static _ => { }).OnComplete(action);

    Sequence Place(double start, Tween tween)
    {
        tween.IsNested = true;
        Owner ??= tween.Owner;
        // Keeps starts ascending and ties in order of placing: after 0, 1, 1, another 1 goes to
        // index 3.
        items.Insert(items.FindLastIndex(item => item.Start <= start) + 1, (start, tween));
        length = Math.Max(length, start + tween.TotalSeconds);
        return this;
    }

    void RewindItems()
    {
        foreach (var (_, tween) in items)
            tween.Rewind();
    }
}
