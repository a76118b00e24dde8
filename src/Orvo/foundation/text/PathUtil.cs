namespace Orvo.Core;

/// <summary>Checks names that come from outside. A name with an empty, "." or ".." part is logged and refused.</summary>
public static class PathUtil
{
    /// <summary>The file name as it was given, or null when it is refused. A null or empty name passes.</summary>
    public static string? CheckAndNormalizeFileName(string? name)
    {
        if (string.IsNullOrEmpty(name) || FaultOf(name) is not { } fault)
            return name;

        LogMgr.Instance.Info("Filename {0} {1}", name, fault);
        return null;
    }

    /// <summary>The folder name, trimmed and ending in one "/", or null when it is null or refused.</summary>
    public static string? CheckAndNormalizePathName(string? name)
    {
        if (name == null)
            return null;

        name = name.TrimStart().TrimEnd(' ', '/', '\\');
        if (FaultOf(name) is not { } fault)
            return name + "/";

        LogMgr.Instance.Error("DirName {0} {1}", name, fault);
        return null;
    }

    private static string? FaultOf(string name)
    {
        foreach (var part in name.Split(['/', '\\'], StringSplitOptions.TrimEntries))
        {
            if (part is "." or "..")
                return "is not legal,(can't include Relative path characters)";
            if (part is "")
                return "is not legal";
        }
        return null;
    }
}
