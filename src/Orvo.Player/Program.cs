/*
 * Turns the command line into an exit code: 1 for arguments that make no sense, 0 for help or
 * version, else what GameHost.Play returns.
 */
using Orvo.Player;

PlayerOptions? options;
try
{
    options = PlayerOptions.Parse(args);
}
catch (FormatException exception)
{
    return Terminal.Fail($"{exception.Message} Try --help.");
}

if (options is { IsVersionAsked: true })
{
    Console.WriteLine(PlayerOptions.Version);
    return 0;
}
if (options is not null)
    return GameHost.Play(options);

Console.WriteLine(PlayerOptions.Help);
return 0;
