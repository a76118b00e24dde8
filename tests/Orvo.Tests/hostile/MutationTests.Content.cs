/*
 * Lists the content readers to be tested with damaged input: packages, bundles, templates, clips,
 * sounds, pictures, fonts and text. Each target pairs a maker of bytes with a reader, the
 * exceptions that the reader may throw and an allowance; some add bombs, files that unpack to far
 * too much. Most readers go beyond parsing: they build scene objects and pass them to Show,
 * because bad values may do harm only at layout or drawing. The scene readers share one TestGame,
 * and ForgetContent disposes of it and removes the sprite registered outside it.
 */
using System.Text;
using Orvo.Engine;

namespace Orvo.Tests;

public sealed partial class MutationTests
{
    // Every zip that the readers open is held to the limit of the bombs.
    private readonly TestGame game = new TestGame().WithSettings(Bombs.LimitSettings);
    /// <summary>
    /// Set by whichever of ShowTemplate and ShowRichText runs first, so resources are added once
    /// and not again for each input.
    /// </summary>
    private bool hasResources;

    /// <summary>
    /// In the first part, flag 0x01 makes the arguments two words and 0x20 announces another part.
    /// Those arguments, 0002 0003, would read as a part header naming glyph 3, which is 'C' itself.
    /// </summary>
    [Fact]
    public void A_glyph_cannot_hide_itself_in_the_arguments_of_its_own_part() => Assert.Throws<InvalidDataException>(() =>
        Font.FromBytes("hostile", FontSample.WithParts("0021 0001 0002 0003 0002 0001 0000")));

    private IEnumerable<Target> ContentTargets()
    {
        var package = Lazily(() => [Package(ContentSamples.Settings)]);
        // Half of the inputs are damaged as a zip; the others get damaged settings inside an
        // intact zip, which lets them reach the JSON reader.
        yield return Content(
            "package",
            m => m.OneIn(2) ? m.Bytes(package.Value) : Package(m.Text(ContentSamples.Settings)),
            bytes => GamePackage.Open(Stage(bytes)).Bundle("art").Load<TextAsset>("a.txt")) with
        {
            // Too large are, in turn, the settings, the bundle, and the file in the bundle.
            Bombs = Lazily(() =>
            [
                TestGame.Zip((GamePackage.SettingsEntry, new byte[4 * Target.Limit])),
                Package(ContentSamples.Settings, new byte[4 * Target.Limit]),
                Package(ContentSamples.Settings, Bombs.Zip("a.txt", 4 * Target.Limit)),
            ]),
        };

        // The first three assets are the picture, the sound and the sprite that uses the picture.
        var bundle = Lazily(() => [TestGame.Zip(ContentSamples.Assets[..3])]);
        var bundleBombs = Lazily(() => Bombs.ZipCases.Select(zipCase => (byte[])zipCase[1]));
        // The bombs serve twice: among the inputs to be damaged here, and untouched as bombs
        // below.
        yield return Content("bundle", m => m.Bytes([.. bundle.Value, .. bundleBombs.Value]), LoadAll) with
        {
            Bombs = bundleBombs,
        };

        // An armature may be told to play an animation that it lacks, and an emitter to show 10,000 particles.
        yield return Content("template", TemplateInput, ShowTemplate) with
        {
            Errors = [typeof(ContentException), typeof(ArgumentException)],
            Allowance = 16 << 20,
        };

        yield return Content("clips", ClipInput, PlayClips);
        yield return Content("wav", m => TestGame.Zip(("a.wav", m.Bytes(ContentSamples.Wavs))), LoadAll);

        // One bit of a picture becomes four bytes, and the decoder keeps a copy of its own.
        yield return Content("png", m => TestGame.Zip(("a.png", ContentSamples.Png(m))), LoadAll) with
        {
            AllowancePerByte = 16 * Target.Inflating,
        };

        // Each of the five glyphs may be drawn up to 1,024 pixels square.
        yield return new("font", FontSample.Damaged, DrawGlyphs, typeof(InvalidDataException)) { Allowance = 8 << 20 };

        // A glyph takes four vertices, and a picture an object of its own.
        var font = FixedTypeface.NewFont();
        // This one font is used by both text targets, so reading an input does not include making
        // it.
        yield return new("rich-text", m => m.Text(Samples.RichText), bytes => ShowRichText(bytes, font))
        { AllowancePerByte = 5000 };

        // The box is as wide as the length modulo 200, so wrapping varies, down to a width of 0,
        // yet repeats for the same bytes.
        yield return new(
            "text-widget",
            m => m.OneIn(200) ? m.Nest("<color=#102030>", "a", "</color>") : m.Text(Samples.TaggedText),
            bytes => Show(Box(bytes.Length % 200).Add(new Text { Font = font, FontSize = 10, Content = TextOf(bytes) }).Owner))
        { AllowancePerByte = 1000 };
    }

    /// <summary>
    /// Only ContentException is allowed unless a target replaces the list, as "template" does. The
    /// allowance per byte covers zips, whose content outgrows the file.
    /// </summary>
    private static Target Content(string name, Func<Mutator, byte[]> make, Action<byte[]> read) =>
        new(name, make, read, typeof(ContentException)) { AllowancePerByte = Target.Inflating };

    /// <summary>
    /// The default bundle holds a.txt because the package reader loads that file.
    /// </summary>
    private static byte[] Package(object settings, byte[]? bundle = null) => TestGame.Zip(
        (GamePackage.SettingsEntry, settings), (GamePackage.BundleFolder + "art", bundle ?? TestGame.Zip(("a.txt", "one"))));

    /// <summary>
    /// One in 500 is nested deeply, which tries the limits of recursion; the rest are split between
    /// a damaged good template and a valid one with odd values.
    /// </summary>
    private static byte[] TemplateInput(Mutator m) =>
        m.OneIn(500) ? m.Nest("""{"children":[""", "{}", "]}")
        : m.OneIn(2) ? m.Text(ContentSamples.Template)
        : Encoding.UTF8.GetBytes(ContentSamples.OddTemplate(m));

    // Damaged before it is packed, so that the zip's checksum lets it through.
    private static byte[] ClipInput(Mutator m)
    {
        var (name, json) = m.Pick(ContentSamples.Clips);
        // The clips need the picture, and the armature names press. Press is left out when it is
        // the picked file, so that the zip does not hold it twice.
        var others = ContentSamples.Assets.Where(file => file.Name is "gem.png" or "press.animation.json" && file.Name != name);
        // The clip's own text is listed three times against one of any clip, so now and then a
        // file holds the content of another kind.
        return TestGame.Zip([.. others, (name, m.Text(json, json, json, m.Pick(ContentSamples.Clips).Json))]);
    }

    private void ForgetContent()
    {
        game.Dispose();
        // ShowRichText registers this sprite through UUtils and not through the game, so it is
        // removed separately.
        UUtils.UnregisterSprite("gem");
    }

    private void LoadAll(byte[] zip)
    {
        using var bundle = AssetBundle.Open(Stage(zip));
        // Each file has its own Try, so that one bad file does not keep the others from being
        // read.
        foreach (var name in bundle.Names)
            Try(() => bundle.Load<object>(name));
    }

    private void ShowTemplate(byte[] json)
    {
        if (!hasResources)
        {
            hasResources = true;
            // The assets must be in place before Instantiate, since the templates name them.
            game.WithResources(ContentSamples.Assets);
        }
        Show(ObjectTemplate.Parse(TextOf(json)).Instantiate());
    }

    private void PlayClips(byte[] zip)
    {
        using var bundle = AssetBundle.Open(Stage(zip));
        var sprite = bundle.Load<Sprite>("gem");
        var animation = bundle.Load<AnimationClip>("press");
        // ClipInput packs the picked clip with little else, so the armature or the video is often
        // missing; the code below therefore allows for null.
        var figure = bundle.Load<ArmatureData>("hero");
        var video = bundle.Load<VideoClip>("intro");

        var owner = Box();
        owner.Add(new Image { Sprite = sprite, Kind = ImageKind.Sliced });
        // The last animation of the hero sample is "wave", the one written in place and not named.
        owner.Add(new Armature { Data = figure, FirstAnimation = figure?.Animations.LastOrDefault()?.Name });
        owner.Add(new Animator { States = [new() { Clip = animation }] });
        if (video is not null)
            owner.Add(new VideoPlayer { Clip = video, Loops = true, PlaysOnCreation = true });
        Show(owner);
    }

    private static void DrawGlyphs(byte[] file)
    {
        var typeface = OutlineTypeface.OfGame(file);
        // 'A' to 'C' are in the font, 'D' is not, and the emoji lies beyond 16 bits; as a rune it
        // is one value, not two chars.
        foreach (var rune in "ABCD😀".EnumerateRunes())
        {
            // The results are dropped: only exceptions and the cost of the work matter here.
            typeface.Has(rune.Value);
            typeface.AdvanceOf(rune.Value);
            typeface.Draw(rune.Value, 16);
        }
    }

    private void ShowRichText(byte[] text, Font font)
    {
        if (!hasResources)
        {
            hasResources = true;
            game.WithResources((string.Format(QobRichText.animEmoteTemplatePathFormat, 500), """{ "size": 9 }"""));
            UUtils.RegisterSprite("gem", new(new(8, 4)));
        }

        // Width and overflow come from the length, so the same input gets the same layout: 401
        // bytes give a width of 1 and Truncate.
        var rich = Box(text.Length % 200, 300).Add(new QobRichText { font = font, fontSize = 10 });
        rich.verticalOverflow = text.Length % 2 == 0 ? VerticalOverflow.Overflow : VerticalOverflow.Truncate;
        rich.text = TextOf(text);
        Show(rich.Owner);
    }

    /// <summary>The second frame places what the first has measured.</summary>
    private void Show(SceneObject shown)
    {
        Step(frames: 2);
        // Removed at once, so that the next input does not share the scene with this object.
        shown.DestroyNow();
    }
}
