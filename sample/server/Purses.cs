namespace Sample.Server;

/// <summary>How many gems each device has gathered, kept in a file. A device is taken at its word.</summary>
internal sealed class Purses(string file)
{
    private readonly Dbase gems = File.Exists(file) ? Dbase.RestoreJson(File.ReadAllText(file))! : [];

    public int GemsOf(string device) => gems[device] as int? ?? 0;

    public void Add(string device, int worth)
    {
        gems[device] = GemsOf(device) + worth;
        File.WriteAllText($"{file}.new", Dbase.SaveJson(gems));
        File.Move($"{file}.new", file, overwrite: true);
    }
}
