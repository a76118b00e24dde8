using System.Numerics;
using Orvo.Engine;

public sealed partial class Movrel
{
    /// <summary>What a tween uses where its arguments are silent. Times are in seconds.</summary>
    public static class Defaults
    {
        public static float time = 1;
        public static float delay = 0;
        public static NamedValueColor namedColorValue = NamedValueColor._Color;
        public static LoopType loopType = LoopType.none;
        public static EaseType easeType = EaseType.easeOutExpo;
        public static float lookSpeed = 3;
        public static bool isLocal = false;
        public static Space space = Space.Self;
        public static bool orientToPath = false;
        public static Color color = Color.White;
        public static int cameraFadeDepth = 999999;
        public static bool useRealTime = false;
        public static Vector3 up = Vector3.UnitY;

        /// <summary>The share of its given time over which a look update smooths.</summary>
        public static float updateTimePercentage = 0.05f;

        /// <summary>The smoothing time of a look update that is given no time.</summary>
        public static float updateTime = 1 * updateTimePercentage;

        /// <summary>How far ahead on its path an object looks, as a fraction of the cycle.</summary>
        public static float lookAhead = 0.05f;
    }
}
