namespace Brisvane.Game;

public sealed partial class PoolManager
{
    /// <summary>Takes a copy back after a delay. Unlike <see cref="PushObject"/> it leaves it at the top of the scene.</summary>
    public IEnumerator<Wait> CloseObjLerp(Node copy, float delay)
    {
        yield return Wait.Seconds(delay);
        if (copy.IsDestroyed)
            yield break;
        PushObject(copy);
        copy.SetParent(App.Root);
    }
}
