namespace Brisvane.Content;

/// <summary>What the command line does with the tables. Each returns its exit code.</summary>
static class Commands
{
    public static int Generate(string folder) =>
        WithOurContent(tables =>
            TableWriter.Save(TableWriter.Files(tables), Path.Combine(folder, BuiltInHost.TableFolder))
        ) | Report(Scores.Render(folder));

    static int WithOurContent(Action<TableSet> use)
    {
        var compiled = new Compiler(Compiler.ReadSources("."));
        if (compiled.Faults.Count == 0)
            use(compiled.Tables);
        return Report(compiled.Faults);
    }

    static int Report(List<Fault> faults)
    {
        // The word "error" is what makes the build show the line.
        foreach (var fault in faults.Distinct())
            Console.Error.WriteLine($"{fault.Place}: error: {fault.Reason}");
        return faults.Count == 0 ? 0 : 1;
    }
}
