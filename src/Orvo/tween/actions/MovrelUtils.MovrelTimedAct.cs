using Orvo.Engine;

public static partial class MovrelUtils
{
    /// <summary>An action that can be delayed and repeated; its setters return it as a <typeparamref name="TSelf"/>.</summary>
    public abstract class MovrelTimedAct<TSelf>(SceneObject? go) : MovrelAct(go) where TSelf : MovrelTimedAct<TSelf>
    {
        /// <summary>Waits that many scaled seconds before each cycle.</summary>
        public TSelf Delay(float delay) => With("delay", delay);

        /// <summary>Starts over after each cycle, until stopped.</summary>
        public TSelf Loop() => With("loopType", Movrel.LoopType.loop);

        /// <summary>Runs there and back, until stopped.</summary>
        public TSelf PingPong() => With("loopType", Movrel.LoopType.pingPong);

        private protected TSelf With(string key, object? value)
        {
            dict[key] = value;
            return (TSelf)this;
        }
    }
}
