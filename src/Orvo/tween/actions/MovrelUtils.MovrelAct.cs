using System.Collections;
using Orvo.Engine;

public static partial class MovrelUtils
{
    /// <summary>A tween being described, until <see cref="Start"/>. Setters chain, and ignore a null callback.</summary>
    public class MovrelAct(SceneObject? go)
    {
        /// <summary>The arguments. The builders make them; an action that is constructed directly must be given them.</summary>
        public Movrel.MovrelDictionary dict = null!;

        /// <summary>The object to animate.</summary>
        public SceneObject? go = go;

        /// <summary>Launches a new tween with the current settings, each time that it is called.</summary>
        public virtual void Start() => EngineConsole.Error("MovrelAct.Start should be override");

        /// <summary>Stops every tween of the object, not only this action's.</summary>
        public void Stop() => Movrel.Stop(go);

        /// <summary>
        /// A sequence that starts the action and ends when its first cycle completes: never, if the tween is stopped.
        /// It takes the place of the completion callback.
        /// </summary>
        [Bound]
        public IEnumerator Complete()
        {
            var isDone = false;
            OnComplete(() => isDone = true);
            Start();
            while (!isDone)
                yield return 0;
        }

        /// <summary>Called as each cycle begins, after its delay.</summary>
        public MovrelAct OnStart(Action? callback) => WithCallback("OnStart", callback);

        /// <summary>Called at each step. On a value action it takes the place of the builder's callback.</summary>
        public MovrelAct OnUpdate(Action? callback) => WithCallback("OnUpdate", callback);

        /// <summary>Called at each step with <paramref name="param"/> or, on a value action, with the value.</summary>
        public MovrelAct OnUpdate(Action<object?>? callback, object? param) =>
            WithCallback("OnUpdate", callback, "onupdateparams", param);

        /// <summary>Called at the end of each cycle, but not when the tween is stopped.</summary>
        public MovrelAct OnComplete(Action? callback) => WithCallback("onComplete", callback);

        /// <inheritdoc cref="OnComplete(Action)"/>
        public MovrelAct OnComplete(Action<object?>? callback, object? param) =>
            WithCallback("onComplete", callback, "onCompleteParams", param);

        private MovrelAct WithCallback(string key, Delegate? callback, string? paramKey = null, object? param = null)
        {
            if (callback is null)
                return this;

            // Left beside its lower-case twin, the key would collide with it when the arguments are cleaned.
            dict.Remove(key.ToLowerInvariant());
            dict[key] = callback;
            if (paramKey is not null)
                dict[paramKey] = param;
            return this;
        }
    }
}
