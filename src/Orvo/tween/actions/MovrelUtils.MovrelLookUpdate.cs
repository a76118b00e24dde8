using Orvo.Engine;

public static partial class MovrelUtils
{
    /// <summary>One damped step towards facing a point. It launches no tween, so it never completes.</summary>
    public sealed class MovrelLookUpdate(SceneObject? go) : MovrelAct(go)
    {
        public override void Start() => Movrel.LookUpdate(go, dict);
    }
}
