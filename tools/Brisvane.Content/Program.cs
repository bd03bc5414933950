using System.CommandLine;
using Brisvane.Content;

// Run from the top of the repository: the sources are content/ and assets/.
var output = new Argument<string>("DIR");
var generate = new Command("generate", "Writes what the build makes from content/ and assets/scores/.") { output };
generate.SetAction(given => Commands.Generate(given.GetRequiredValue(output)));

return new RootCommand("Compiles and checks the game's content.") { generate }
    .Parse(args)
    .Invoke();
