using System.Runtime.InteropServices;
using StbImageWriteSharp;

namespace Sample.Art;

/// <summary>Gathers pictures in one texture, so that a whole screen of them takes one draw call.</summary>
internal sealed class SpriteSheet(int sheetWidth)
{
    // Keeps filtering from blending a sprite with its neighbour.
    private const int Gap = 2;

    private readonly List<Entry> entries = [];

    public void Add(string name, int side, Action<Picture> paint) => Add(name, side, side, paint);

    /// <param name="border">How many pixels along each edge a sliced image keeps unstretched.</param>
    public void Add(string name, int width, int height, Action<Picture> paint, int border = 0) =>
        entries.Add(new(name, new(width, height), paint, border));

    /// <summary>Paints everything, and writes sheet.png and a description of each sprite.</summary>
    public void Save(string folder)
    {
        Parallel.ForEach(entries, entry => entry.Paint(entry.Picture));

        var places = Arrange();
        var height = places.Max(place => place.Y + place.Entry.Picture.Height) + Gap;
        var pixels = new Color32[sheetWidth * height];
        foreach (var ((name, picture, _, border), left, top) in places)
        {
            for (var y = 0; y < picture.Height; y++)
            {
                for (var x = 0; x < picture.Width; x++)
                    pixels[(top + y) * sheetWidth + left + x] = picture[x, y];
            }

            var file = new FileInfo(Path.Combine(folder, $"{name}.sprite.json"));
            var rect = $"[{left}, {height - top - picture.Height}, {picture.Width}, {picture.Height}]";
            file.Directory!.Create();
            File.WriteAllText(file.FullName, $$"""{ "texture": "sheet", "rect": {{rect}}, "border": {{border}} }""");
        }

        using var png = File.Create(Path.Combine(folder, "sheet.png"));
        var bytes = MemoryMarshal.AsBytes(pixels.AsSpan()).ToArray();
        new ImageWriter().WritePng(bytes, sheetWidth, height, ColorComponents.RedGreenBlueAlpha, png);
    }

    /// <summary>Puts each picture, tallest first, in the highest place where it fits.</summary>
    private List<(Entry Entry, int X, int Y)> Arrange()
    {
        var filled = new int[sheetWidth];
        List<(Entry, int, int)> places = [];
        foreach (var entry in entries.OrderByDescending(entry => entry.Picture.Height))
        {
            var width = entry.Picture.Width + Gap;
            var (top, left) = Enumerable.Range(0, sheetWidth - width).Min(x => (filled[x..(x + width)].Max(), x));
            filled.AsSpan(left, width).Fill(top + entry.Picture.Height + Gap);
            places.Add((entry, left + Gap, top + Gap));
        }
        return places;
    }

    private sealed record Entry(string Name, Picture Picture, Action<Picture> Paint, int Border);
}
