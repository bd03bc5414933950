/*
 * Turns each line of a script into one call on the session. Play owns the loop, the line numbers
 * and the wrapping of failures; Step matches the words of a line, and Number checks the figures
 * among them. A failed step ends the play, because Play rethrows it with the line's number and
 * text.
 */
using System.CommandLine.Parsing;
using System.Globalization;

namespace Brisvane.Playtest;

/// <summary>Plays a script, one step a line.</summary>
public static class Drive
{
    const double Largest = 9_999_999_999;

    /// <exception cref="PlaytestException">A step failed; the message names its line.</exception>
    public static void Play(Session game, TextReader script, TextWriter output)
    {
        for (int number = 1; script.ReadLine()?.Trim() is { } line; number++)
        {
            try
            {
                // Blank lines and lines starting with # play nothing but still count, so the
                // number in a failure matches the script as an editor numbers it.
                if (line is not ("" or ['#', ..]))
                    Step(game, line, output);
            }
            catch (Exception failure) when (failure is PlaytestException or IOException or UnauthorizedAccessException)
            {
                throw new PlaytestException($"line {number} ({line}): {failure.Message}", failure);
            }
            // IsRunning comes first, so that App is asked only while a game runs.
            if (game.IsRunning && game.App.QuitRequested)
            {
                output.WriteLine("The game quit.");
                game.Close();
            }
        }
    }

    static void Step(Session game, string line, TextWriter output)
    {
        switch (CommandLineParser.SplitCommandLine(line).ToArray())
        {
            case ["tap", var path]:
                game.Tap(path);
                break;
            case ["drag", var path, var dx, var dy]:
                game.Drag(path, (float)Number(dx), (float)Number(dy));
                break;
            case ["key", var name]:
                // TryParse also takes bare numbers, even ones that no key has, so IsDefined is
                // what turns away an entry such as 99999.
                game.Press(
                    Enum.TryParse(name, ignoreCase: true, out Key key) && Enum.IsDefined(key)
                        ? key
                        : throw new PlaytestException($"The keys are {string.Join(", ", Enum.GetNames<Key>())}.")
                );
                break;
            case ["type", _, ..]:
                // Cut from the raw line, because the split words have lost the spacing between
                // them: type a  b keeps both spaces.
                game.Type(line["type".Length..].Trim().Trim('"'));
                break;
            case ["wait", var seconds]:
                game.Wait(Number(seconds));
                break;
            case ["until", var path]:
                game.Until(path);
                break;
            case ["text", var path]:
                output.WriteLine(game.Text(path));
                break;
            case ["tree", .. { Length: <= 1 } path]:
                foreach (string node in game.Tree(path.FirstOrDefault()))
                    output.WriteLine(node);
                break;
            case ["shot", var file]:
                game.Shot(file);
                break;
            case ["restart", .. { Length: <= 1 } later]:
                game.Restart(later is [var gap] ? Number(gap) : 0);
                break;
            default:
                throw new PlaytestException(
                    "The steps are tap, drag, key, type, wait, until, text, tree, shot and restart."
                );
        }
    }

    /// <summary>
    /// NaN fails the comparison and infinity exceeds the bound, so both are refused just as a word
    /// is. The invariant culture reads 0.5 the same under every locale.
    /// </summary>
    static double Number(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number)
        && Math.Abs(number) <= Largest
            ? number
            : throw new PlaytestException($"{text} is not a number of at most ten digits.");
}
