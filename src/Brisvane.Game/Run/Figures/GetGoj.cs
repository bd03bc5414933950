namespace Brisvane.Game;

/// <summary>Sits on a role figure and points at the glow that is shown while its skill plays.</summary>
public sealed class GetGoj : Component
{
    public required Node effect;
}
