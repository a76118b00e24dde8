using System.Text.RegularExpressions;

/// <summary>The shell's utilities: assets, the grid, geometry, formulas and the application. Main thread only.</summary>
public static partial class UUtils
{
    /// <summary>Whether the text holds only the digits 0 to 9; the empty text does.</summary>
    [Bound]
    public static bool StringIsNumber(string str) => OnlyDigits().IsMatch(str);

    /// <summary>The path of the file accessed last, the first on a tie. A missing file loses; null if both are.</summary>
    public static string? CompareFileTime(string? file1, string? file2)
    {
        if (!File.Exists(file2))
            return File.Exists(file1) ? file1 : null;

        return File.Exists(file1) && File.GetLastAccessTimeUtc(file1) >= File.GetLastAccessTimeUtc(file2) ? file1 : file2;
    }

    /// <summary>Always true.</summary>
    [Bound]
    public static bool IsCloudStorageEnabled() => true;

    /// <summary>Does nothing: no supported platform backs files up by itself.</summary>
    [Bound]
    public static void SetNoBackupFlag(string path)
    {
    }

    /// <summary>Does nothing: canvases follow the screen by themselves.</summary>
    public static void BroadcastSceenChanged()
    {
    }

    [GeneratedRegex("^[0-9]*$")]
    private static partial Regex OnlyDigits();
}
