using System.Numerics;

public static partial class UUtils
{
    private const float DirectionTolerance = 0.00001f;

    /// <summary>The eight <see cref="GDir"/> codes, the four straight ones first. Every caller gets the same array.</summary>
    public static int[] AllDirection { get; } =
        [GDir.LEFT, GDir.RIGHT, GDir.UP, GDir.DOWN, GDir.LEFTUP, GDir.LEFTDOWN, GDir.RIGHTUP, GDir.RIGHTDOWN];

    /// <summary>The four straight <see cref="GDir"/> codes. Every caller gets the same array.</summary>
    public static int[] AllDirectionEx { get; } = [GDir.LEFT, GDir.RIGHT, GDir.UP, GDir.DOWN];

    /// <summary>The <see cref="GDir"/> code of the step's signs, however long it is; no step at all gives LEFT.</summary>
    public static int GetDirection(MPos curPos, MPos nextPos) => SignsOfStep(curPos, nextPos) switch
    {
        (0, > 0) => GDir.UP,
        (0, < 0) => GDir.DOWN,
        ( < 0, > 0) => GDir.LEFTUP,
        ( < 0, < 0) => GDir.LEFTDOWN,
        ( > 0, > 0) => GDir.RIGHTUP,
        ( > 0, < 0) => GDir.RIGHTDOWN,
        ( > 0, 0) => GDir.RIGHT,
        _ => GDir.LEFT,
    };

    /// <summary>LEFT or RIGHT by x alone; INVALID when x is exactly the same.</summary>
    public static int GetDirectionEx(Vector3 curPos, Vector3 nextPos) => (nextPos.X - curPos.X) switch
    {
        0 => GDir.INVALID,
        > 0 => GDir.RIGHT,
        _ => GDir.LEFT,
    };

    /// <summary>1 for +y, 2 for −y, 3 for +x and 4 for −x, so mirrored from <see cref="GDir"/>; 0 for any other step.</summary>
    public static int CalcDirection(Vector2 start, Vector2 end)
    {
        if (Compare(end.X, start.X, DirectionTolerance))
            return Choose(start.Y, end.Y, rising: 1, falling: 2);

        return Compare(end.Y, start.Y, DirectionTolerance) ? Choose(start.X, end.X, rising: 3, falling: 4) : 0;

        static int Choose(float from, float to, int rising, int falling) =>
            More(to, from, DirectionTolerance) ? rising : Less(to, from, DirectionTolerance) ? falling : 0;
    }

    /// <summary>The opposite <see cref="GDir"/> code; DOWN for what is not a direction.</summary>
    [Bound]
    public static int GetContraryDir(int dir) => dir switch
    {
        GDir.DOWN => GDir.UP,
        GDir.LEFT => GDir.RIGHT,
        GDir.RIGHT => GDir.LEFT,
        GDir.LEFTUP => GDir.RIGHTDOWN,
        GDir.LEFTDOWN => GDir.RIGHTUP,
        GDir.RIGHTUP => GDir.LEFTDOWN,
        GDir.RIGHTDOWN => GDir.LEFTUP,
        _ => GDir.DOWN,
    };

    private static (int X, int Y) SignsOfStep(MPos from, MPos to) => (to.x.CompareTo(from.x), to.y.CompareTo(from.y));
}
