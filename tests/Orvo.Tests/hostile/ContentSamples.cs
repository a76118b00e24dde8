/*
 * Holds valid content for the tests of hostile input, and builds odd pictures and templates from a
 * Mutator. The samples refer to one another by name, such as gem, bell and press, so the list of
 * assets has to contain whatever the templates and clips mention. OddTemplate picks a component
 * type found by reflection, and Fields and Value call each other to write JSON for its properties.
 * Chance comes in through the Mutator, and reflected types and properties are sorted by name, so
 * the same draws meet the same members.
 */
using System.Numerics;
using System.Reflection;
using System.Text;
using Orvo.Engine;
using static Orvo.Tests.TestBytes;

namespace Orvo.Tests;

/// <summary>Small, well-formed files of a packaged game, and makers of odd ones.</summary>
internal static class ContentSamples
{
    /// <summary>
    /// The comment and the trailing comma are beyond strict JSON; the reader of settings has to
    /// accept both.
    /// </summary>
    public const string Settings = """
        { "title": "Game", "firstScene": "First", "moduleSeed": -7, "desKey": "gamekey1", "adsGameId": "1", /* note */ }
        """;

    /// <summary>
    /// The button's path climbs to the parent and comes back down to its own object, then names a
    /// component and a method.
    /// </summary>
    public const string Template = """
        { "size": [400, 240], "pivot": [0, 1], "layer": 5, "tag": "t", "Canvas": {},
          "Image": { "sprite": "gem", "kind": "Sliced", "color": "#203040" }, "Animator": {},
          "children": [
            { "name": "Title", "anchor": [0, 1, 1, 1], "position": [0, -50], "Text": { "content": "Hi", "fontSize": 32 } },
            { "name": "Ring", "angle": 10, "scale": 2, "active": true, "AudioSource": { "clip": "bell" },
              "Button": { "clicked": "../Ring:AudioSource.Play" } } ] }
        """;

    /// <summary>
    /// The lengths are whole samples: 8 bytes make four of 16 bits, 9 bytes three of 24 bits.
    /// </summary>
    public static readonly byte[][] Wavs = [TestFiles.Wav(8, Noise(9)), TestFiles.Wav(16, Noise(8)), TestFiles.Wav(24, Noise(9))];

    /// <summary>
    /// Both accepted forms occur: curves as an object with keys or as a bare list, and animations
    /// by name or written in place.
    /// </summary>
    public static readonly (string Name, string Json)[] Clips =
    [
        ("gem.sprite.json", """
            { "texture": "gem", "rect": [0, 0, 4, 4], "border": [1, 1, 1, 1], "pivot": [0.5, 0], "pixelsPerUnit": 64 }
            """),
        ("press.animation.json", """
            { "duration": 0.3, "loops": true, "frames": ["gem"], "tracks": [{ "path": "Body", "property": "Scale",
              "curve": { "wrap": "Loop", "keys": [[0, 1], [0.1, 0.8, 2], [0.3, 1, 0, 1]] } }] }
            """),
        ("hero.armature.json", """
            { "bones": [{ "name": "Body", "sprite": "gem", "children": [{ "name": "Arm", "position": [0.2, 0.4], "angle": 10 }] }],
              "animations": ["press", { "name": "wave",
                "tracks": [{ "path": "Body/Arm", "property": "Angle", "curve": [[0, 10], [1, 90]] }] }] }
            """),
        ("intro.video.json", """{ "frameRate": 12, "frames": ["gem", "gem"] }"""),
    ];

    /// <summary>What templates and clips refer to.</summary>
    public static readonly (string Name, object Content)[] Assets =
        [("gem.png", TestFiles.Png(4, 4)), ("bell.wav", Wavs[0]), .. Clips.Select(clip => (clip.Name, (object)clip.Json))];

    /// <summary>
    /// Abstract types and those without a public parameterless constructor are left out. Reflection
    /// promises no order, so sorting keeps a given draw on the same type.
    /// </summary>
    private static readonly Type[] Components =
    [
        .. typeof(Component).Assembly.GetExportedTypes()
            .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && type.GetConstructor([]) is not null)
            .OrderBy(type => type.Name, StringComparer.Ordinal),
    ];

    /// <summary>
    /// The names must exist in the assets above, or templates would fail at loading and never reach
    /// the component.
    /// </summary>
    private static readonly Dictionary<Type, string> AssetNames = new()
    {
        [typeof(Sprite)] = "gem",
        [typeof(Texture)] = "gem",
        [typeof(SoundClip)] = "bell",
        [typeof(AnimationClip)] = "press",
        [typeof(ArmatureData)] = "hero",
        [typeof(VideoClip)] = "intro",
    };

    /// <summary>A picture of any colour type and depth, damaged before its rows are packed or after.</summary>
    public static byte[] Png(Mutator m)
    {
        // PNG colour types with their channels per pixel: grey, RGB, palette, grey with alpha, RGB
        // with alpha.
        var (kind, channels) = m.Pick((0, 1), (2, 3), (3, 1), (4, 2), (6, 4));
        // Depth is drawn without regard to the colour type, so some headers are illegal in PNG,
        // such as a palette with 16 bits.
        var (width, height, depth) = ((byte)m.Next(1, 10), (byte)m.Next(1, 10), m.Pick<byte>(1, 2, 4, 8, 8, 16));
        var isInterlaced = m.OneIn(4);
        // Header, rows, palette and extra chunk. A row is its bits rounded up to bytes plus a
        // filter byte: 9 pixels of one channel at depth 1 take (9 + 7) / 8 = 2, plus 1.
        // Interlacing splits the picture into passes with more rows, hence the two spare bytes per
        // row. Values stay within 0 to 4, so whichever byte lands in the filter's place names a
        // real filter.
        byte[][] parts =
        [
            [0, 0, 0, width, 0, 0, 0, height, depth, (byte)kind, 0, 0, (byte)(isInterlaced ? 1 : 0)],
            m.GetItems<byte>([0, 1, 2, 3, 4], ((width * channels * depth + 7) / 8 + (isInterlaced ? 3 : 1)) * height),
            Noise(15),
            Noise(2 * channels),
        ];

        // Of six outcomes four damage one part before packing, and two damage the finished file.
        var damaged = m.Next(parts.Length + 2);
        if (damaged < parts.Length)
            parts[damaged] = m.Bytes(parts[damaged]);
        // The 2 * channels bytes are the right length of a tRNS chunk for grey (2) and RGB (6).
        // The last three names repeat a chunk that the file already has.
        var extra = Encoding.ASCII.GetBytes(m.Pick("tRNS", "tRNS", "tEXt", "tEXt", "PLTE", "IDAT", "IHDR"));
        var png = TestFiles.Png(parts[0], parts[1], [.. "PLTE"u8, .. parts[2]], [.. extra, .. parts[3]]);
        return damaged < parts.Length ? png : m.Bytes(png);
    }

    /// <summary>A canvas around one of the engine's components, with values of the right form but of any size.</summary>
    public static string OddTemplate(Mutator m)
    {
        var type = m.Pick(Components);
        // With two dollar signs only double braces are holes, so the single ones stay as JSON.
        return $$"""
            { "Canvas": {}, "children": [{ "size": {{Value(m, typeof(Vector2))}}, "scale": {{Number(m)}},
              "{{type.Name}}": {{Fields(m, type)}}, "children": [{ "name": "Body", "Image": {} }] }] }
            """;
    }

    private static string Number(Mutator m) => m.OneIn(4) ? m.Extreme() : $"{m.Next(1, 20)}";

    private static string Fields(Mutator m, Type type)
    {
        // GetSetMethod returns null for a setter that is not public. Sorting comes before the
        // draws, so they are made in name order; a field is dropped by chance or because its type
        // has no JSON form.
        var fields = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.GetSetMethod() is not null)
            .OrderBy(property => property.Name, StringComparer.Ordinal)
            .Select(property => (property.Name, Value: m.OneIn(3) ? null : Value(m, property.PropertyType)))
            .Where(field => field.Value is not null);
        return $"{{ {string.Join(", ", fields.Select(field => $"\"{field.Name}\": {field.Value}"))} }}";
    }

    /// <summary>
    /// A C# null means that the type cannot be written, and Fields then leaves the property out;
    /// the text "null" is a value to be read. The arms are tried in order, so a reference type may
    /// become "null" before its own arm is reached. A list gets one element, so one of
    /// AnimatorState can come out as [{ "Clip": "press" }], and it is left out if its element has
    /// no form.
    /// </summary>
    private static string? Value(Mutator m, Type type) => type switch
    {
        _ when !type.IsValueType && m.OneIn(8) => "null",
        _ when type == typeof(int) || type == typeof(float) || type == typeof(double) => Number(m),
        _ when type == typeof(bool) => m.Pick("true", "true", "false"),
        _ when type == typeof(string) => m.Pick("\"\"", "\"wave\"", "\"press\""),
        _ when type == typeof(Vector2) || type == typeof(Vector3) => $"[{Number(m)}, {Number(m)}]",
        _ when type == typeof(Vector4) || type == typeof(Rect) => $"[{Number(m)}, {Number(m)}, {Number(m)}, {Number(m)}]",
        _ when type == typeof(Curve) => $"[[{Number(m)}, {Number(m)}], [{Number(m)}, {Number(m)}]]",
        _ when type.IsEnum => $"\"{m.Pick(Enum.GetNames(type))}\"",
        _ when AssetNames.TryGetValue(type, out var name) => $"\"{name}\"",
        _ when type.IsAssignableTo(typeof(Transform)) => m.Pick("\".\"", "\"..\"", "\"Body\""),
        _ when type == typeof(AnimatorState) => Fields(m, type),
        { GenericTypeArguments: [var element], Name: "List`1" or "IReadOnlyList`1" }
            when Value(m, element) is { } item => $"[{item}]",
        _ => null,
    };
}
