namespace Orvo.Engine;

/// <summary>A run of a draw list's indices that share a texture and a clip rectangle (in screen pixels).</summary>
public readonly record struct DrawBatch(Texture Texture, Rect Clip, int FirstIndex, int IndexCount);
