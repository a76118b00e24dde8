/*
 * Packs a small game from a temporary folder and checks the package, the refusals, the cleaning up
 * and the command line. The constructor writes the content, makes a key pair and cuts two modules
 * from one fixture assembly. Pack and Packer then work in this process, while Run and Start launch
 * the packer as a separate program whose working folder is the temporary one, so relative paths in
 * its messages read as they were given. Tests that expect the output to stay as it was compare
 * what Output returns before and after. Content changes go through Write, which puts files below
 * the content folder.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Orvo.Core;

namespace Orvo.Packer.Tests;

public sealed class PackerTests : IDisposable
{
    /// <summary>
    /// Only bounds the wait for another process to begin its work, so a slow machine costs time and
    /// not a failure.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder folder = new();
    /// <summary>
    /// Taken when the test object is made, before any pack, so that a test can compare with it or
    /// put it back.
    /// </summary>
    private readonly SecuritySettings securityBefore = SecuritySettings.Current;

    public PackerTests()
    {
        Write("settings.json", """{ "title": "宝石", "moduleSeed": 77, "desKey": "12345678" }""");
        Write("scenes/LauncherScene.json", """[{ "name": "Canvas", "Canvas": {} }]""");
        Write("resources/notes/hello.txt", "hello");
        Write("bundles/LauncherDlg/LauncherDlg.json", """
            { "EnhanceScrollView": {}, "EventTriggerListener": { "onDrag": ":EnhanceScrollView.OnDragEnhanceViewMove(Delta)" } }
            """);
        Write("bundles/LauncherDlg/.swap.json", "an editor's litter");
        Write("tables/localize.json", """{ "greeting": { "en": "Hello", "cn": "你好" }, /* more to come */ }""");
        // Writes the private key here and the public one beside it, as signing.public.xml.
        SigningKeys.Make(Key);

        // Each a module of one kind only, so that one given in place of the other shows.
        Launcher = folder.Write("modules/Launcher.dll", FixtureWithout("LogicRoot"));
        Game = folder.Write("modules/Game.dll", FixtureWithout("Launcher.Launcher"));
    }

    private string Launcher { get; }

    private string Game { get; }

    private string Key => folder["keys/signing.private.xml"];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Packs_a_game_that_the_engine_reads_and_whose_modules_verify()
    {
        var package = GamePackage.Open(Pack());

        // Packing needs the content's own seed, yet must not leave it behind in the process-wide
        // settings.
        Assert.Same(securityBefore, SecuritySettings.Current);
        Assert.Equal(("宝石", "12345678"), (package.Settings.Title, package.Settings.DesKey));
        Assert.Equal(File.ReadAllText(folder["keys/signing.public.xml"]), package.Settings.VerificationKey);
        Assert.Equal("hello", package.Bundle("resources").Load<TextAsset>("notes/hello.txt")!.Text);
        // The dialog's bundle lies inside the zip under its name in lower case, and the file whose
        // name begins with a dot is not in it.
        Assert.Equal(["LauncherDlg.json"], AssetBundle.Open($"{package.Path}!assets/abs/launcherdlg").Names);

        // The table's source has a comment in it, so this shows too that comments are accepted in
        // JSON.
        var table = FastJson.BinaryDeserialize(package.Bundle("localize").Load<TextAsset>("localize.bytes")!.Bytes)!;
        Assert.Equal("你好", ((Dbase)table["greeting"]!)["cn"]);
        AssertModulesVerify(folder["out"]);
    }

    /// <summary>
    /// The game here has seed 5 and the content 77, so a module signed with the wrong one fails
    /// AssertModulesVerify.
    /// </summary>
    [Fact]
    public void Packs_at_once_beside_a_game_sign_each_module_with_its_own_seed_and_leave_the_games_settings_alone()
    {
        // A game of another seed runs in the process too, and anything that replaces its settings is put right at once.
        var game = new SecuritySettings { ModuleSeed = 5 };
        var (replaced, packing) = (0, true);
        SecuritySettings.Current = game;
        var watcher = new Thread(() =>
        {
            // A volatile read, as otherwise the loop might not see the flag change and would not
            // end.
            while (Volatile.Read(ref packing))
            {
                if (SecuritySettings.Current != game)
                    (replaced, SecuritySettings.Current) = (replaced + 1, game);
            }
        });
        watcher.Start();
        try
        {
            // Each of the four packs has its own output folder, so the process-wide settings are
            // what they could disturb.
            Parallel.For(0, 4, pack =>
            {
                for (var round = 0; round < 3; round++)
                    Packer().Pack(folder[$"out{pack}"]);
            });
        }
        finally
        {
            Volatile.Write(ref packing, false);
            // The count is written by the watcher alone, and is read after this join, so it is
            // final by then.
            watcher.Join();
            SecuritySettings.Current = securityBefore;
        }

        Assert.Equal(0, replaced);
        foreach (var pack in Enumerable.Range(0, 4))
            AssertModulesVerify(folder[$"out{pack}"]);
    }

    /// <summary>
    /// The running game allows 50,000 bytes a file, while the content holds one of 100,000 and a
    /// scene of over 60,000. Reading the package back under the running game's limit would refuse
    /// both.
    /// </summary>
    [Fact]
    public void The_read_back_holds_the_package_to_its_own_limit_whatever_game_runs()
    {
        var running = folder["running.zip"];
        // The entry's stream is closed before the archive, which then completes the file, so the
        // zip can be opened below.
        using (var zip = ZipFile.Open(running, ZipArchiveMode.Create))
        using (var settings = zip.CreateEntry(GamePackage.SettingsEntry).Open())
            settings.Write("""{ "largestFile": 50000 }"""u8);
        folder.Write("content/resources/sound.bytes", RandomNumberGenerator.GetBytes(100_000));
        // Spaces after the end of the JSON make the scene large without changing what it says.
        Write("scenes/GameScene.json", """[{ "name": "Canvas", "Canvas": {} }]""" + new string(' ', 60_000));

        App.Package = GamePackage.Open(running);
        string packed;
        try
        {
            packed = Pack();
        }
        finally
        {
            // The package is process-wide, so it has to be cleared even when packing fails.
            App.Package = null;
        }

        Assert.Equal(100_000, GamePackage.Open(packed).Bundle("resources").Load<TextAsset>("sound.bytes")!.Bytes.Length);
    }

    [Fact]
    public void Only_what_changed_gets_new_bytes()
    {
        Write("bundles/old/readme.txt", "soon gone");
        Pack();
        var before = Output();
        // Entries carry a fixed year instead of the time of packing, which would change the zip's
        // bytes on every run.
        using (var zip = System.IO.Compression.ZipFile.OpenRead(folder["out/game.zip"]))
            Assert.All(zip.Entries, entry => Assert.Equal(2000, entry.LastWriteTime.Year));

        // A new date without new content must not show in the output, so the second pack has to
        // give the same bytes, signed modules included.
        File.SetLastWriteTime(folder["content/bundles/old/readme.txt"], new(2020, 1, 1));
        Pack();
        Assert.Equal(before, Output());

        Directory.Delete(folder["content/bundles/old"], recursive: true);
        Write("tables/localize.json", "{}");
        File.WriteAllText(folder["out/patch/notes"], "not the packer's to remove");
        Pack();
        // Names and bytes are compared together, so this lists what is new or changed. The stray
        // file "notes" appears as it was added by hand and survived, whereas the file of the
        // deleted bundle is gone.
        Assert.Equal(["game.zip", "localize", "notes"], Output().Except(before).Select(file => file.Name));
        Assert.False(File.Exists(folder["out/patch/old"]));
    }

    [Theory]
    [InlineData("settings.json", """{ "titel": "x" }""", "(1,3): GameSettings has no editor field 'titel'")]
    [InlineData("settings.json", """{ "desKey": "short" }""", "8 ASCII")]
    [InlineData("settings.json", """{ "firstScene": "Intro" }""", "scenes/Intro.json")]
    [InlineData("scenes/GameScene.json", "[\n{ \"Nonsense\": {} }]", "(2,3): There is no component")]
    [InlineData("bundles/LauncherDlg/a.json", """{ "Image": { "sprite": "art:gem" } }""", "content/bundles/art: There is no such")]
    [InlineData("resources/gem.png", "no picture", "not a PNG")]
    [InlineData("resources/key.txt", "<D>1</D><InverseQ>1</InverseQ>", "private key")]
    [InlineData("tables/localize.json", """{ "a": { "en": 5 } }""", "Expected a text")]
    [InlineData("tables/localize.json", """{ "a": "1", "a": "2" }""", "twice")]
    [InlineData("tables/CFG1.json", "{}", "is taken")]
    [InlineData("tables/my table.json", "{}", "A bundle's name")]
    [InlineData("bundles/loose.txt", "", "A bundle is a folder")]
    public void A_bad_input_is_named_and_the_earlier_output_stays(string file, string text, string reason)
    {
        // A good pack comes first, so that there is an earlier output for the failing one to
        // spoil.
        Pack();
        var before = Output();
        Write(file, text);

        var message = Assert.Throws<ContentException>(Pack).Message;

        // The message opens with the full path of the file at fault, even where the reason is
        // about another place, such as the missing bundle art.
        Assert.StartsWith(folder[$"content/{file}"], message);
        Assert.Contains(reason, message);
        Assert.Equal(before, Output());
    }

    /// <summary>
    /// With one argument, the string picks a wrong setup of the packer; with two, it is a content
    /// file to write, and the packer is the usual one.
    /// </summary>
    [Theory]
    [InlineData("swapped modules")]
    [InlineData("one module twice")]
    [InlineData("no key")]
    [InlineData("no private key")]
    [InlineData("a folder as module")]
    [InlineData("no content")]
    [InlineData("settings.json", """{ "desKey": "short" }""")]
    [InlineData("bundles/zoo/key.txt", "<InverseQ>1</InverseQ>")]
    [InlineData("scenes/GameScene.json", """[{ "Nonsense": {} }]""")]
    [InlineData("settings.json", """{ "largestFile": 100 }""")]
    public void A_refused_pack_leaves_no_folder_that_it_made(string refusal, string? text = null)
    {
        if (text is not null)
            Write(refusal, text);
        var packer = refusal switch
        {
            "swapped modules" => Packer(launcher: Game, game: Launcher),
            "one module twice" => Packer(launcher: Game),
            "no key" => Packer(key: folder["keys/lost.private.xml"]),
            "no private key" => Packer(key: folder["keys/signing.public.xml"]),
            "a folder as module" => Packer(launcher: folder["modules"]),
            "no content" => Packer(content: folder["lost"]),
            _ => Packer(),
        };
        folder.Write("mine/notes.txt", "kept"u8);

        // In the first path no folder exists yet, and in the second only "mine" does. The packer
        // may clear away what it made on the way, but not a folder that was there before it.
        foreach (var output in (string[])["deep/er/o1", "mine/er/o1"])
            Assert.Throws<ContentException>(() => packer.Pack(folder[output]));

        Assert.Equal(["content", "keys", "mine", "modules"], folder.Names);
        Assert.Equal(["notes.txt"], Directory.GetFileSystemEntries(folder["mine"]).Select(Path.GetFileName));
    }

    /// <summary>
    /// The second string is what the message must name: the file when it is too large alone, or the
    /// bundle's folder when only the sum is.
    /// </summary>
    [Theory]
    [InlineData("resources/notes/big.txt", "resources/notes/big.txt")]
    [InlineData("bundles/zoo/big.txt", "bundles/zoo/big.txt")]
    [InlineData("bundles/zoo/half.txt", "bundles/zoo")] // each file fits, and the bundle that holds both does not
    public void A_file_over_the_contents_own_limit_is_named_with_the_setting(string file, string refused)
    {
        const int Limit = 64 << 10;
        Write("settings.json", $$"""{ "moduleSeed": 77, "largestFile": {{Limit}} }""");
        var isHalf = file.EndsWith("half.txt", StringComparison.Ordinal);
        // Either one file of 65,537 bytes, or two of 32,769 that together come to 65,538, against
        // a limit of 65,536. Random bytes cannot be made smaller by compression.
        folder.Write($"content/{file}", RandomNumberGenerator.GetBytes(isHalf ? Limit / 2 + 1 : Limit + 1));
        if (isHalf)
            folder.Write($"content/{file}.2", RandomNumberGenerator.GetBytes(Limit / 2 + 1));

        var message = Assert.Throws<ContentException>(Pack).Message;

        // The colon closes the path, so naming a file inside the bundle instead of its folder
        // would not pass.
        Assert.StartsWith(folder[$"content/{refused}"] + ": ", message);
        Assert.EndsWith($"and the largestFile of settings.json lets a file there hold {Limit} at most.", message);
    }

    [Fact]
    public void A_module_over_the_limit_is_named_as_it_was_given()
    {
        // The assembly fits, and the signed module does not.
        Write("settings.json", $$"""{ "moduleSeed": 77, "largestFile": {{new FileInfo(Launcher).Length}} }""");

        Assert.StartsWith($"{Launcher}: It comes to ", Assert.Throws<ContentException>(Pack).Message);
    }

    [Fact]
    public void A_file_over_the_default_limit_is_packed_and_read_back_when_the_content_allows_it()
    {
        // Zeros, in a file with no blocks on disk, pack small: only reading it back is large.
        Write("settings.json", $$"""{ "largestFile": {{GameSettings.DefaultLargestFile + 1024}} }""");
        // One byte over the default, so the default limit would refuse it. The setting allows
        // 1,024 more than the default because the bundle around the file is measured too.
        using (var large = File.Create(folder["content/resources/large.bytes"]))
            large.SetLength(GameSettings.DefaultLargestFile + 1);

        var package = GamePackage.Open(Pack());

        Assert.Equal(GameSettings.DefaultLargestFile + 1024, package.Settings.LargestFile);
    }

    [Fact]
    public void A_file_that_cannot_be_put_in_place_takes_the_others_back()
    {
        Pack();
        var before = Output();
        Write("bundles/art/new.txt", "");
        Write("bundles/LauncherDlg/changed.txt", "");
        Write("bundles/zoo/blocked.txt", "");
        // A folder stands where the bundle zoo has to be written as a file, so publishing fails
        // after the packing itself has succeeded.
        Directory.CreateDirectory(folder["out/patch/zoo"]);

        Assert.ThrowsAny<IOException>(Pack);

        // The new bundle art must be gone again and the changed launcherdlg must have its earlier
        // bytes. Output lists files only, so the blocking folder makes no difference.
        Assert.Equal(before, Output());
    }

    [Fact]
    public void The_progress_names_the_bundle_that_is_being_packed()
    {
        Write("bundles/zoo/key.txt", "<InverseQ>1</InverseQ>");
        List<string> steps = [];

        // The steps were added while the pack ran, so they remain after it has thrown, and the
        // last one tells where it stopped.
        Assert.Throws<ContentException>(() => Packer(steps.Add).Pack(folder["out"]));

        Assert.Equal("Packing the bundle zoo", steps[^1]);
    }

    [Fact]
    public void A_pack_removes_only_the_staging_folders_that_no_pack_holds()
    {
        // The first is held as by a pack in another container, whose process ids mean nothing here; the second is stale.
        var (held, stale) = ($".packing-{Guid.NewGuid():N}", $".packing-{Guid.NewGuid():N}");
        string[] others =
        [
            ".packing-notes", $".packing-{Guid.NewGuid():N}", // the second as a pack has it before its lock is made
            $".packing-1-{Guid.NewGuid():N}", $".packing-{Guid.NewGuid():N}-0",
        ];
        foreach (var name in (string[])[held, stale, .. others])
            folder.Write($"out/{name}/todo.txt", "mine"u8);
        // All but the first two of the others get a lock file as well. Those two lack one, and the
        // last two have names of another shape, so only the stale folder has both the right name
        // and a lock that nobody holds.
        foreach (var name in (string[])[held, stale, .. others[2..]])
            folder.Write($"out/{name}/lock", []);

        // A second pack that starts while the first is at work leaves the first one's folder alone.
        var isInner = false;
        var outer = Packer(step =>
        {
            // The inner pack runs once, at a step where the outer one already has its staging
            // folder. The flag also proves below that this step was reached.
            if (step != "Signing the modules" || isInner)
                return;

            isInner = true;
            Pack();
        });
        // Opening the lock without sharing is how a working pack is recognised, and it must last
        // until the outer pack is done.
        using (new FileStream(folder[$"out/{held}/lock"], FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            outer.Pack(folder["out"]);

        Assert.True(isInner);
        // The stale folder is missing from the list, and so are the staging folders of the two
        // packs that ran here.
        Assert.Equal(((string[])[held, .. others, "game.zip", "patch"]).Order(), Directory.GetFileSystemEntries(folder["out"])
            .Select(Path.GetFileName).Order());
        Assert.Equal("mine", File.ReadAllText(folder["out/.packing-notes/todo.txt"]));
    }

    /// <summary>
    /// By convention, a program ended by a signal reports 128 plus its number: 2 for INT gives 130,
    /// and 15 for TERM gives 143.
    /// </summary>
    [Theory]
    [InlineData("INT", 130)] // Ctrl-C
    [InlineData("TERM", 143)]
    public void A_signal_stops_a_pack_and_leaves_the_output_as_it_was(string signal, int exitCode)
    {
        if (!OperatingSystem.IsLinux())
            return;

        Pack();
        var before = Output();

        // A pipe that nobody writes to holds the packer in the middle of its work.
        var pipe = folder["content/resources/pipe.txt"];
        // Opening a named pipe for reading waits until somebody opens it for writing, so the pack
        // cannot finish before the signal arrives.
        Process.Start("mkfifo", [pipe])!.WaitForExit();

        // As from a terminal, even where this test runs with the signal ignored.
        using var packer = Start("env", $"--default-signal={signal}", "dotnet", typeof(GamePacker).Assembly.Location,
            "pack", "content", "--launcher", Launcher, "--game", Game, "--key", Key, "--output", "out");
        var staging = () => Directory.GetDirectories(folder["out"], ".packing-*");
        // The signal should come once work has begun, which the staging folder shows. A packer
        // that has ended early stops the wait, and the checks below then fail.
        Assert.True(SpinWait.SpinUntil(() => staging().Length > 0 || packer.HasExited, Patience));
        Process.Start("kill", [$"-{signal}", $"{packer.Id}"])!.WaitForExit();

        // Each opening and closing of the pipe ends a read of it that has begun.
        while (!packer.WaitForExit(100))
        {
            // Opened for both reading and writing, the pipe does not block this test, and the
            // packer's waiting read gets its writer. Closing it then gives that read its end. It
            // is repeated because the packer may begin a read at any time.
            using (new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite))
            {
            }
        }
        Assert.Equal((exitCode, "Stopped before the end, so the output is as it was."), (packer.ExitCode, ErrorOf(packer)));
        Assert.Equal(before, Output());
    }

    [Fact]
    public async Task Packers_in_other_processes_and_this_one_take_turns_to_publish_into_one_folder()
    {
        // Kept busy, so that each packer's publish meets one from here.
        using var stop = new CancellationTokenSource();
        var publishing = Task.WhenAll(Enumerable.Range(0, 2).Select(thread => Task.Run(() =>
        {
            // Publishes go on until the packers are done, and thread and round make each result
            // distinct.
            for (var round = 0; !stop.IsCancellationRequested; round++)
                SharedOutput.Publish(folder["out"], $"{thread}.{round}");
        })));
        // Four tasks with five packs one after another make twenty runs. The inner list forces the
        // lazy query to run inside its task.
        var packers = Enumerable.Range(0, 4).Select(_ => Task.Run(() => Enumerable.Range(0, 5)
            .Select(_ => Run("pack", "content", "--launcher", Launcher, "--game", Game, "--key", Key, "--output", "out"))
            .ToList())).ToArray();

        var ends = (await Task.WhenAll(packers)).SelectMany(each => each).ToList();
        await stop.CancelAsync();
        // Awaited after the stop, so that a failed publish here fails the test as well.
        await publishing;

        Assert.All(ends, end => Assert.Equal((0, ""), end));
        SharedOutput.AssertWhole(folder["out"]);
    }

    [Fact]
    public void A_private_key_is_its_owners_alone_and_is_never_replaced()
    {
        var key = File.ReadAllText(Key);
        var publicKey = folder.Write("keys/left.public.xml", "<RSAKeyValue>games check this one</RSAKeyValue>"u8);

        Assert.Throws<ContentException>(() => SigningKeys.Make(Key));
        // No such file exists, so it is the name that is refused: it does not end in .private.xml.
        Assert.Throws<ContentException>(() => SigningKeys.Make(folder["key.xml"]));
        Assert.Equal((1, "keys/left.public.xml: A key is there already, and games that check it accept no other."),
            Run("keys", "keys/left.private.xml"));

        Assert.Equal(key, File.ReadAllText(Key));
        Assert.Equal("<RSAKeyValue>games check this one</RSAKeyValue>", File.ReadAllText(publicKey));
        // The public key was in the way, so the private one may not be left behind without its
        // partner.
        Assert.False(File.Exists(folder["keys/left.private.xml"]));
        Assert.DoesNotContain("<D>", File.ReadAllText(folder["keys/signing.public.xml"]));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Key));
    }

    [Fact]
    public void The_command_line_reports_by_its_exit_code()
    {
        // The pair made here is used by the runs below, so this has to come first.
        Assert.Equal((0, ""), Run("keys", "new.private.xml"));
        Assert.Equal((1, "new.public.xml: This is not a private RSA key in XML form."), RunPack(Game, "new.public.xml"));
        Assert.Equal((1, "content/settings.json: This is not a .NET assembly."), RunPack("content/settings.json", Key));
        Assert.Equal((0, ""), RunPack(Game, "new.private.xml"));
        Assert.True(File.Exists(folder["out/game.zip"]));

        // What cannot be written is named as the user gave it, and not by a draft or staging file inside.
        folder.Write("taken", "a file"u8);
        Assert.Equal((1, "taken: This is a file, not a folder."), RunPack(Game, "new.private.xml", "taken"));
        Assert.Equal((1, $"taken/out: {folder["taken"]} is a file, so no folder can be made inside it."),
            RunPack(Game, "new.private.xml", "taken/out"));
        Assert.Equal((1, $"taken/my.private.xml: {folder["taken"]} is a file, so no folder can be made inside it."),
            Run("keys", "taken/my.private.xml"));

        // Refused before anything is made, so that a second try meets the same reason and not a folder left by the first.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            Assert.Equal(
                (1, "content/out: The output cannot lie in the content folder content, which holds only what is packed."),
                RunPack(Game, "new.private.xml", "content/out"));
        }
        Assert.Equal(["bundles", "resources", "scenes", "settings.json", "tables"], Directory.GetFileSystemEntries(
            folder["content"]).Select(Path.GetFileName).Order());
        // Lists the whole temporary folder, so a draft or staging folder left behind by a refused
        // run would show.
        Assert.Equal(["content", "keys", "modules", "new.private.xml", "new.public.xml", "out", "taken"], folder.Names);

        Assert.Equal((1, "--output is given an empty path."), RunPack(Game, "new.private.xml", ""));
        Assert.Equal((1, "modules: This is a folder: name a file in it."), RunPack(Game, "new.private.xml", launcher: "modules"));
        Assert.Equal((1, "modules: This is a folder: name a file in it."), RunPack(Game, "modules"));
        Assert.Equal(
            (1, $"{Game}: This is not a launcher module: it defines no type \"Launcher.Launcher\". "
                + "It is a game module: are the two the wrong way round?"),
            RunPack(Launcher, "new.private.xml", launcher: Game));
        Assert.Equal(
            (1, $"{Game}: This is not a launcher module: it defines no type \"Launcher.Launcher\". "
                + "It is one game module, given twice: as the launcher and as the game."),
            RunPack(Game, "new.private.xml", launcher: Game));
        // Taking out one more type makes a game module with other bytes, so the message cannot say
        // that one module was given twice.
        var otherGame = folder.Write("modules/Other.dll", ModuleFixture.Without(Game, "Cells"));
        Assert.Equal(
            (1, $"{otherGame}: This is not a launcher module: it defines no type \"Launcher.Launcher\". It is a game module."),
            RunPack(Game, "new.private.xml", launcher: otherGame));
        // The copy has another path and the same bytes, and is still reported as one module given
        // twice: the content is compared, not the path.
        File.Copy(Launcher, folder["launcher-copy.dll"]);
        Assert.Equal(
            (1, $"{Launcher}: This is not a game module: it defines no type \"LogicRoot\". "
                + "It is one launcher module, given twice: as the launcher and as the game."),
            RunPack(Launcher, "new.private.xml", launcher: "launcher-copy.dll"));
        // The packer's own assembly has neither of the two types, so the message ends without a
        // hint about a mix-up.
        var noModule = typeof(GamePacker).Assembly.Location;
        Assert.Equal((1, $"{noModule}: This is not a game module: it defines no type \"LogicRoot\"."), RunPack(noModule, Key));
        if (OperatingSystem.IsLinux())
        {
            // Linux lets nobody create a folder directly in /proc, not even root, so this holds
            // whoever runs the tests.
            Assert.Equal((1, "/proc/out: No folder can be made here."), RunPack(Game, "new.private.xml", "/proc/out"));

            // The output is looked at before the work, which would fail later on the module.
            Assert.Equal((1, "/proc/out: No folder can be made here."), RunPack("content/settings.json", Key, "/proc/out"));
        }

        (int, string) RunPack(string game, string key, string output = "out", string? launcher = null) =>
            Run("pack", "content", "--launcher", launcher ?? Launcher, "--game", game, "--key", key, "--output", output);
    }

    // Read as the player of this game reads them, with its own key and seed.
    private void AssertModulesVerify(string output)
    {
        var package = GamePackage.Open(Path.Combine(output, GamePacker.PackageName));
        // The launcher module travels inside the package as cfg1, while the game module is a patch
        // file beside it, cfg2.
        var patch = Path.Combine(output, GamePacker.PatchFolderName, "cfg2");
        foreach (var (bundle, name, assembly) in new[]
            { (package.Bundle("cfg1"), "cfg1.bytes", Launcher), (AssetBundle.Open(patch), "cfg2.bytes", Game) })
        {
            var isVerified = false;
            var signed = bundle.Load<TextAsset>(name)!.Bytes;
            // The key comes from the package and the seed from the content's settings. The call
            // reports through isVerified whether the signature holds, and a wrong seed or key
            // would fail one of the two checks below.
            var plain = SecurityUtil.MixedDecrypt(signed, ref isVerified, package.Settings.VerificationKey!, moduleSeed: 77);
            Assert.Equal(File.ReadAllBytes(assembly), plain);
            Assert.True(isVerified);
        }
    }

    private void Write(string file, string text) => folder.Write($"content/{file}", Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Gives the path of the finished package, which the tests open directly.
    /// </summary>
    private string Pack() => Packer().Pack(folder["out"]);

    /// <summary>
    /// An argument left out takes the value that makes a good pack, so a test names only what it
    /// wants to be wrong.
    /// </summary>
    private GamePacker Packer(Action<string>? progress = null,
        string? content = null, string? launcher = null, string? game = null, string? key = null) =>
        new()
        {
            ContentFolder = content ?? folder["content"],
            LauncherModule = launcher ?? Launcher,
            GameModule = game ?? Game,
            PrivateKeyFile = key ?? Key,
            Progress = progress,
        };

    /// <summary>
    /// The entry type named is removed from the fixture, which leaves a module that can serve as
    /// the other kind only.
    /// </summary>
    private static byte[] FixtureWithout(string entryType) =>
        ModuleFixture.Without(Path.Combine(AppContext.BaseDirectory, "GameModule.dll"), entryType);

    /// <summary>
    /// Keeps file names without their folders, sorted by full path, so lists from two moments can
    /// be compared as they are.
    /// </summary>
    private List<(string Name, string Bytes)> Output() =>
    [
        .. Directory.GetFiles(folder["out"], "*", SearchOption.AllDirectories).Order()
            .Select(file => (Path.GetFileName(file), Convert.ToBase64String(File.ReadAllBytes(file)))),
    ];

    private (int ExitCode, string Error) Run(params string[] arguments)
    {
        using var packer = Start("dotnet", [typeof(GamePacker).Assembly.Location, .. arguments]);
        // Standard error is read to its end before the wait, since a program that fills the pipe
        // would stop and not exit.
        var error = ErrorOf(packer);
        packer.WaitForExit();
        return (packer.ExitCode, error);
    }

    private Process Start(string program, params string[] arguments) =>
        Process.Start(new ProcessStartInfo(program, arguments)
        {
            WorkingDirectory = folder.Root,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

    private static string ErrorOf(Process program) => program.StandardError.ReadToEnd().Trim();
}
