namespace Brisvane.Game;

/// <summary>A table's text, read: its lines in order, each a row or the fault that cost it.</summary>
public sealed record TableLines(IReadOnlyList<TableLine> Lines)
{
    /// <summary>Set when the text is not of the table's form at all, such as JSON that is not an array.</summary>
    public bool Unreadable { get; init; }

    /// <summary>Whether the text is of the table's form and, when it has lines, at least one of them reads as a row.</summary>
    public bool IsTable => !Unreadable && (Lines.Count == 0 || Lines.Any(line => line.Row is not null));
}

/// <param name="Row">The line's row; none when it had a fault.</param>
/// <param name="Fault">What a player is told of the line: where it is and what is wrong.</param>
public readonly record struct TableLine(object? Row, string? Fault)
{
    /// <summary>Reads one line; a line that does not fit its row is kept as its fault.</summary>
    /// <param name="place">Where the line is, put before the reason.</param>
    public static TableLine Of(Func<object> read, string place)
    {
        try
        {
            return new(read(), null);
        }
        catch (FormatException fault)
        {
            return new(null, $"{place} {fault.Message}");
        }
    }
}
