/*
 * Defines the three commands of the content tool and runs the one named in the arguments. Each
 * action only takes its parsed values and passes them to a method of Commands.
 */
using System.CommandLine;
using Brisvane.Content;

// One argument object serves both generate and export-content, and each action reads its value
// through it.
var output = new Argument<string>("DIR");
var generate = new Command("generate", "Writes what the build makes from content/ and assets/.") { output };
generate.SetAction(given => Commands.Generate(given.GetRequiredValue(output)));

// When the folder is left out, its value is null, which Commands.Check must accept.
var compiled = new Argument<DirectoryInfo?>("DIR")
{
    Description = "A folder of compiled tables, instead of content/.",
    Arity = ArgumentArity.ZeroOrOne,
};
var check = new Command("check-content", "Reports each fault with its file, row and reason; exits with 1 on any.")
{
    compiled,
};
check.SetAction(given => Commands.Check(given.GetValue(compiled)));

var baseUrl = new Option<string>("--base-url")
{
    Description = "The address under which DIR will be served.",
    Required = true,
};
// Runs on the parsed value before the action, so a refused address stops the export before
// anything is written.
baseUrl.Validators.Add(given =>
{
    string url = given.GetValueOrDefault<string>();
    // A line of the file list ends its address at ";", and the game adds a query of its own.
    if (
        !Uri.TryCreate(url, UriKind.Absolute, out var address)
        || address.Scheme is not ("http" or "https")
        || url.ContainsAny(';', '?', '#')
    )
        given.AddError("--base-url must be an http or https address without ';', '?' or '#'.");
});
var export = new Command("export-content", "Writes the two file lists and all tables, for a static host.")
{
    output,
    baseUrl,
};
export.SetAction(given =>
    Commands.Export(
        given.GetRequiredValue(output),
        given.GetRequiredValue(baseUrl),
        DateTimeOffset.Now,
        TimeZoneInfo.Local
    )
);

// The result of the command becomes the exit code of the process, which a build can test.
return new RootCommand("Compiles and checks the game's content.") { generate, check, export }
    .Parse(args)
    .Invoke();
