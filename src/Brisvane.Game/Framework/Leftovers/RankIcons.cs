namespace Brisvane.Game.Framework.Leftovers;

/// <summary>A row of an equipment leaderboard.</summary>
public sealed record EquipRankIcon(string username, int value);

/// <summary>A row of a companion leaderboard.</summary>
public sealed record ParnterRankIcon(string username, int value);
