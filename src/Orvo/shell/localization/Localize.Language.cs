using System.Diagnostics.CodeAnalysis;
using Orvo.Engine;

public static partial class Localize
{
    private const string LanguageSetting = "curr_lang";
    private const string English = "en";
    private const string Chinese = "cn";

    private static string? _language;

    /// <summary>The stored choice, else the system's language; decided once. Setting it stores nothing; null forgets.</summary>
    [AllowNull]
    public static string Language
    {
        [Bound]
        get => _language ??= StoredSettings.Get(LanguageSetting).Trim() is not "" and var stored
            ? stored
            : CodeOf(App.SystemLanguage);
        set => _language = value;
    }

    /// <summary>Stores the language for the next start of the application; the current one stays. Always true.</summary>
    [Bound]
    public static bool SetLanguageSetting(string lang)
    {
        // Decided before storing, or a language that nobody has asked for yet would change at once.
        _ = Language;
        StoredSettings.Set(LanguageSetting, lang);
        return true;
    }

    // The codes are the tables' own, not those of any standard: "es" is Estonian.
    private static string CodeOf(string languageTag) => languageTag.ToLowerInvariant().Split('-') switch
    {
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => "tw",
        var subtags => subtags[0] switch
        {
            "af" or "ar" or "be" or "ca" or "da" or "fi" or "fr" or "he" or "hu" or "it" or "ja" or "ko" or "ro" or "ru"
                or "th" or "uk" or "vi" => subtags[0],
            "bg" => "bu",
            "bs" or "hr" or "sh" or "sr" => "se",
            "cs" => "cz",
            "de" => "ge",
            "el" => "gr",
            "es" => "sp",
            "et" => "es",
            "eu" => "ba",
            "fo" => "fa",
            "id" => "in",
            "is" => "ic",
            "lt" => "li",
            "lv" => "la",
            "nb" or "nn" or "no" => "no",
            "nl" => "du",
            "pl" => "poh",
            "pt" => "poe",
            "sk" => "slk",
            "sl" => "sln",
            "sv" => "sw",
            "tr" => "tu",
            "zh" => Chinese,
            _ => English,
        },
    };
}
