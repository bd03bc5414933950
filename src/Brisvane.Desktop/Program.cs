/*
 * Reads the command line, runs the game with it and turns the outcome into an exit code. An error
 * in parsing ends the program before the action runs, with only the first error printed. Otherwise
 * the action reads the settings and then stays in DesktopGame.Run until play ends.
 */
using System.CommandLine;
using System.Globalization;
using Brisvane.Desktop;

const int BadConditions = 1;
const int BadUsage = 2;

var dataDir = new Option<string>("--data-dir") { HelpName = "DIR", Description = "Where saves and logs are kept." };

// Without this an empty name would quietly stand for the usual folder, and its saves.
dataDir.Validators.Add(result =>
{
    // Matches one token exactly, so leaving the option out passes and the default folder is taken
    // below.
    if (result.Tokens is [{ Value: var folder }] && string.IsNullOrWhiteSpace(folder))
        result.AddError("--data-dir takes the name of a folder; leave it out for the usual one.");
});
var settingsFile = new Option<string>("--settings") { HelpName = "FILE", Description = "A JSON file of settings." };
var size = new Option<(int, int)?>("--size")
{
    HelpName = "WxH",
    Description = "The window's size; by default it fits the monitor.",
    CustomParser = result =>
    {
        // 750x1334 gives two parts, both in range. 750 alone gives one part, and 750x100 a height
        // that Side turns to null; both end in the error.
        if (result.Tokens[0].Value.Split('x') is [var w, var h] && Side(w) is { } width && Side(h) is { } height)
            return (width, height);
        result.AddError("--size takes a width and a height from 200 to 8000, such as 750x1334.");
        return null;
    },
};
var untilTitle = new Option<bool>(DesktopGame.UntilTitleOption) { Hidden = true };

var command = new RootCommand($"Brisvane ({AppConst.Title}): live a life, era by era.")
{
    dataDir,
    settingsFile,
    size,
    untilTitle,
};
command.SetAction(given =>
{
    // Still null if reading the settings throws, which tells the catch below a bad settings file
    // (2) from trouble in the run (1).
    GameSettings? settings = null;
    try
    {
        settings = GameSettings.Read(given.GetValue(settingsFile));
        DesktopGame.Run(
            Path.GetFullPath(given.GetValue(dataDir) ?? Util.DefaultDataPath),
            settings,
            given.GetValue(size),
            given.GetValue(untilTitle)
        );
        return 0;
    }
    catch (SetupException trouble)
    {
        Console.Error.WriteLine(trouble.Message);
        return settings is null ? BadUsage : BadConditions;
    }
});

var parsed = command.Parse(args);
// The null timeout keeps the command library from handling SIGINT and SIGTERM, which
// DesktopGame.Run handles itself so as to save.
if (parsed.Errors is not [var error, ..])
    return parsed.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
Console.Error.WriteLine($"{error.Message} Try --help.");
return BadUsage;

static int? Side(string text) =>
    int.TryParse(text, CultureInfo.InvariantCulture, out int side) && side is >= 200 and <= 8000 ? side : null;
