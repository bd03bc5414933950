namespace Brisvane.Game;

/// <summary>The list conditions of an event, split from its cells. Null where a cell is empty.</summary>
sealed class EventConditions(Data_Event_table row)
{
    /// <param name="Type">The index in <see cref="Goods.Attributes"/>; negative for an unknown name, which holds.</param>
    /// <param name="Parts">"name|least|most".</param>
    public sealed record Attribute(int Type, string[] Parts);

    public readonly Attribute[]? Attributes = row.attribute.IsSet()
        ? [.. row.attribute.Items().Select(condition => condition.Split('|')).Select(Read)]
        : null;

    /// <summary>Each "skill|least|most".</summary>
    public readonly string[][]? JobSkills = row.job_skill.IsSet()
        ? [.. row.job_skill.Items().Select(condition => condition.Split('|'))]
        : null;

    public readonly string[]? Treasures = row.treasure.IsSet() ? row.treasure.Items() : null;

    public readonly string[]? Items = row.item.IsSet() ? row.item.Items() : null;

    static Attribute Read(string[] parts) => new(Goods.Attributes.IndexOf(parts[0]), parts);
}
