namespace Brisvane.Content;

/// <summary>The one-line form of a card: "when | text | gains -> next", of which only the text or the jump is needed.</summary>
static class CardLine
{
    public const string Arrow = "->";

    static readonly char[] SentenceMarks = [.. "。！？，…"];

    /// <summary>The card as the map that it is short for.</summary>
    public static Yaml Expand(Yaml card)
    {
        if (!card.IsText)
            return card;
        var sides = card.Split(Arrow);
        if (sides.Count > 2)
            throw card.Fault("A card leads to one event.");
        var columns = sides[0].Split("|");
        string next = sides is [_, var target] ? Arrow + target.Text : "";

        // Conditions and gains hold no punctuation, which is what tells the text from them.
        int at = columns.FindIndex(column => column.Text.IndexOfAny(SentenceMarks) >= 0);
        if (at < 0 && next != "" && columns.Count <= 2)
        {
            at = Gains.Share(columns[0]) is null ? 0 : 1;
            columns.Insert(at, card.Holding(""));
        }
        if (at is < 0 or > 1 || columns.Count > at + 2)
            throw card.Fault(
                "A one-line card reads 'when | text | gains -> next', and its text is a sentence with 。！？ or …"
            );

        var outcome = columns
            .Skip(at + 1)
            .SelectMany(column => column.Words)
            .ToLookup(word => KeyOf(word.Text), word => word.Text);
        return card.Mapping([
            ("when", at == 1 ? columns[0].Text : ""),
            ("text", columns[at].Text),
            ("next", next),
            .. outcome.Select(words => (words.Key, words.Key is "death" or "stay" ? "yes" : string.Join(' ', words))),
        ]);
    }

    static string KeyOf(string word) =>
        word is "death" or "stay" ? word
        : word.StartsWith("event_") ? "picture"
        : word.StartsWith("vfx_") ? "effect"
        : "gain";
}
