using System.Reflection;
using Sample.Play;

// The play script tells its usage before it builds; this is for those who run the program otherwise.
if (args is ["--version"])
{
    Console.WriteLine(typeof(SampleBuild).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion);
    return 0;
}
if (args is not ([] or ["--tour", not ""]))
{
    Console.Error.WriteLine("Usage: Sample.Play [--tour <picture folder> | --version]");
    return 2;
}

// Told before packing, which takes a while, since a play starts every program through them.
if (Tether.Lacking is [_, ..] lacking)
{
    Console.Error.WriteLine($"The path lacks {string.Join(" and ", lacking)}, which tie the programs that a play starts to it.");
    return 1;
}

Stopping.Arm();
var status = Play(args);
return Stopping.Status ?? status;

static int Play(string[] args)
{
    try
    {
        // Checked before packing, which takes a while, so that a bad folder is told at once; the play script checks it
        // before it builds, too.
        var pictures = args is [_, var given] ? WritableFolder.Ensure(given) : null;
        var folder = SampleBuild.UsualFolder;
        var build = SampleBuild.Make(folder);
        if (pictures is not null)
            return Tour.Run(build, pictures);

        using var seat = Seat.Take(folder);
        using var server = new SampleServer(build, seat.ServerFolder);
        server.Start();
        return new SamplePlayer(build, server, seat.PlayerFolder).Play();
    }
    catch (ContentException exception)
    {
        Console.Error.WriteLine(exception.Message);
        return 1;
    }
}
