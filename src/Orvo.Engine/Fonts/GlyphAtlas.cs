namespace Orvo.Engine;

/// <summary>Packs glyph pictures into a square texture, on shelves of similar heights.</summary>
internal sealed class GlyphAtlas
{
    // Keeps filtering from blending a glyph with its neighbour.
    private const int Gap = 1;
    private const int ShelfStep = 4;

    private readonly Dictionary<int, (int X, int Y)> openShelves = [];
    private int nextShelf = Gap;

    public GlyphAtlas(int side)
    {
        Texture = new(side, side);

        // White rather than black beneath the transparency, or filtering would darken the edges.
        Array.Fill(Texture.Pixels, Color32.White with { A = 0 });
    }

    public Texture Texture { get; }

    public int Side => Texture.Width;

    /// <summary>Copies a picture in and gives its texture coordinates; none when there is no room.</summary>
    public Rect? Place(GlyphPicture picture)
    {
        if (Reserve(picture.Width + Gap, (picture.Height + Gap + ShelfStep - 1) / ShelfStep * ShelfStep) is not var (x, y))
            return null;

        for (var i = 0; i < picture.Coverage.Length; i++)
            Texture.Pixels[(y + i / picture.Width) * Side + x + i % picture.Width].A = picture.Coverage[i];
        Texture.MarkChanged();
        return new(new Vector2(x, Side - y - picture.Height) / Side, new Vector2(picture.Width, picture.Height) / Side);
    }

    private (int X, int Y)? Reserve(int width, int height)
    {
        if (!openShelves.TryGetValue(height, out var spot) || spot.X + width > Side)
        {
            if (Gap + width > Side || nextShelf + height > Side)
                return null;

            spot = (Gap, nextShelf);
            nextShelf += height;
        }
        openShelves[height] = (spot.X + width, spot.Y);
        return spot;
    }
}
