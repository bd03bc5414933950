/*
 * Sums up the accounts that the monkey played and prints the result. Add merges one Romp at a time
 * into the totals, the visits by screen and the findings, and Print turns these into a table, a
 * list of grouped findings and a closing line of JSON. Add takes no lock of its own; Monkey.Play
 * calls it from several threads and holds one on the report.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Brisvane.Playtest;

/// <summary>What the monkey did, and what it found.</summary>
public sealed partial class MonkeyReport
{
    /// <summary>
    /// Limits the groups printed, not the findings counted.
    /// </summary>
    const int MostListed = 20;
    /// <summary>
    /// Also limits the text that findings are grouped by, so two that differ only further down
    /// count as alike.
    /// </summary>
    const int MostLines = 6;

    readonly Dictionary<string, int> visits = [];

    public int Inputs { get; private set; }
    public int Crashes { get; private set; }
    public int Restarts { get; private set; }
    public List<Finding> Findings { get; } = [];
    public TimeSpan Took { get; set; }

    public void Add(Romp romp)
    {
        (Inputs, Crashes, Restarts) = (Inputs + romp.Inputs, Crashes + romp.Crashes, Restarts + romp.Restarts);
        Findings.AddRange(romp.Findings);
        foreach (var (screen, inputs) in romp.Visits)
            visits[screen] = visits.GetValueOrDefault(screen) + inputs;
    }

    public void Print(TextWriter output)
    {
        output.WriteLine("Inputs by screen");
        // Goes through the registry rather than the visits, so that a screen without input is
        // listed with 0.
        foreach (var (screen, _, _) in Screens.Registry.OrderByDescending(each => visits.GetValueOrDefault(each.Name)))
            Row("  " + screen, visits.GetValueOrDefault(screen));
        output.WriteLine();
        Row("Inputs", Inputs);
        Row("Crashes in play", Crashes);
        Row("Restarts", Restarts);
        Row($"Screens, of {Screens.Registry.Count}", visits.Count);
        Row("Errors", Count(FindingKind.Error));
        Row("Stuck", Count(FindingKind.Stuck));
        Row("Violations", Count(FindingKind.Violation));
        Row("Seconds", (int)Took.TotalSeconds);

        // Without their digits, "Part 12 went from 3 to 0" and "Part 7 went from 1 to 2" fall into
        // one group. Sorting first puts the finding with the fewest inputs at the head of its
        // group, and makes the order independent of which thread finished first.
        var alike = Findings
            .OrderBy(finding => (finding.Input, finding.Seed))
            .GroupBy(finding => Numbers().Replace(Opening(finding), ""));
        foreach (var group in alike.Take(MostListed))
        {
            var first = group.First();
            output.WriteLine($"\n{first.Kind}, {group.Count()} ×: {Opening(first)}");
            output.WriteLine($"  after\n    {string.Join("\n    ", first.Trail)}");
            // Monkey.Play gives the seed unchanged to its first account, so this seed plays the
            // finding's account again.
            output.WriteLine($"  again with ./dev monkey --taps {first.Input} --seed {first.Seed}");
        }
        output.WriteLine();
        output.WriteLine(Json());

        void Row(string name, int figure) => output.WriteLine($"{name, -28}{figure, 9}");
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Numbers();

    static string Opening(Finding finding) => string.Join('\n', finding.Text.Split('\n').Take(MostLines));

    int Count(FindingKind kind) => Findings.Count(finding => finding.Kind == kind);

    string Json() =>
        JsonSerializer.Serialize(
            new
            {
                taps = Inputs,
                restarts = Restarts,
                screens = visits.Count,
                errors = Count(FindingKind.Error),
                stuck = Count(FindingKind.Stuck),
                violations = Count(FindingKind.Violation),
            }
        );
}
