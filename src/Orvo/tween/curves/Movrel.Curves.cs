// An "out" curve is its "in" curve run backwards from the end, and an "in-out" curve is half of each.
public sealed partial class Movrel
{
    /// <summary>
    /// With this value Back dips to about -0.1 near value 0.42, so the curve backs off by a tenth
    /// of the range before moving on.
    /// </summary>
    private const float Overshoot = 1.70158f;
    /// <summary>
    /// Each half of easeInOutBack is scaled by half, which would halve the dip too. The larger
    /// factor makes Back reach about -0.2, which halves to the same tenth of the whole range.
    /// </summary>
    private const float InOutOvershoot = Overshoot * 1.525f;
    /// <summary>
    /// The length of one full swing as a fraction of the tween, so a little over three swings fit
    /// between 0 and 1.
    /// </summary>
    private const float ElasticPeriod = 0.3f;

    // In the order of EaseType. Lambdas rather than the methods themselves, because a delegate of a static method is called
    // through an extra stub, which a step would pay for every frame.
    private static readonly EasingFunction[] Curves =
    [
        (start, end, value) => easeInQuad(start, end, value),
        (start, end, value) => easeOutQuad(start, end, value),
        (start, end, value) => easeInOutQuad(start, end, value),
        (start, end, value) => easeInCubic(start, end, value),
        (start, end, value) => easeOutCubic(start, end, value),
        (start, end, value) => easeInOutCubic(start, end, value),
        (start, end, value) => easeInQuart(start, end, value),
        (start, end, value) => easeOutQuart(start, end, value),
        (start, end, value) => easeInOutQuart(start, end, value),
        (start, end, value) => easeInQuint(start, end, value),
        (start, end, value) => easeOutQuint(start, end, value),
        (start, end, value) => easeInOutQuint(start, end, value),
        (start, end, value) => easeInSine(start, end, value),
        (start, end, value) => easeOutSine(start, end, value),
        (start, end, value) => easeInOutSine(start, end, value),
        (start, end, value) => easeInExpo(start, end, value),
        (start, end, value) => easeOutExpo(start, end, value),
        (start, end, value) => easeInOutExpo(start, end, value),
        (start, end, value) => easeInCirc(start, end, value),
        (start, end, value) => easeOutCirc(start, end, value),
        (start, end, value) => easeInOutCirc(start, end, value),
        (start, end, value) => linear(start, end, value),
        (start, end, value) => spring(start, end, value),
        (start, end, value) => easeInBounce(start, end, value),
        (start, end, value) => easeOutBounce(start, end, value),
        (start, end, value) => easeInOutBounce(start, end, value),
        (start, end, value) => easeInBack(start, end, value),
        (start, end, value) => easeOutBack(start, end, value),
        (start, end, value) => easeInOutBack(start, end, value),
        (start, end, value) => easeInElastic(start, end, value),
        (start, end, value) => easeOutElastic(start, end, value),
        (start, end, value) => easeInOutElastic(start, end, value),
    ];

    public static float easeInQuad(float start, float end, float value) => Between(start, end, value * value);

    /// <summary>
    /// Equals 1 - (1 - value)², the mirrored square without a second call: 0.5 gives 0.75.
    /// </summary>
    public static float easeOutQuad(float start, float end, float value) => Between(start, end, value * (2 - value));

    public static float easeInOutQuad(float start, float end, float value) => InOut(start, end, value, easeInQuad, easeOutQuad);

    public static float easeInCubic(float start, float end, float value) => Between(start, end, value * value * value);

    /// <summary>
    /// Swapping the ends and passing 1 - value mirrors the curve. From 0 to 10 at 0.5,
    /// easeInCubic(10, 0, 0.5) gives 10 - 10 * 0.125 = 8.75.
    /// </summary>
    public static float easeOutCubic(float start, float end, float value) => easeInCubic(end, start, 1 - value);

    public static float easeInOutCubic(float start, float end, float value) =>
        InOut(start, end, value, easeInCubic, easeOutCubic);

    /// <summary>
    /// easeInQuad squares the already squared value, which makes the fourth power: 0.5 becomes
    /// 0.25, then 0.0625.
    /// </summary>
    public static float easeInQuart(float start, float end, float value) => easeInQuad(start, end, value * value);

    public static float easeOutQuart(float start, float end, float value) => easeInQuart(end, start, 1 - value);

    public static float easeInOutQuart(float start, float end, float value) =>
        InOut(start, end, value, easeInQuart, easeOutQuart);

    public static float easeInQuint(float start, float end, float value) =>
        Between(start, end, value * value * value * value * value);

    public static float easeOutQuint(float start, float end, float value) => easeInQuint(end, start, 1 - value);

    public static float easeInOutQuint(float start, float end, float value) =>
        InOut(start, end, value, easeInQuint, easeOutQuint);

    public static float easeInSine(float start, float end, float value) =>
        Between(start, end, 1 - MathF.Cos(value * MathF.PI / 2));

    public static float easeOutSine(float start, float end, float value) => Between(start, end, MathF.Sin(value * MathF.PI / 2));

    /// <summary>
    /// Half a turn of the cosine already slows at both ends, so InOut is not needed. At 0.25 it
    /// gives about 0.146, the same as half of easeInSine at 0.5.
    /// </summary>
    public static float easeInOutSine(float start, float end, float value) =>
        Between(start, end, (1 - MathF.Cos(value * MathF.PI)) / 2);

    public static float easeInExpo(float start, float end, float value) => Between(start, end, Decay(1 - value));

    public static float easeOutExpo(float start, float end, float value) => Between(start, end, 1 - Decay(value));

    public static float easeInOutExpo(float start, float end, float value) => InOut(start, end, value, easeInExpo, easeOutExpo);

    /// <summary>
    /// Needs value from 0 to 1: above 1 the root is of a negative number and gives NaN. At 0.6 the
    /// fraction is 1 - 0.8 = 0.2.
    /// </summary>
    public static float easeInCirc(float start, float end, float value) => Between(start, end, 1 - MathF.Sqrt(1 - value * value));

    public static float easeOutCirc(float start, float end, float value) => easeInCirc(end, start, 1 - value);

    public static float easeInOutCirc(float start, float end, float value) => InOut(start, end, value, easeInCirc, easeOutCirc);

    /// <summary>
    /// Clamped, so a value outside 0 to 1 holds at an end, whereas Between alone would run on past
    /// it.
    /// </summary>
    public static float linear(float start, float end, float value) => Between(start, end, Math.Clamp(value, 0, 1));

    /// <summary>
    /// The clamp also keeps Spring from raising a negative 1 - value to a fractional power, which
    /// would be NaN.
    /// </summary>
    public static float spring(float start, float end, float value) => Between(start, end, Spring(Math.Clamp(value, 0, 1)));

    public static float easeInBounce(float start, float end, float value) => easeOutBounce(end, start, 1 - value);

    public static float easeOutBounce(float start, float end, float value) => Between(start, end, Bounce(value));

    public static float easeInOutBounce(float start, float end, float value) =>
        InOut(start, end, value, easeInBounce, easeOutBounce);

    public static float easeInBack(float start, float end, float value) => Between(start, end, Back(value, Overshoot));

    public static float easeOutBack(float start, float end, float value) => easeInBack(end, start, 1 - value);

    /// <summary>
    /// Calls Back directly because the halves need InOutOvershoot, which easeInBack does not take.
    /// The second half is the first one mirrored, and both give 0.5 at the middle, since Back is 1
    /// at 1.
    /// </summary>
    public static float easeInOutBack(float start, float end, float value) =>
        Between(start, end, value < 0.5f ? Back(2 * value, InOutOvershoot) / 2 : 1 - Back(2 - 2 * value, InOutOvershoot) / 2);

    public static float easeInElastic(float start, float end, float value) => easeOutElastic(end, start, 1 - value);

    /// <summary>
    /// A phase of a quarter period starts the swing at -1, so the curve leaves from 0. The exact
    /// ends are returned as they are, because at 1 the swing has not quite died away and would add
    /// about 0.0005.
    /// </summary>
    public static float easeOutElastic(float start, float end, float value) =>
        Between(start, end, value is 0 or 1 ? value : 1 + Swing(value, ElasticPeriod / 4));

    public static float easeInOutElastic(float start, float end, float value) =>
        InOut(start, end, value, easeInElastic, easeOutElastic);

    /// <summary>Between two angles in degrees, the short way round.</summary>
    public static float clerp(float start, float end, float value) => (end - start) switch
    {
        < -180 => Between(start, end + 360, value),
        > 180 => Between(start, end - 360, value),
        _ => Between(start, end, value),
    };

    /// <summary>A swing about 0 that dies away.</summary>
    public static float punch(float amplitude, float value) => value is 0 or 1 ? 0 : amplitude * Swing(value, 0);

    /// <summary>Chooses the curve of <see cref="easeType"/>; <see cref="EaseType.punch"/> has none and changes nothing.</summary>
    public void GetEasingFunction() => ease = Curves.ElementAtOrDefault((int)easeType) ?? ease;

    /// <summary>
    /// Does not clamp: the back and elastic curves rely on fractions below 0 or above 1 to pass
    /// beyond the ends.
    /// </summary>
    private static float Between(float start, float end, float fraction) => start + (end - start) * fraction;

    /// <summary>
    /// Each half runs its curve over half the range with value stretched to 0 to 1. For
    /// easeInOutQuad from 0 to 10, 0.25 gives first(0, 5, 0.5) = 1.25 and 0.75 gives second(5, 10,
    /// 0.5) = 8.75. Exactly 0.5 goes to the second curve at its start, the midpoint.
    /// </summary>
    private static float InOut(float start, float end, float value, EasingFunction first, EasingFunction second) =>
        value < 0.5f ? first(start, (start + end) / 2, 2 * value) : second((start + end) / 2, end, 2 * value - 1);

    /// <summary>
    /// Halves with every 0.1 of value, from 1 at 0 to 1/1024 at 1. It never reaches 0, so the
    /// exponential curves are about a thousandth of the range off at that end.
    /// </summary>
    private static float Decay(float value) => MathF.Pow(2, -10 * value);

    /// <summary>
    /// The sine crosses 0 upwards where value equals phase; phase 0 therefore lets punch start from
    /// rest at 0.
    /// </summary>
    private static float Swing(float value, float phase) => Decay(value) * MathF.Sin((value - phase) * MathF.Tau / ElasticPeriod);

    /// <summary>
    /// Gives 0 at 0 and 1 at 1 whatever the overshoot, and is negative while value is below
    /// overshoot / (overshoot + 1), about 0.63 for Overshoot. An overshoot of 0 would leave a plain
    /// cube.
    /// </summary>
    private static float Back(float value, float overshoot) => value * value * ((overshoot + 1) * value - overshoot);

    private static float Spring(float value)
    {
        // The cubed term makes the sine turn faster as value grows, while the power of 1 - value
        // shrinks it to 0 at the end.
        var wobble = MathF.Sin(value * MathF.PI * (0.2f + 2.5f * value * value * value)) * MathF.Pow(1 - value, 2.2f);
        // The factor falls from 2.2 to 1, so the result is exactly 1 at 1. At 0.5 the wobble is
        // about 0.157, and 0.657 * 1.6 is about 1.05, already past the end.
        return (wobble + value) * (1 + 1.2f * (1 - value));
    }

    private static float Bounce(float value)
    {
        // Each arc is a parabola with its lowest point at middle and height floor. The arms are
        // tested in order, and the pairs are matched so that neighbouring arcs meet at 1; changing
        // one number alone makes the curve jump.
        var (middle, floor) = value switch
        {
            < 1 / 2.75f => (0, 0),
            < 2 / 2.75f => (1.5f / 2.75f, 0.75f),
            < 2.5f / 2.75f => (2.25f / 2.75f, 0.9375f),
            _ => (2.625f / 2.75f, 0.984375f),
        };
        // 7.5625 is 2.75 squared, so the first arc reaches 1 at 1 / 2.75. At 0.5 the second arc
        // applies: about 0.0156 + 0.75 = 0.766.
        return 7.5625f * (value - middle) * (value - middle) + floor;
    }
}
