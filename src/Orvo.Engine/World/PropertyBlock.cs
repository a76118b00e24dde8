namespace Orvo.Engine;

/// <summary>Named values that change how one renderer draws. A name that was never set reads as zero or clear.</summary>
public sealed class PropertyBlock
{
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, Color> colors = [];

    public float Float(string name) => floats.GetValueOrDefault(name);

    public Color Color(string name) => colors.GetValueOrDefault(name);

    public void Set(string name, float value) => floats[name] = value;

    public void Set(string name, Color value) => colors[name] = value;
}
