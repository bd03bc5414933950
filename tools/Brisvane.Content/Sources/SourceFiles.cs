namespace Brisvane.Content;

/// <summary>The YAML under content/, in the repository that this program was built in.</summary>
static class SourceFiles
{
    /// <summary>The texts by their paths from the top of the repository.</summary>
    public static Dictionary<string, string> Read()
    {
        var top = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(top.FullName, "Brisvane.slnx")))
            top = top.Parent ?? throw new DirectoryNotFoundException("This program runs only inside the repository.");
        return Directory
            .GetFiles(Path.Combine(top.FullName, "content"), "*.yaml", SearchOption.AllDirectories)
            .ToDictionary(file => Path.GetRelativePath(top.FullName, file).Replace('\\', '/'), File.ReadAllText);
    }
}
