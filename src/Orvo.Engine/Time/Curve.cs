namespace Orvo.Engine;

/// <summary>A value over time: cubic pieces between keys.</summary>
public sealed class Curve
{
    private CurveKey[] keys = [];

    public Curve()
    {
    }

    public Curve(CurveWrap wrap, params CurveKey[] keys)
    {
        Wrap = wrap;
        Keys = keys;
    }

    /// <summary>The keys; they are copied and sorted by time when set.</summary>
    public IReadOnlyList<CurveKey> Keys
    {
        get => keys;
        set => keys = [.. value.OrderBy(key => key.Time)];
    }

    public CurveWrap Wrap { get; set; }

    /// <summary>The value at a time; 0 for a curve without keys.</summary>
    public float ValueAt(float time)
    {
        if (keys.Length == 0)
            return 0;

        time = Fold(time);
        if (!(time > keys[0].Time))
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        }
        return keys[^1].Value;
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var rise = to.Value - from.Value;
        var t = (time - from.Time) / span;

        // The straight line, bent by how far each end's slope departs from it.
        var leaving = from.SlopeOut * span - rise ?? 0;
        var arriving = to.SlopeIn * span - rise ?? 0;
        return from.Value + rise * t + t * (1 - t) * (leaving * (1 - t) - arriving * t);
    }

    private float Fold(float time)
    {
        var start = keys[0].Time;
        var length = keys[^1].Time - start;
        if (Wrap == CurveWrap.Clamp || length <= 0)
            return time;

        var period = Wrap == CurveWrap.Loop ? length : 2 * length;
        var phase = time - start - MathF.Floor((time - start) / period) * period;
        return start + (phase <= length ? phase : period - phase);
    }
}
