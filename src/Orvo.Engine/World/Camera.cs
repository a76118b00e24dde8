namespace Orvo.Engine;

/// <summary>Shows the world along its z axis in a part of the screen.</summary>
public sealed class Camera : Component
{
    /// <summary>Off, what is farther looks smaller, and what lies behind the camera is not shown.</summary>
    public bool IsOrthographic { get; set; } = true;

    /// <summary>Half the height that an orthographic camera sees, in world units.</summary>
    public float HalfHeight { get; set; } = 5;

    /// <summary>The vertical angle that a perspective camera sees, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>The part of the screen that it draws in, as fractions from the bottom left corner.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>A camera with a higher order draws over the others.</summary>
    public int Order { get; set; }

    /// <summary>What fills the viewport first; transparent leaves earlier cameras' pictures in view.</summary>
    public Color Background { get; set; } = Color.Clear;

    /// <summary>One bit for each <see cref="SceneObject.Layer"/> whose renderers it shows.</summary>
    public int Layers { get; set; } = ~0;

    /// <summary><see cref="Viewport"/> in screen pixels.</summary>
    public Rect ScreenRect => new(Viewport.Min * App.Screen.Size, Viewport.Size * App.Screen.Size);

    /// <summary>Takes world points to screen pixels, leaving their depth in z; see <see cref="Projection"/>.</summary>
    public Matrix4x4 WorldToScreen
    {
        get
        {
            var view = Matrix4x4.CreateTranslation(-Transform.Position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));
            var lens = Matrix4x4.CreateScale(ScreenRect.Height / 2 / HalfHeightAt(1));

            // The centre is added after the division by w, so it goes in the row that makes w.
            var centre = new Vector4(ScreenRect.Center, 0, 1);
            (lens.Z, lens.W) = IsOrthographic ? (Vector4.UnitZ, centre) : (centre + Vector4.UnitZ, Vector4.Zero);
            return view * lens;
        }
    }

    /// <summary>Half the height that the camera sees at a distance ahead, in world units.</summary>
    public float HalfHeightAt(float depth) =>
        IsOrthographic ? HalfHeight : depth * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));

    /// <summary>Where a world point is shown, in screen pixels.</summary>
    public Vector2 ToScreen(Vector3 world) => Projection.ToScreen(world, WorldToScreen);

    /// <summary>How far ahead of the camera a world point lies.</summary>
    internal float DepthOf(Vector3 world) =>
        Vector3.Dot(world - Transform.Position, Vector3.Transform(Vector3.UnitZ, Transform.Rotation));

    internal bool Shows(SceneObject target) => (Layers & (1 << target.Layer)) != 0;

    internal void DrawBackground(DrawList list) =>
        list.AddQuad(ScreenRect, Rect.Unit, Texture.White, Background, Matrix4x4.Identity, ScreenRect);
}
