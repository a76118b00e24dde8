using System.Buffers;
using Raylib_cs;

namespace Orvo.Player;

/// <summary>The graphics device's copies of the textures that were drawn lately.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    // Long enough that switching between two screens does not copy their pictures again.
    private const int FramesKept = 300;

    private const int StripRows = 64;
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    private readonly Dictionary<Texture, Copy> copies = [];
    private long frame;

    /// <summary>The device's name for an up-to-date copy, with premultiplied alpha.</summary>
    public uint IdOf(Texture texture)
    {
        if (!copies.TryGetValue(texture, out var copy))
            copies[texture] = copy = new();

        if (copy.Version != texture.Version)
            Upload(texture, copy);

        copy.LastDrawn = frame;
        return copy.Id;
    }

    public void EndFrame() => FreeDrawnBefore(++frame - FramesKept);

    public void Dispose() => FreeDrawnBefore(long.MaxValue);

    // A strip at a time, so that no second copy of a large picture is ever held.
    private static void Upload(Texture texture, Copy copy)
    {
        if (copy.Id == 0)
            copy.Id = Create(texture.Width, texture.Height);

        var strip = ArrayPool<Color32>.Shared.Rent(StripRows * texture.Width);
        for (var top = 0; top < texture.Height; top += StripRows)
        {
            var rows = Math.Min(StripRows, texture.Height - top);
            Alpha.Premultiply(texture.Pixels.AsSpan(top * texture.Width, rows * texture.Width), strip);
            fixed (Color32* data = strip)
                Rlgl.UpdateTexture(copy.Id, 0, top, texture.Width, rows, Format, data);
        }
        ArrayPool<Color32>.Shared.Return(strip);
        copy.Version = texture.Version;
    }

    private static uint Create(int width, int height)
    {
        var texture = new Texture2D { Id = Rlgl.LoadTexture(null, width, height, Format, 1), Mipmaps = 1 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture.Id;
    }

    private void FreeDrawnBefore(long limit)
    {
        foreach (var (texture, copy) in copies)
        {
            if (copy.LastDrawn >= limit)
                continue;

            Rlgl.UnloadTexture(copy.Id);
            copies.Remove(texture);
        }
    }

    private sealed class Copy
    {
        public uint Id { get; set; }

        public int? Version { get; set; }

        public long LastDrawn { get; set; }
    }
}
