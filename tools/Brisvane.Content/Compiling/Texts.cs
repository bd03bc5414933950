using System.Text.RegularExpressions;

namespace Brisvane.Content;

/// <summary>Makes the language rows and the talk rows. No save holds their ids, so they are simply counted out.</summary>
sealed partial class Texts(TableRows tables)
{
    const int FirstId = 1_000_000;
    const int MostAlternatives = 6;
    const int EvenWeight = 100;

    readonly Dictionary<string, int> known = [];

    public int Number(Yaml text)
    {
        if (!known.TryGetValue(text.Text, out int id))
        {
            known[text.Text] = id = tables.NextId<LanguageEntity>(FirstId);
            AddAs(id.ToString(), text);
        }
        return id;
    }

    public string Id(Yaml text) => Number(text).ToString();

    /// <summary>Adds a text that the game asks for by a fixed id.</summary>
    public string AddAs(string id, Yaml text)
    {
        if (text.Text == "")
            throw text.Fault("The text is empty.");
        if (text.Text.Contains(','))
            throw text.Fault("A text cannot hold an ASCII comma; write ， instead.");
        tables.Add(new LanguageEntity { ID = id, chinese_simple = text.Text }, text.Place);
        return id;
    }

    /// <summary>A talk row that shows one of these texts.</summary>
    public int Talk(params List<Yaml> alternatives)
    {
        if (alternatives.Count > MostAlternatives)
            throw alternatives[0].Fault($"【…】 holds at most {MostAlternatives} alternatives.");
        int id = tables.NextId<TalkStringEntity>();
        var row = new TalkStringEntity { ID = id.ToString() };
        foreach (var (index, text) in alternatives.Index())
        {
            row.SetCell($"Text{index + 1}", Id(text));
            row.SetCell($"Text_Weight{index + 1}", EvenWeight);
        }
        tables.Add(row, alternatives[0].Place);
        return id;
    }

    /// <summary>The reference for a card's text, in which each 【甲/乙】 becomes an argument that is picked when it is shown.</summary>
    public string Reference(Yaml text)
    {
        List<int> arguments = [];
        string format = Alternatives()
            .Replace(
                text.Text,
                match =>
                {
                    arguments.Add(Talk(text.Holding(match.Groups[1].Value).Split("/")));
                    return $"{{{arguments.Count - 1}}}";
                }
            );
        int talk = Talk(text.Holding(format));
        return arguments.Count == 0 ? talk.ToString() : $"{talk}|{string.Join(';', arguments)}";
    }

    [GeneratedRegex("【([^】]*/[^】]*)】")]
    private static partial Regex Alternatives();
}
