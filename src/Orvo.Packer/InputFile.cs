namespace Orvo.Packer;

/// <summary>Reads a file that the user named on the command line.</summary>
internal static class InputFile
{
    public static byte[] Read(string path) => Directory.Exists(path)
        ? throw new ContentException(path, "This is a folder: name a file in it.")
        : ContentFile.Read(path);
}
