using Orvo.Engine;

public static partial class MovrelUtils
{
    /// <summary>A turn by whole turns, or to angles.</summary>
    public sealed class MovrelRotate(bool isBy, SceneObject? go) : MovrelTimedAct<MovrelRotate>(go)
    {
        /// <summary>Turns by an amount, instead of to angles.</summary>
        public bool isBy = isBy;

        public MovrelRotate(SceneObject? go)
            : this(true, go)
        {
        }

        public MovrelRotate EaseType(Movrel.EaseType easeType) => With("easeType", easeType);

        public override void Start()
        {
            if (isBy)
                Movrel.RotateBy(go, dict);
            else
                Movrel.RotateTo(go, dict);
        }
    }
}
