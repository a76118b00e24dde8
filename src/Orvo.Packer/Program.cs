using System.CommandLine;

namespace Orvo.Packer;

internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Makes signing keys, and packs games for the Orvo player.") { KeysCommand(), PackCommand() };
        return root.Parse(args).Invoke();
    }

    private static Command KeysCommand()
    {
        var file = new Argument<string>("file") { Description = $"The new private key, named *{SigningKeys.PrivateEnding}" };
        var command = new Command("keys", "Make a key pair for signing modules. An existing key is never replaced.") { file };
        command.SetAction(line => Run(() =>
        {
            var publicFile = SigningKeys.Make(line.GetRequiredValue(file));
            return $"Wrote {line.GetValue(file)} and {publicFile}. Keep the first secret, and keep it safe: every patch needs it.";
        }));
        return command;
    }

    private static Command PackCommand()
    {
        var content = NotEmpty(new Argument<string>("content") { Description = "The content folder" });
        var launcher = Required("--launcher", "The launcher module's assembly");
        var game = Required("--game", "The game module's assembly");
        var key = Required("--key", "The private key file");
        var output = Required("--output", $"The folder that receives {GamePacker.PackageName} and {GamePacker.PatchFolderName}/");
        var command = new Command("pack", "Pack a game and its patch bundles.") { content, launcher, game, key, output };
        command.SetAction(line =>
        {
            using var interruption = new Interruption();
            try
            {
                return Run(() =>
                {
                    using var progress = new ProgressLine();
                    var packer = new GamePacker
                    {
                        ContentFolder = line.GetRequiredValue(content),
                        LauncherModule = line.GetRequiredValue(launcher),
                        GameModule = line.GetRequiredValue(game),
                        PrivateKeyFile = line.GetRequiredValue(key),
                        Progress = progress.Report,
                    };
                    return $"Packed {packer.Pack(line.GetRequiredValue(output), interruption.Token)}";
                });
            }
            catch (OperationCanceledException) when (interruption.Token.IsCancellationRequested)
            {
                Console.Error.WriteLine("Stopped before the end, so the output is as it was.");
                return interruption.ExitCode;
            }
        });
        return command;
    }

    // Else the path would be refused later by the system, in words that name no option.
    private static Option<string> Required(string name, string description)
    {
        var option = new Option<string>(name) { Description = description, Required = true };
        option.Validators.Add(value => RefuseEmpty(value.GetValueOrDefault<string>(), name, value.AddError));
        return option;
    }

    private static Argument<string> NotEmpty(Argument<string> argument)
    {
        argument.Validators.Add(value => RefuseEmpty(value.GetValueOrDefault<string>(), $"<{argument.Name}>", value.AddError));
        return argument;
    }

    private static void RefuseEmpty(string? value, string name, Action<string> refuse)
    {
        if (value == "")
            refuse($"{name} is given an empty path.");
    }

    private static int Run(Func<string> work)
    {
        try
        {
            Console.WriteLine(work());
            return 0;
        }
        catch (Exception exception)
            when (exception is ContentException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }
}
