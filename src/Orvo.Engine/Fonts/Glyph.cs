namespace Orvo.Engine;

/// <summary>A character ready to draw, in the units of the font size; its texture coordinates last until the next rebuild.</summary>
/// <param name="Bounds">Its picture, from the pen on the baseline; empty for a blank.</param>
public readonly record struct Glyph(float Advance, Rect Bounds, Rect Uv);
