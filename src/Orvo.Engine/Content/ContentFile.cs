namespace Orvo.Engine;

/// <summary>Reads the bytes at a path, which is a file's or, as "file!inner/path", that of an entry in a zip file.</summary>
internal static class ContentFile
{
    /// <param name="largestFile">The most bytes that an entry may unpack to; the running game's limit when null.</param>
    public static byte[] Read(string path, int? largestFile = null)
    {
        try
        {
            if (File.Exists(path))
                return File.ReadAllBytes(path);

            // A folder's name may hold a '!' too, so the one that counts is the one that ends an existing file's name.
            for (var mark = path.IndexOf('!'); mark >= 0; mark = path.IndexOf('!', mark + 1))
            {
                if (File.Exists(path[..mark]))
                    return ReadEntry(path[..mark], path[(mark + 1)..], largestFile);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(path, exception.Message, exception);
        }
        throw new ContentException(path, "There is no such file.");
    }

    private static byte[] ReadEntry(string file, string entry, int? largestFile)
    {
        using var stream = File.OpenRead(file);
        return new ZipReader(stream, file, largestFile).Read(entry);
    }
}
