using Orvo.Engine;

public static partial class MovrelUtils
{
    /// <summary>A move to a point or along a path.</summary>
    public sealed class MovrelMoveTo(SceneObject? go) : MovrelTimedAct<MovrelMoveTo>(go)
    {
        /// <summary>Reads the points as world positions, instead of positions in the parent.</summary>
        public MovrelMoveTo IsWorld() => With("islocal", false);

        /// <summary>In units a second; it overrides the time.</summary>
        public MovrelMoveTo Speed(float speed) => With("speed", speed);

        /// <summary>The longer, the more lazily the object turns to what it looks at.</summary>
        public MovrelMoveTo LookTime(float time) => With("looktime", time);

        /// <summary>Keeps facing a plain transform on the way.</summary>
        public MovrelMoveTo LookTarget(Transform? target) => With("looktarget", target);

        public MovrelMoveTo LookTarget(SceneObject target) => LookTarget(target.Transform);

        /// <summary>Faces the way that it is going.</summary>
        public MovrelMoveTo OrientToPath() => With("orienttopath", true);

        /// <summary>Jumps to the first point of a world path.</summary>
        public MovrelMoveTo Immediate() => With("moveToPath", false);

        /// <summary>Travels to the first point of a world path, as it does by default.</summary>
        public MovrelMoveTo NoImmediate() => With("moveToPath", true);

        public new MovrelMoveTo OnUpdate(Action? callback) => (MovrelMoveTo)base.OnUpdate(callback);

        public new MovrelMoveTo OnUpdate(Action<object?>? callback, object? param) => (MovrelMoveTo)base.OnUpdate(callback, param);

        public new MovrelMoveTo OnComplete(Action? callback) => (MovrelMoveTo)base.OnComplete(callback);

        public new MovrelMoveTo OnComplete(Action<object?>? callback, object? param) =>
            (MovrelMoveTo)base.OnComplete(callback, param);

        public override void Start() => Movrel.MoveTo(go, dict);
    }
}
