using Sample.Play;

if (args is not ([] or ["--tour", not ""]))
{
    Console.Error.WriteLine("""
        Usage: play               Plays the sample game.
               play --tour DIR    Plays it by itself on a virtual screen, checks it, and saves pictures in DIR.
        """);
    return args is ["-h" or "--help"] ? 0 : 2;
}

try
{
    // Checked before the build, which takes a while, so that a bad folder is told at once.
    var pictures = args is [_, var given] ? WritableFolder.Ensure(given) : null;
    var folder = SampleBuild.UsualFolder;
    var build = SampleBuild.Make(folder);
    if (pictures is not null)
        return Tour.Run(build, pictures);

    using var server = new SampleServer(build, Path.Combine(folder, "server"));
    server.Start();
    return new SamplePlayer(build, server, Path.Combine(folder, "player")).Play();
}
catch (ContentException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
