using Orvo.Engine;

public static partial class MovrelUtils
{
    /// <summary>A turn to face something.</summary>
    public sealed class MovrelLookTo(SceneObject? go) : MovrelAct(go)
    {
        public override void Start() => Movrel.LookTo(go, dict);
    }
}
