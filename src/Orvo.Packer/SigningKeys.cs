using System.Security.Cryptography;
using System.Text;

namespace Orvo.Packer;

/// <summary>The RSA key pair that a game's modules are signed and verified with, as XML key text.</summary>
public static class SigningKeys
{
    /// <summary>How the name of a private key file ends: what keeps it out of version control and out of packages.</summary>
    public const string PrivateEnding = ".private.xml";

    private const int Bits = 2048;

    /// <summary>Writes a new private key that only its owner can read, and returns the public key's file beside it.</summary>
    public static string Make(string privateFile)
    {
        if (!privateFile.EndsWith(PrivateEnding, StringComparison.Ordinal))
            throw new ContentException(privateFile, $"The name of a private key file ends in {PrivateEnding}.");
        if (File.Exists(privateFile))
            throw new ContentException(privateFile, "A key is there already, and games that it signed accept no other.");

        // A public key alone may be all that is left of a pair whose private half is elsewhere, and games still check it.
        var publicFile = privateFile[..^PrivateEnding.Length] + ".public.xml";
        if (File.Exists(publicFile))
            throw new ContentException(publicFile, "A key is there already, and games that check it accept no other.");

        using var rsa = RSA.Create(Bits);
        var draft = $"{privateFile}.{Environment.ProcessId}{PrivateEnding}";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        // The draft's name would mean nothing to the user, so the folder is tried first.
        WritableFolder.Ensure(Path.GetDirectoryName(Path.GetFullPath(privateFile))!, privateFile);
        using (var file = new FileStream(draft, options))
            file.Write(Encoding.ASCII.GetBytes(rsa.ToXmlString(includePrivateParameters: true)));
        File.Move(draft, privateFile);
        File.WriteAllText(publicFile, rsa.ToXmlString(includePrivateParameters: false));
        return publicFile;
    }

    internal static (string Private, string Public) Read(string privateFile)
    {
        var text = Encoding.UTF8.GetString(InputFile.Read(privateFile));
        try
        {
            using var rsa = RSA.Create();
            rsa.FromXmlString(text);
            return (rsa.ToXmlString(includePrivateParameters: true), rsa.ToXmlString(includePrivateParameters: false));
        }
        catch (Exception exception) when (exception is CryptographicException or FormatException)
        {
            throw new ContentException(privateFile, "This is not a private RSA key in XML form.", exception);
        }
    }

    /// <summary>Knows a private key by its content too, because a copy may have been renamed.</summary>
    internal static bool IsPrivate(string file, ReadOnlySpan<byte> bytes) =>
        file.EndsWith(PrivateEnding, StringComparison.OrdinalIgnoreCase) || bytes.IndexOf("</InverseQ>"u8) >= 0;
}
