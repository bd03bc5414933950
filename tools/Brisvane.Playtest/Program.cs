/*
 * Offers the playtest tools as subcommands of one program: scripted and random play, picture
 * tours, simulations, and checks in a real window. Each local function below builds one Command
 * and the action that runs it, and the top-level code parses the arguments once and invokes the
 * chosen one. Actions report trouble by their exit code or by throwing PlaytestException or
 * SetupException, which are caught here. Of the codes set here, 1 means that a play failed or
 * found faults, and 2 that the arguments or the setup were wrong.
 */
using System.CommandLine;
using System.Globalization;
using System.Text;
using Brisvane.Playtest;

// Fixes UTF-8 in both directions whatever the machine's locale, so that Chinese text from the game
// survives a pipe. The false leaves out the byte order mark.
Console.InputEncoding = Console.OutputEncoding = new UTF8Encoding(false);

// One object shared by several commands, each of which lists it and reads it back through its own
// parse result. It must be assigned before the functions below are called, as they capture it.
var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1, Description = "Where all chance comes from." };
var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };

var parsed = new RootCommand("Plays the game without a window.")
{
    DriveCommand(),
    TourCommand(),
    GalleryCommand(),
    WindowCheckCommand(),
    WindowPlayCommand(),
    SimulateCommand(),
    MonkeyCommand(),
    KillTestCommand(),
    BenchCommand(),
    FloorCommand(),
    WalkCommand(),
}.Parse(args);
// Handled before Invoke, which would print the help text and give its own exit code. Only the
// first error is shown.
if (parsed.Errors is [var error, ..])
    return Fail($"{error.Message} Try --help.", 2);
try
{
    // With the default handler on, the library would catch exceptions itself and the catch blocks
    // below would not see them. The null timeout leaves Ctrl+C to end the process at once, without
    // the library's grace period.
    return parsed.Invoke(
        new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null }
    );
}
catch (PlaytestException failure)
{
    return Fail(failure.Message, 1);
}
catch (SetupException trouble)
{
    // Exceptions of other types pass both catches and end the process with their stack trace,
    // which is what a defect in the tool itself needs.
    return Fail(trouble.Message, 2);
}

// Gives the exit code back so that a caller can report and return in one statement. The message
// goes to standard error, apart from the reports on standard output.
static int Fail(string message, int exitCode)
{
    Console.Error.WriteLine(message);
    return exitCode;
}

Command DriveCommand()
{
    var dataDir = new Option<string>("--data-dir") { Description = "The data folder; by default a temporary one." };
    var settings = new Option<string>("--settings") { Description = "A JSON file of settings." };
    var now = new Option<DateTimeOffset?>("--now")
    {
        Description = "The time at the start, in ISO 8601; its offset is the device's time zone.",
    };
    var window = new Option<bool>("--window")
    {
        Description = "Plays in the real window, each tap a click sent through the X server by xdotool.",
    };
    var command = new Command("drive", "Plays a script from standard input.") { dataDir, settings, seed, now, window };
    command.SetAction(given =>
    {
        // Declared before the game so that it is disposed after it, as the session draws into it.
        // Without --window it is null and the session runs with no window.
        using var surface = given.GetValue(window) ? Bench.OpenWindow() : null;
        var options = new SessionOptions
        {
            Window = surface,
            DataFolder = given.GetValue(dataDir),
            Settings = GameSettings.Read(given.GetValue(settings)),
            Seed = given.GetValue(seed),
            Console = Console.Error,
        };
        // The offset of the given time becomes a zone without daylight saving:
        // 2027-03-16T10:00:00+08:00 gives a zone named "+08:00", eight hours ahead of UTC. Without
        // --now the session keeps its own default time and zone.
        if (given.GetValue(now) is { } start)
            options = options with
            {
                Now = start,
                TimeZone = TimeZoneInfo.CreateCustomTimeZone(
                    start.ToString("zzz", CultureInfo.InvariantCulture),
                    start.Offset,
                    null,
                    null
                ),
            };
        using var game = new Session(options);
        if (surface is not null)
        {
            // Twenty frames to a virtual second, so that fewer have to be drawn in the window. The
            // first frame, run while the session was built, still had the default length.
            game.FrameSeconds = 0.05f;
            WindowCheck.ClickThrough(game, surface);
        }
        Drive.Play(game, Console.In, Console.Out);
        // Disposing alone would end the game as a crash does, losing what is not committed. Close
        // shuts it properly, and throws if the game failed while closing. If the script throws,
        // this is skipped and the disposal cleans up.
        game.Close();
    });
    return command;
}

Command TourCommand()
{
    var only = new Option<string>("--only") { Description = "Only the routes whose names contain this." };
    var command = new Command("tour", "Reaches every screen by taps, and pictures it.") { folder, only };
    command.SetAction(given =>
    {
        var (output, routes) = (given.GetRequiredValue(folder), given.GetValue(only) ?? "");
        var tour = Tour.Walk(output, routes);
        // The same routes again with the longest texts, in a subfolder so that the first walk's
        // pictures are not overwritten.
        var longest = Tour.Walk(Path.Combine(output, "longest"), routes, longest: true);
        // Written after both walks. Ordinal order does not depend on the locale, so files from two
        // machines can be compared line by line.
        File.WriteAllLines(
            Path.Combine(output, "picture-kinds.txt"),
            PictureKind.Drawn.Select(kind => kind.ToString()).Order(StringComparer.Ordinal)
        );
        // A fault met in both walks is listed once, under its plain name; one met only in the
        // second gets the prefix "longest/". So "A" in the first and "A", "B" in the second give
        // "A" and "longest/B".
        string[] faults = [.. tour.Faults, .. longest.Faults.Except(tour.Faults).Select(fault => "longest/" + fault)];
        foreach (string fault in faults)
            Console.Error.WriteLine(fault);
        Console.WriteLine($"{tour.Pictures.Count()} pictures, again with the longest texts, {faults.Length} faults");
        return faults.Length > 0 ? 1 : 0;
    });
    return command;
}

Command GalleryCommand()
{
    var assets = new Option<string>("--assets") { Description = "Only the paths under assets/ that begin with this." };
    var cell = new Option<int>("--cell")
    {
        DefaultValueFactory = _ => 200,
        Description = "The size of one picture, in pixels.",
    };
    var command = new Command("gallery", "Writes contact sheets of the game's pictures and figures.")
    {
        folder,
        assets,
        cell,
    };
    command.SetAction(given =>
        Gallery.Write(given.GetValue(assets) ?? "", given.GetRequiredValue(folder), given.GetValue(cell))
    );
    return command;
}

Command SimulateCommand()
{
    var lives = new Option<int>("--lives") { DefaultValueFactory = _ => 200, Description = "How many lives." };
    var scene = new Option<string>("--scene") { Description = "The id of the only story scene to play." };
    var write = new Option<string>("--write")
    {
        Description = "A folder for the text of every life, and the unseen events.",
    };
    var command = new Command("simulate", "Plays lives by taps on the real screens, and measures them.")
    {
        lives,
        seed,
        scene,
        write,
    };
    command.SetAction(given =>
    {
        int count = given.GetValue(lives);
        // Checked by hand, since the parser accepts any whole number, 0 and negative ones
        // included.
        if (count < 1)
            return Fail("--lives must be 1 or more.", 2);
        // Progress goes to standard error, and the carriage return makes each count overwrite the
        // last, so standard output holds only the report.
        var report = new Simulation(given.GetValue(seed), given.GetValue(scene)).Play(
            count,
            over => Console.Error.Write($"\r{over} of {count} lives")
        );
        // Ends the progress line, which has no line break of its own.
        Console.Error.WriteLine();
        if (given.GetValue(write) is { } texts)
            report.WriteTexts(texts);
        report.Print(Console.Out);
        return report.IsClean ? 0 : 1;
    });
    return command;
}

Command BenchCommand()
{
    var game = new Argument<string>("PROGRAM") { Description = "The packaged game." };
    var cold = new Option<bool>("--cold")
    {
        Description = "Only a first start's figures, with nothing compiled by the graphics driver yet.",
    };
    var command = new Command("bench", "Measures speed and memory in the real window, warm and cold.") { game, cold };
    command.SetAction(given =>
        Bench.Run(given.GetRequiredValue(game), given.GetValue(cold), Console.Out, Console.Error)
    );
    return command;
}

Command WalkCommand()
{
    // The name is a constant of Walks, so code that starts this command can use the same text.
    // Floor does likewise.
    var command = new Command(Walks.Command, "Walks once through every screen in the real window, for the bench.");
    command.SetAction(_ => Walks.Run(Console.Out));
    return command;
}

Command FloorCommand()
{
    var command = new Command(Floor.Command, "Draws one picture in a bare window: what the bench compares with.");
    command.SetAction(_ => Floor.Run(Console.Out));
    return command;
}

Command MonkeyCommand()
{
    var taps = new Option<int>("--taps") { DefaultValueFactory = _ => 100_000, Description = "How many inputs." };
    // The default is worked out on the machine that runs it, one account to each logical
    // processor.
    var threads = new Option<int>("--threads")
    {
        DefaultValueFactory = _ => Environment.ProcessorCount,
        Description = "How many accounts are played at once.",
    };
    var command = new Command("monkey", "Makes random input and crashes, and checks the saves throughout.")
    {
        taps,
        seed,
        threads,
    };
    command.SetAction(given =>
    {
        int count = given.GetValue(taps);
        if (count < 1 || given.GetValue(threads) < 1)
            return Fail("--taps and --threads must be 1 or more.", 2);
        var report = Monkey.Play(
            count,
            given.GetValue(seed),
            given.GetValue(threads),
            made => Console.Error.Write($"\r{made} of {count} inputs")
        );
        Console.Error.WriteLine();
        report.Print(Console.Out);
        // An empty list of findings is the only result that gives 0, so a script can rely on the
        // exit code without reading the report.
        return report.Findings is [] ? 0 : 1;
    });
    return command;
}

Command KillTestCommand()
{
    // Being required, a missing --program is a parse error: it ends with code 2 before the action
    // runs.
    var program = new Option<string>("--program") { Required = true, Description = "The game's built assembly." };
    var kills = new Option<int>("--kills") { DefaultValueFactory = _ => 100, Description = "How many times." };
    var command = new Command("kill-test", "Kills the real program in play, and checks its save each time.")
    {
        program,
        kills,
        seed,
    };
    // Run answers with a truth value, which is turned into an exit code here: 0 for true, 1 for
    // false.
    command.SetAction(given =>
        new KillTest(given.GetRequiredValue(program), given.GetValue(seed)).Run(given.GetValue(kills), Console.Out)
            ? 0
            : 1
    );
    return command;
}

Command WindowCheckCommand()
{
    var command = new Command("window-check", "Plays into a life in the real window, by xdotool's clicks.");
    command.SetAction(_ => WindowCheck.Run(Console.Out));
    return command;
}

Command WindowPlayCommand()
{
    var command = new Command(
        "window-play",
        "Plays a new player's first sitting in the real window, by xdotool's clicks, and pictures each thing shown."
    )
    {
        folder,
        seed,
    };
    command.SetAction(given => WindowPlay.Run(given.GetRequiredValue(folder), given.GetValue(seed), Console.Out));
    return command;
}
