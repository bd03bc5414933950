/*
 * Builds, checks and exports the content tables for the command line. Generate compiles the
 * sources into a folder, Check examines either a given folder or freshly compiled content, and
 * Export writes the built-in tables with their version lists. Failures become Fault entries, which
 * Report prints and turns into the exit code: 0 for none, 1 otherwise.
 */
namespace Brisvane.Content;

/// <summary>What the command line does with the tables. Each returns its exit code.</summary>
static class Commands
{
    public static int Generate(string folder)
    {
        var compiled = new Compiler(SourceFiles.Read());
        // Tables are saved only from a compilation without faults, so a broken source leaves the
        // earlier table files in place. Pictures and scores are still processed, and one report
        // joins all the faults.
        if (compiled.Faults.Count == 0)
            TableWriter.Save(TableWriter.Files(compiled.Tables), Path.Combine(folder, BuiltInHost.TableFolder));
        var unreadable = new ResourceLibrary("assets")
            .RecordPictures(folder)
            .Select(picture => new Fault(picture.File, picture.Reason));
        return Report([.. compiled.Faults, .. unreadable, .. Scores.Render(folder)]);
    }

    /// <param name="folder">A folder of compiled tables; null for our own content.</param>
    /// <param name="report">Where the faults are written; the standard error when null.</param>
    public static int Check(DirectoryInfo? folder, TextWriter? report = null)
    {
        List<Fault> faults;
        try
        {
            // A given folder is read as it is, limited to .txt and .json files and keyed by file
            // name.
            faults = folder is null
                ? CheckOurContent()
                : Checker.Check(
                    folder
                        .GetFiles()
                        .Where(file => file.Extension is ".txt" or ".json")
                        .ToDictionary(file => file.Name, file => File.ReadAllText(file.FullName)),
                    FirstScene.Resources
                );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be read counts as a fault, so the caller gets exit code 1 and not
            // an exception.
            faults = [new(folder?.FullName ?? "content", error.Message)];
        }
        int code = Report(faults, report);
        // Report prints repeated faults once, so the total is taken over distinct ones to match
        // the lines shown.
        Console.WriteLine(code == 0 ? "No faults." : $"Faults: {faults.Distinct().Count()}.");
        return code;
    }

    public static int Export(string folder, string baseUrl, DateTimeOffset now, TimeZoneInfo zone)
    {
        // The list is computed from the same dictionary that is saved below, so its versions
        // describe exactly these tables.
        var tables = BuiltInHost.Tables(now, zone).ToDictionary();
        string list = LinkVersions.Of(baseUrl, tables).ToString();
        try
        {
            // The lists come last, so that a host that serves this folder never lists a version it lacks.
            TableWriter.Save(tables, folder);
            TableWriter.Save(
                new Dictionary<string, string> { [LinkVersions.ReleaseName] = list, [LinkVersions.TestName] = list },
                folder
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return Report([new(folder, error.Message)]);
        }
        Console.WriteLine(
            $"Wrote {tables.Count} tables. Their list will be at {baseUrl.TrimEnd('/')}/{LinkVersions.ReleaseName}"
        );
        return 0;
    }

    static List<Fault> CheckOurContent()
    {
        var compiled = new Compiler(SourceFiles.Read());
        // Tables from a faulty compilation are not checked further; the compiler's own faults are
        // the whole answer.
        if (compiled.Faults.Count > 0)
            return compiled.Faults;
        // The calendar is applied for the present moment and the local time zone, so the outcome
        // can depend on when and where the check runs.
        var served = TableWriter
            .Files(compiled.Tables)
            .ToDictionary(
                file => file.Key,
                file => ContentCalendar.Apply(file.Key, file.Value, DateTimeOffset.Now, TimeZoneInfo.Local)
            );
        return Checker.Check(served, FirstScene.Resources, compiled.Tables);
    }

    static int Report(List<Fault> faults, TextWriter? report = null)
    {
        // The word "error" is what makes the build show the line.
        foreach (var fault in faults.Distinct())
            (report ?? Console.Error).WriteLine($"{fault.Place}: error: {fault.Reason}");
        return faults.Count == 0 ? 0 : 1;
    }
}
