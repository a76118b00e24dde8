using Orvo.Core;
using Orvo.Engine;

public static partial class UUtils
{
    /// <summary>
    /// The plain bytes of a script module, or null when it is missing or does not verify. A patched module is the only
    /// one consulted: the packaged copy does not stand in for a bad patch.
    /// </summary>
    public static byte[]? ReadBytesEx(string assetPath)
    {
        try
        {
            return ReadModule(assetPath, out _);
        }
        catch (ContentException)
        {
            return null;
        }
    }

    /// <summary>
    /// Like <see cref="ReadBytesEx"/>, but a refused module throws <see cref="ContentException"/> naming the copy that was
    /// read and the check that it failed. <paramref name="copy"/> is the module's asset, for errors found later.
    /// </summary>
    internal static byte[] ReadModule(string name, out string copy)
    {
        var bundle = App.BundlePath(name);
        copy = $"{bundle}!{name}.bytes";
        if (ReadBundledBytes(name) is not { } signed)
            throw WhyUnread(bundle, name);

        var verified = false;
        var plain = SecurityUtil.MixedDecrypt(signed, ref verified);
        if (verified)
            return plain!;

        LogMgr.Instance.Debug("Check failed.");
        throw new ContentException(copy, (plain, signed.Length) switch
        {
            (not null, _) => "Its signature does not verify with the game's key.",
            (_, < sizeof(uint)) => "It is too short to hold a signature and a body.",
            // An unsigned module lands here too: its first bytes read as a huge signature length.
            _ => "It is not a signed module: the signature that it announces runs past its end.",
        });
    }

    /// <summary>
    /// The refusal of a module at <paramref name="place"/>. One from the patch folder says how to get rid of it: while it
    /// lies there the packaged copy is never read, so the game would refuse it at every start.
    /// </summary>
    internal static ContentException Refusal(string place, string reason, Exception? cause = null)
    {
        if (place.StartsWith(App.PatchFolder + "/", StringComparison.Ordinal))
            reason += $" It came as a patch: delete {Path.GetDirectoryName(App.PatchFolder)} to play the game as packaged.";

        return new(place, reason, cause);
    }

    // Sought only once the read has failed, so that a good module is read once.
    private static ContentException WhyUnread(string bundle, string name)
    {
        try
        {
            using var opened = AssetBundle.Open(bundle);
            return opened.Load<TextAsset>(name + ".bytes") is null
                ? new(bundle, $"The bundle has no asset \"{name}.bytes\".")
                : new(bundle, "The bundle could not be read.");
        }
        catch (ContentException exception)
        {
            return exception;
        }
    }
}
