namespace Sample.Tests;

/// <summary>A folder for PATH that leads to a few commands alone, as on a system that lacks the rest.</summary>
internal static class NarrowPath
{
    /// <summary>Links each command, as this process's own PATH finds it, from the folder, and gives the folder.</summary>
    public static string Make(string folder, params string[] commands)
    {
        var path = Environment.GetEnvironmentVariable("PATH")!.Split(':', StringSplitOptions.RemoveEmptyEntries);
        foreach (var command in commands)
        {
            var found = path.Select(bin => Path.Combine(bin, command)).First(File.Exists);
            File.CreateSymbolicLink(Path.Combine(Directory.CreateDirectory(folder).FullName, command), found);
        }
        return folder;
    }
}
