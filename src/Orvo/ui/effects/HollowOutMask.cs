using System.Numerics;
using Orvo.Engine;

/// <summary>Covers its rectangle but for a hole over a target, through which the target is seen and clicked.</summary>
public class HollowOutMask : Graphic, IPointerFilter
{
    private const float HoleDivisor = 1.2f;

    [EditorField] private RectangleTransform? _target;
    private Vector2 _targetMin;
    private Vector2 _targetMax;

    /// <summary>Cuts the hole where the target is now; it does not follow. None closes the hole.</summary>
    [Bound]
    public void SetTarget(RectangleTransform? target)
    {
        _target = target;
        if (IsCreated)
            _RefreshView();
    }

    /// <summary>Whether a screen point lies outside the target.</summary>
    public bool Accepts(Vector2 screenPoint, Camera? camera) =>
        _target is not { IsAlive: true }
        || _target.PointUnder(screenPoint, camera) is not { } point
        || !_target.Rect.Contains(point);

    protected override void OnCreated() => _RefreshView();

    protected override void FillMesh(MeshBuilder mesh)
    {
        if (_targetMin == Vector2.Zero && _targetMax == Vector2.Zero)
        {
            base.FillMesh(mesh);
            return;
        }

        AddCorners(mesh, Rectangle.Rect);
        AddCorners(mesh, Rect.Between(_targetMin, _targetMax));
        for (var corner = 0; corner < 4; corner++)
        {
            var next = (corner + 1) % 4;
            mesh.AddTriangle(4 + corner, corner, next);
            mesh.AddTriangle(4 + corner, next, 4 + next);
        }
    }

    private void AddCorners(MeshBuilder mesh, Rect rect)
    {
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 1), new(1, 1), new(1, 0), new(0, 0)])
            mesh.AddVertex(Vertex.At(corner, rect, default, Color));
    }

    private void _RefreshView()
    {
        var bounds = _target is { IsAlive: true } ? _target.BoundsIn(Transform) : default;
        _SetTarget(bounds.Min / HoleDivisor, bounds.Max / HoleDivisor);
    }

    private void _SetTarget(Vector2 tarMin, Vector2 tarMax)
    {
        Change(ref _targetMin, tarMin);
        Change(ref _targetMax, tarMax);
    }
}
