/*
 * Checks how Localize picks a language, looks up texts and chooses fonts. TestGame serves two
 * binary tables, one of texts and one that maps languages to fonts, and Localize reads them when
 * they are first needed. Its state is static, so Forget runs before and after each test. Setting
 * Language to null makes the next read work it out again, and clearing IsLoadResource makes the
 * next lookup read the tables again.
 */
using Orvo.Core;
using Orvo.Engine;

namespace Orvo.Tests;

public sealed class LocalizeTests : IDisposable
{
    /// <summary>
    /// Holds damaged entries on purpose: "it" has a number in place of a text, and "flat" has a
    /// string in place of a record of languages.
    /// </summary>
    private static readonly byte[] Texts = Table(
        "greeting", new Dbase("en", "Hello", "fr", "Bonjour", "it", 3), "rare", new Dbase("cn", "少见"), "flat", "no record");

    /// <summary>
    /// Maps a language to the one whose font it uses: "tw" shares the font of "cn", and "fr" points
    /// to one that is not loaded.
    /// </summary>
    private readonly TestGame game = new TestGame()
        .WithBundle("localize", ("localize.bytes", Texts))
        .WithBundle("fontselections", ("fontselections.bytes", Table("cn", "cn", "tw", "cn", "en", "en", "fr", "absent")));

    public LocalizeTests() => Forget();

    public void Dispose()
    {
        game.Dispose();
        Forget();
    }

    /// <summary>
    /// Only a leading "$" asks for a lookup. "rare" has neither French nor English, so its key is
    /// shown without the "$".
    /// </summary>
    [Theory]
    [InlineData("fr", "$greeting", "Bonjour")]
    [InlineData("ge", "$greeting", "Hello")]
    [InlineData("it", "$greeting", "Hello")]
    [InlineData("fr", "$rare", "rare")]
    [InlineData("en", "$flat", "flat")]
    [InlineData("en", "$absent", "absent")]
    [InlineData("en", "greeting", "greeting")]
    [InlineData("en", "", "")]
    [InlineData("en", null, null)]
    public void Falls_back_to_English_and_then_to_the_key(string language, string? text, string? shown)
    {
        Localize.Language = language;
        Assert.Equal(shown, Localize.GetString(text));
    }

    /// <summary>
    /// The codes are the game's own, not ISO ones: Spanish is "sp", which leaves "es" to Estonian.
    /// For Chinese the script outranks the region, so zh-Hans-HK is "cn".
    /// </summary>
    [Theory]
    [InlineData("fr-CA", "fr")]
    [InlineData("es-MX", "sp")]
    [InlineData("et", "es")]
    [InlineData("fa-IR", "en")] // Persian, though "fa" is the code of Faroese
    [InlineData("zh", "cn")]
    [InlineData("zh-Hans-HK", "cn")]
    [InlineData("zh-TW", "tw")]
    [InlineData("zh-Hant", "tw")]
    [InlineData("", "en")]
    public void Follows_the_system_language(string tag, string code)
    {
        App.SystemLanguage = tag;
        Assert.Equal(code, Localize.Language);
    }

    [Fact]
    public void A_stored_choice_counts_from_the_next_start()
    {
        App.SystemLanguage = "de";
        Assert.True(Localize.SetLanguageSetting("  fr "));
        // The choice is stored, trimmed, but the language already worked out from "de" stays until
        // it is forgotten.
        Assert.Equal("ge", Localize.Language);

        Localize.Language = null;
        Assert.Equal("fr", Localize.Language);
    }

    [Fact]
    public void Reads_a_patch_once_the_flag_is_cleared_and_outlives_a_damaged_one()
    {
        Localize.Language = "en";
        Assert.Equal("Hello", Localize.GetString("$greeting"));

        game.WithPatch("localize", ("localize.bytes", Table("greeting", new Dbase("en", "Hi"))));
        // The table read earlier is still in use, so the patch goes unseen until the flag is
        // cleared.
        Assert.Equal("Hello", Localize.GetString("$greeting"));
        Localize.IsLoadResource = false;
        Assert.Equal("Hi", Localize.GetString("$greeting"));

        // Cut off after 20 bytes, the table cannot be read; lookups then fall back to the key and
        // do not throw.
        game.WithPatch("localize", ("localize.bytes", Texts[..20]));
        Localize.IsLoadResource = false;
        Assert.Equal("greeting", Localize.GetString("$greeting"));
    }

    [Fact]
    public void Translates_copies_of_records()
    {
        Localize.Language = "fr";
        var inner = new Dbase("c", "$greeting");
        var record = new Dbase("a", "$greeting", "b", inner);

        // Keys and the strings directly in a record are translated. A nested record is passed on
        // as the same object, its texts untouched.
        var translated = Localize.Translate(new Dictionary<string, Dbase> { ["$greeting"] = record })["Bonjour"];
        Assert.Equal("Bonjour", translated["a"]);
        Assert.Same(inner, translated["b"]);
        Assert.Equal("$greeting", record["a"]);
        // "$greeting" also becomes "Bonjour", and two entries cannot share a key.
        Assert.Throws<ArgumentException>(
            () => Localize.Translate(new Dictionary<string, Dbase> { ["$greeting"] = record, ["Bonjour"] = record }));
    }

    [Fact]
    public void Picks_fonts_by_the_table()
    {
        var (chinese, english) = (new Font("MY", []), new Font("MY_EN", []));
        Localize.LoadLocalizeCfgs();
        // Fonts are recognised by name; the string and the font called "Other" are skipped.
        Localize.LoadAllFont([chinese, "no font", new Font("Other", []), english]);
        Localize.Language = "tw";

        // Null stands for the current language, here "tw", which the table sends to the font of
        // "cn".
        Assert.Same(chinese, Localize.GetLanguageFont(null));
        Assert.Same(english, Localize.GetLanguageFont("en"));
        Assert.Same(Font.BuiltIn, Localize.GetLanguageFont("fr"));
        // An English font is already registered, and a second one is refused, not swapped in.
        Assert.Throws<ArgumentException>(() => Localize.LoadAllFont([english]));
    }

    private static byte[] Table(params object[] pairs) => FastJson.BinarySerialize(new Dbase(pairs), false, 4096)!;

    private static void Forget()
    {
        (Localize.Language, Localize.IsLoadResource, Localize.SystemDefaultFont) = (null, false, null);
        Localize.lanuageFonts.Clear();
        App.SystemLanguage = null!;
    }
}
