using System.Runtime.CompilerServices;

namespace Orvo.Player;

/// <summary>Colours are drawn premultiplied, so that filtering never mixes in the colour of a transparent pixel.</summary>
internal static class Alpha
{
    // Whole pictures pass through here during start-up, before the runtime would get round to optimising the loop.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Premultiply(ReadOnlySpan<Color32> source, Span<Color32> target)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var color = source[i];
            target[i] = color.A switch
            {
                0 => default,
                255 => color,
                var alpha => color * new Color32(alpha, alpha, alpha),
            };
        }
    }
}
