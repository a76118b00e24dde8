/*
 * Finds installed font files by name and opens at most one typeface for each row of Wanted.
 * Walking Chain forces the rows one at a time; the first row forced also makes Installed list the
 * font folders, once for the whole process. OpenFirst then tries the row's files in order until
 * one opens. A row without a usable file yields null, which Chain leaves out.
 */
namespace Orvo.Engine;

/// <summary>The sans-serif typefaces of this machine. Each is read only when those before it lack a character.</summary>
internal static class SystemTypefaces
{
    // One row for each kind of writing; within a row, the first file that exists.
    private static readonly string[][] Wanted =
    [
        ["segoeui.ttf", "Helvetica.ttc", "DejaVuSans.ttf", "NotoSans-Regular.ttf", "LiberationSans-Regular.ttf", "Arial.ttf"],
        [
            "msyh.ttc", "simsun.ttc", "Hiragino Sans GB.ttc", "STHeiti Light.ttc", "DroidSansFallbackFull.ttf",
            "DroidSansFallback.ttf", "NotoSansCJK-Regular.ttc", "wqy-microhei.ttc",
        ],
        ["seguisym.ttf", "Apple Symbols.ttf", "NotoSansSymbols2-Regular.ttf"],
        ["malgun.ttf", "AppleSDGothicNeo.ttc", "NotoSansCJK-Regular.ttc", "NanumGothic.ttf"],
    ];

    private static readonly Lazy<ILookup<string, string>> Installed = new(ListInstalled);
    /// <summary>
    /// Built from Wanted, so it must stay below it: static fields are initialized in textual order.
    /// Each Lazy keeps its result, even null, so a failed row is not tried again.
    /// </summary>
    private static readonly Lazy<Typeface?>[] Rows = [.. Wanted.Select(names => new Lazy<Typeface?>(() => OpenFirst(names)))];

    public static IEnumerable<Typeface> Chain => Rows.Select(row => row.Value).OfType<Typeface>();

    /// <summary>The installed files that the first typeface of the chain may come from, best first.</summary>
    public static IEnumerable<string> Paths => PathsOf(Wanted[0]);

    /// <summary>
    /// The order of the names decides, not that of the folders. A lookup gives an empty sequence
    /// for a name that it lacks, so missing files need no check.
    /// </summary>
    private static IEnumerable<string> PathsOf(string[] names) => names.SelectMany(name => Installed.Value[name]);

    private static ILookup<string, string> ListInstalled()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string[] folders =
            OperatingSystem.IsWindows() ? [Environment.GetFolderPath(Environment.SpecialFolder.Fonts)]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Fonts", "/Library/Fonts"]
            : ["/usr/share/fonts", "/usr/local/share/fonts", Path.Join(home, ".local/share/fonts"), Path.Join(home, ".fonts")];

        // The pattern below takes both .ttf and .ttc; folders that may not be read are skipped by
        // default.
        var options = new EnumerationOptions { RecurseSubdirectories = true, MaxRecursionDepth = 4 };
        return folders.Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*.tt?", options))
            .ToLookup(path => Path.GetFileName(path), StringComparer.OrdinalIgnoreCase);
    }

    private static Typeface? OpenFirst(string[] names)
    {
        foreach (var path in PathsOf(names))
        {
            try
            {
                return OutlineTypeface.OfSystem(path);
            }
            catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                EngineConsole.Warning($"The system font '{path}' cannot be used: {exception.Message}");
            }
        }

        // Compares references, so only the first row, which ordinary text depends on, warns when
        // it comes up empty.
        if (names == Wanted[0])
            EngineConsole.Warning($"Text needs one of these fonts, and none is installed: {string.Join(", ", names)}.");
        return null;
    }
}
