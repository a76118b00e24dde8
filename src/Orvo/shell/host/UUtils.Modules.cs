using Orvo.Core;

public static partial class UUtils
{
    /// <summary>
    /// The plain bytes of a script module, or null when it is missing or does not verify. A patched module is the only
    /// one consulted: the packaged copy does not stand in for a bad patch.
    /// </summary>
    public static byte[]? ReadBytesEx(string assetPath)
    {
        if (ReadBundledBytes(assetPath) is not { } signed)
            return null;

        var verified = false;
        var plain = SecurityUtil.MixedDecrypt(signed, ref verified);
        if (verified)
            return plain;

        LogMgr.Instance.Debug("Check failed.");
        return null;
    }
}
