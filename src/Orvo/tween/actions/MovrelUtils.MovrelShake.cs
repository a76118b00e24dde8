using System.Numerics;
using Orvo.Engine;

public static partial class MovrelUtils
{
    /// <summary>A shake of the position or of the rotation.</summary>
    public sealed class MovrelShake(bool byPosition, SceneObject? go) : MovrelTimedAct<MovrelShake>(go)
    {
        // A game runs at this scale to skip ahead, where a shake could only flicker.
        private const float SkippingTimeScale = 100;

        /// <summary>Shakes the position, instead of the rotation.</summary>
        public bool byPosition = byPosition;

        public MovrelShake(SceneObject? go)
            : this(true, go)
        {
        }

        /// <summary>Notes a position in the arguments. The shake still ends where it began.</summary>
        public MovrelShake OriginalPos(Vector3 position) => With("originalPos", position);

        /// <summary>Shakes about the world position, instead of the position in the parent.</summary>
        public MovrelShake IsWorld() => With("islocal", false);

        /// <summary>Does nothing while the time scale is exactly 100.</summary>
        public override void Start()
        {
            if (GameClock.Scale == SkippingTimeScale)
                return;

            if (byPosition)
                Movrel.ShakePosition(go, dict);
            else
                Movrel.ShakeRotation(go, dict);
        }
    }
}
