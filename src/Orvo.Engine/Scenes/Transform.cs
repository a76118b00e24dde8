namespace Orvo.Engine;

/// <summary>Where an object is. X points right, y up and z ahead, into the screen; angles are in degrees.</summary>
public partial class Transform : Component
{
    // The local position is kept as an offset from an origin that only a rectangle's anchors move.
    private protected Vector3 offset;
    private protected Vector3 origin;

    internal Transform()
    {
    }

    /// <summary>In the parent's space; beneath a rectangle, counted from its pivot.</summary>
    public Vector3 LocalPosition
    {
        get => origin + offset;
        set => offset = value - origin;
    }

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>The local rotation as Euler angles; see <see cref="Euler"/>.</summary>
    public Vector3 LocalAngles
    {
        get => Euler.FromRotation(LocalRotation);
        set => LocalRotation = Euler.ToRotation(value);
    }

    /// <summary>The position in the world.</summary>
    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.ToWorld(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.ToLocal(value);
    }

    /// <summary>The rotation in the world.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The world rotation as Euler angles; see <see cref="Euler"/>.</summary>
    public Vector3 Angles
    {
        get => Euler.FromRotation(Rotation);
        set => Rotation = Euler.ToRotation(value);
    }

    /// <summary>The product of the scales from here to the root; exact unless a turned child is stretched.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    /// <summary>Takes local points into the parent's space.</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(LocalScale);
            if (!LocalRotation.IsIdentity)
                matrix *= Matrix4x4.CreateFromQuaternion(LocalRotation);
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    /// <summary>Takes local points into the world.</summary>
    public Matrix4x4 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>Undoes <see cref="LocalMatrix"/>; an axis that is scaled to nothing reads as 0.</summary>
    internal Matrix4x4 FromParentMatrix =>
        Matrix4x4.CreateTranslation(-LocalPosition) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(LocalRotation))
        * Matrix4x4.CreateScale(Unscale(Vector3.One, LocalScale));

    /// <summary>Where a local point lies in the world.</summary>
    public Vector3 ToWorld(Vector3 local)
    {
        var inParent = Vector3.Transform(local * LocalScale, LocalRotation) + LocalPosition;
        return Parent is null ? inParent : Parent.ToWorld(inParent);
    }

    /// <summary>Where a world point lies locally; 0 along an axis that is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        var inParent = Parent is null ? world : Parent.ToLocal(world);
        return Unscale(Vector3.Transform(inParent - LocalPosition, Quaternion.Inverse(LocalRotation)), LocalScale);
    }

    /// <summary>The point of the local plane z = 0 under a screen point; a null camera stands for the overlay.</summary>
    public Vector2? PointUnder(Vector2 screenPoint, Camera? camera) => Projection.ToPlane(screenPoint, ToScreenMatrix(camera));

    /// <summary>Takes local points to the screen; on the overlay, the world is the screen.</summary>
    internal Matrix4x4 ToScreenMatrix(Camera? camera) => camera is null ? WorldMatrix : WorldMatrix * camera.WorldToScreen;

    /// <summary>Moves by a distance in world units.</summary>
    public void MoveBy(Vector3 distance, Space space) =>
        Position += space == Space.Self ? Vector3.Transform(distance, Rotation) : distance;

    /// <summary>Turns by Euler angles.</summary>
    public void TurnBy(Vector3 angles, Space space)
    {
        var turn = Euler.ToRotation(angles);
        if (space == Space.Self)
            LocalRotation = Quaternion.Normalize(LocalRotation * turn);
        else
            Rotation = Quaternion.Normalize(turn * Rotation);
    }

    /// <summary>Points the z axis at a world point, with the y axis as near to <paramref name="up"/> as it can be.</summary>
    public void LookAt(Vector3 point, Vector3 up)
    {
        var ahead = point - Position;
        if (ahead.LengthSquared() < 1e-12f)
            return;

        ahead = Vector3.Normalize(ahead);
        if (Vector3.Cross(up, ahead).LengthSquared() < 1e-12f)
            up = Math.Abs(ahead.Z) > 0.9f ? Vector3.UnitY : new Vector3(0, 0, ahead.Y > 0 ? -1 : 1);

        // CreateWorld points the negative z axis along its second argument.
        Rotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, -ahead, up));
    }

    private static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.IsZero(scale), Vector3.Zero, value / scale);
}
