namespace Sample;

/// <summary>Where the server is. A released game would know; the sample's ports differ from run to run, so a file says.</summary>
internal sealed record ServerAddress(string Host, int PatchPort, int GamePort)
{
    private const string FileName = "server.json";

    /// <summary>The address in the game's persistent folder; without one, two fixed ports of this machine.</summary>
    public static ServerAddress Read()
    {
        var file = Path.Combine(App.PersistentFolder, FileName);
        return File.Exists(file) && Dbase.RestoreJson(File.ReadAllText(file)) is { } record
            ? new((string)record["host"]!, (int)record["patchPort"]!, (int)record["gamePort"]!)
            : new("127.0.0.1", 27480, 27481);
    }

    public void Write(string persistentFolder) => File.WriteAllText(
        Path.Combine(Directory.CreateDirectory(persistentFolder).FullName, FileName),
        Dbase.SaveJson(new Dbase { ["host"] = Host, ["patchPort"] = PatchPort, ["gamePort"] = GamePort }));
}
