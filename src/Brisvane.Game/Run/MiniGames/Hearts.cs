namespace Brisvane.Game;

/// <summary>A row of up to three tries, spent from the right.</summary>
public sealed class Hearts : Component
{
    public int Left { get; private set; }

    public void Refill(int tries)
    {
        Left = Math.Clamp(tries, 0, Node.Children.Count);
        foreach (var (place, heart) in Node.Children.Index())
        {
            heart.Shown = place < Left;
            heart["off"].Hide();
        }
    }

    /// <returns>Whether there was one to spend.</returns>
    public bool Spend()
    {
        if (Left == 0)
            return false;
        Node[--Left]["off"].Show();
        return true;
    }
}
