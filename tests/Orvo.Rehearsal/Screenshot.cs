/*
 * Holds a captured picture in one array, row after row, which the indexer, the area copies and the
 * PNG writer all read in that order. The array is kept by reference, so whoever passes it in must
 * leave it unchanged.
 */
using System.Drawing;
using StbImageWriteSharp;

namespace Orvo.Rehearsal;

/// <summary>A screen's pixels as 0xRRGGBB, from its top left corner.</summary>
public sealed class Screenshot
{
    private readonly int[] pixels;

    internal Screenshot(Size size, int[] pixels)
    {
        Size = size;
        this.pixels = pixels;
    }

    public Size Size { get; }

    /// <summary>
    /// The mask drops the top byte, so colours compare without it. An x of Size.Width or more reads
    /// from a later row.
    /// </summary>
    public int this[int x, int y] => pixels[y * Size.Width + x] & 0xFFFFFF;

    /// <summary>The colours of an area, row by row.</summary>
    public IEnumerable<int> ColorsIn(Rectangle area) =>
        Enumerable.Range(area.Y, area.Height).SelectMany(y => Enumerable.Range(area.X, area.Width).Select(x => this[x, y]));

    public Screenshot Cut(Rectangle area) => new(area.Size, [.. ColorsIn(area)]);

    public void SavePng(string path)
    {
        var bytes = pixels.SelectMany(pixel => new[] { (byte)(pixel >> 16), (byte)(pixel >> 8), (byte)pixel }).ToArray();
        using var file = File.Create(path);
        new ImageWriter().WritePng(bytes, Size.Width, Size.Height, ColorComponents.RedGreenBlue, file);
    }
}
