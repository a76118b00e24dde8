/*
 * Turns each of an object's own keys into an action that is run on every copy. The value is read
 * and checked once, with the template, and Set binds it to a setter; ObjectPlan.Build runs the
 * actions as soon as the object is made, before its other components are attached. ObjectPlan
 * gives an object a RectangleTransform whenever anchor, pivot or size is present, and the cast in
 * RectangleOf depends on that.
 */
namespace Orvo.Engine;

/// <summary>Reads the keys that place and label an object. Their order in the file makes no difference.</summary>
internal static class ObjectSettings
{
    /// <summary>
    /// The whole object is passed along because anchor must know whether a size is given too,
    /// wherever it stands.
    /// </summary>
    public static Action<SceneObject> Read(ContentValue json, ContentValue whole) => json.Key switch
    {
        "tag" => Set(json.Text, static (target, tag) => target.Tag = tag),
        "active" => Set(json.Flag, static (target, active) => target.Active = active),
        "layer" => Set(ReadLayer(json), static (target, layer) => target.Layer = layer),
        "position" => Set(PlainValues.ReadVector3(json, 0), Place),
        "angle" => Set(ReadAngles(json), static (target, angles) => target.Transform.LocalAngles = angles),
        "scale" => Set(ReadScale(json), static (target, scale) => target.Transform.LocalScale = scale),
        "pivot" => Set(PlainValues.ReadVector2(json), static (target, pivot) => RectangleOf(target).Pivot = pivot),
        "size" => Set(PlainValues.ReadVector2(json), static (target, size) => RectangleOf(target).ExtraSize = size),
        "anchor" => ReadAnchor(json, hasSize: whole["size"] is not null),
        _ => throw json.Error(
            $"'{json.Key}' is none of name, tag, layer, active, position, angle, scale, anchor, pivot, size and children; "
            + "a component's name begins with a capital."),
    };

    private static Action<SceneObject> Set<T>(T value, Action<SceneObject, T> set) => target => set(target, value);

    private static RectangleTransform RectangleOf(SceneObject target) => (RectangleTransform)target.Transform;

    /// <summary>
    /// Layers run from 0 to 31, so 32 is refused.
    /// </summary>
    private static int ReadLayer(ContentValue json) =>
        PlainValues.Read(json, typeof(int)) is int layer and >= 0 and < 32 ? layer : throw json.Expected("0 to 31");

    /// <summary>
    /// A single number is an angle about z; a list must give all three.
    /// </summary>
    private static Vector3 ReadAngles(ContentValue json) => json.IsList ? new(json.Numbers(3, 3)) : new(0, 0, json.Number);

    /// <summary>
    /// A missing z becomes 1, not 0, which would flatten the object: [2, 3] gives (2, 3, 1).
    /// </summary>
    private static Vector3 ReadScale(ContentValue json) => json.IsList ? PlainValues.ReadVector3(json, 1) : new(json.Number);

    private static void Place(SceneObject target, Vector3 position)
    {
        // A rectangle also gets x and y as its anchored position, while z is kept only by the
        // local position.
        target.Transform.LocalPosition = position;
        if (target.Transform is RectangleTransform rectangle)
            rectangle.AnchoredPosition = position.AsVector2();
    }

    private static Action<SceneObject> ReadAnchor(ContentValue json, bool hasSize)
    {
        // Numbers lets through two to four values, so three must be refused separately.
        var numbers = json.Numbers(2, 4);
        if (numbers.Length == 3)
            throw json.Expected("[x, y] or [left, bottom, right, top]");

        // Counting from the end serves both forms. [0.5, 1] gives min and max the same point,
        // while [0, 0.5, 1, 0.5] gives min (0, 0.5) and max (1, 0.5), stretched along x only;
        // without a size, ExtraSize then loses its x and keeps its y.
        var (min, max) = (new Vector2(numbers[0], numbers[1]), new Vector2(numbers[^2], numbers[^1]));
        return target =>
        {
            var rectangle = RectangleOf(target);
            (rectangle.AnchorMin, rectangle.AnchorMax) = (min, max);

            // Along an axis on which it is stretched, a rectangle without a size just spans its anchors.
            if (!hasSize)
                rectangle.ExtraSize *= new Vector2(min.X == max.X ? 1 : 0, min.Y == max.Y ? 1 : 0);
        };
    }
}
