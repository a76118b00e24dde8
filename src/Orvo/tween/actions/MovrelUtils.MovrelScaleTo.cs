using Orvo.Engine;

public static partial class MovrelUtils
{
    /// <summary>A change of the local scale.</summary>
    public sealed class MovrelScaleTo(SceneObject? go) : MovrelTimedAct<MovrelScaleTo>(go)
    {
        public override void Start() => Movrel.ScaleTo(go, dict);
    }
}
