using Orvo.Engine;

public static partial class MovrelUtils
{
    /// <summary>A number that runs from one value to another, for as long as its object lives.</summary>
    public sealed class MovrelValueTo(SceneObject? go) : MovrelTimedAct<MovrelValueTo>(go)
    {
        public MovrelValueTo EaseType(Movrel.EaseType easeType) => With("easeType", easeType);

        public override void Start() => Movrel.ValueTo(go, dict);
    }
}
