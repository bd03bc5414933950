/*
 * Builds the text of one life by watching which card the game has open. Watch compares that card
 * with the one it remembers and, on a change, has WriteCard put down the old one before it
 * remembers the new. NoteChoice must therefore be called while its card is still the remembered
 * one. Close adds the last card, which no successor would flush, and frames the text with the cast
 * and the result screen, so it is to be called once, while that screen is still there.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Brisvane.Playtest;

/// <summary>Writes a life down as its player reads it, card by card.</summary>
sealed partial class Diary(Session game)
{
    readonly StringBuilder text = new();
    EventCard? open;
    string? eventId;
    string? choice;
    readonly List<string> pictures = [];

    /// <summary>The picture of each card that showed one, in the order shown.</summary>
    public IReadOnlyList<string> Pictures => pictures;

    public void NoteChoice(string caption) => choice = caption;

    /// <summary>Call after every step. A card is written once the next has come, when its drops are known.</summary>
    public void Watch()
    {
        if (game.Life._nowEventGoj == open)
            return;
        // The id is kept on arrival because the game's current event has moved on by the time the
        // card is written. The choice is cleared so that it can't carry over to the next card.
        WriteCard();
        (open, eventId, choice) = (game.Life._nowEventGoj, game.Life._nowDataEventTable?.ID, null);
    }

    public string Close()
    {
        WriteCard();
        var (tables, life) = (EventManager.Instance, GameData._userBase);
        var cast = new[] { life.scence, life.role, life.partner }.Select(id =>
            tables.GetLanguageText(tables.roleTables[id].name_text)
        );
        return $"""
            {string.Join(" · ", cast)} · {Words(game["WorldEventView/top/topgrid"], " / ")}

            {text}
            {game.Text("BattleResultPop/bg/overText")} · {game.Text("BattleResultPop/bg/info/info4/evaluate")}
            {Words(game["WorldEventView/bottom/verlayout"], "  ")}

            """;
    }

    [GeneratedRegex("</?color[^>]*>")]
    private static partial Regex Tags();

    static string Words(Node under, string separator) =>
        string.Join(separator, under.All<Label>().Where(label => label.Node.Parent!.Shown).Select(label => label.Text));

    void WriteCard()
    {
        // The first call to Watch gets here with no card remembered, and nothing is written.
        if (open?.Node["bg"] is not { } body)
            return;
        // A blank line and a single line break both end up as two spaces, which keeps the prose on
        // one line.
        string prose = Tags().Replace(open.Text, "").Trim().Replace("\n\n", "\n").Replace("\n", "  ");
        text.AppendLine(body["tip"].Shown ? $"        {prose}" : $"[{eventId}] {prose}");
        if (body["picdi"].Shown && body.Get<Picture>("picdi/pic").Sprite is { } picture)
            pictures.Add(picture.Name);
        // Only a card whose second button is shown offered a choice, so a lone button leaves no
        // line. A choice still null means that no option was noted.
        if (body["btn_parent"].Shown && body["btn_parent/btn2"].Shown)
            text.AppendLine($"        {Words(body["btn_parent"], " | ")} → {choice ?? "(time ran out)"}");
        foreach (var row in new[] { body["rewards1"], body["rewards2"] }.Where(row => row.Shown))
            text.AppendLine($"        ({Words(row, " ")})");
    }
}
