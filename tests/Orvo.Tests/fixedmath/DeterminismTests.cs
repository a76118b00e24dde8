/*
 * Runs each named function on 20,000 sets of pseudo-random input and folds the raw bits of the
 * results into one 64-bit digest. Evaluate maps the name to a call, and Number, Terms, Vector and
 * Rotation draw its arguments from one generator held in state. The digest therefore depends on
 * the order and number of draws as much as on the arithmetic under test.
 */
using static Orvo.Tests.Raw;

namespace Orvo.Tests;

/// <summary>
/// Pins the bits of each function over many inputs. The digests come from a separate model in unbounded integers: if
/// one changes, the client has fallen out of step with the server, so mend the code and not the digest.
/// </summary>
public class DeterminismTests
{
    /// <summary>
    /// Starts at zero for each case, since xUnit creates a new instance per case. The digests thus
    /// do not depend on which cases run or in what order.
    /// </summary>
    private long state;

    [Theory]
    [InlineData("Exp", 0xE99F8C54D8BCE845UL)]
    [InlineData("LogE", 0x0DFA7472AC4344BEUL)]
    [InlineData("Log", 0x1BFEDB6B7880EC09UL)]
    [InlineData("Log10", 0xC5AED82E93692797UL)]
    [InlineData("Pow", 0xB1A8AB51C9EB11C3UL)]
    [InlineData("Sin", 0xC5E6F052B0191D2BUL)]
    [InlineData("Cos", 0x1E579E641B44FF81UL)]
    [InlineData("Tan", 0x97A7233178DB0965UL)]
    [InlineData("FastSin", 0x7F5FBA109709BB02UL)]
    [InlineData("FastTan", 0x3E62B2DAA71CE4F5UL)]
    [InlineData("Acos", 0xAE2501B7E475BA0CUL)]
    [InlineData("Atan", 0x58FC8EE8B3E838D8UL)]
    [InlineData("Lerp", 0xE8150E0FA9236221UL)]
    [InlineData("Normalize", 0x044457CF637567F2UL)]
    [InlineData("Compose", 0xE479B5E82201C013UL)]
    [InlineData("Rotate", 0x28C0AC4F2B316E2FUL)]
    [InlineData("Transform", 0x0D9220459784573EUL)]
    [InlineData("Basis", 0xE37021AC07DF7606UL)]
    public void Gives_the_agreed_bits(string function, ulong expected)
    {
        var digest = 0xCBF29CE484222325;
        for (var i = 0; i < 20_000; i++)
        {
            // Xor followed by a wrapping multiplication makes the order of results count, so two
            // swapped components change the digest.
            foreach (var result in Evaluate(function))
                digest = (digest ^ (ulong)result.internal_value) * 0x100000001B3;
        }
        Assert.Equal(expected, digest);
    }

    /// <summary>
    /// C# evaluates arguments from left to right, which fixes which draw goes where. Reordering
    /// arguments or adding a draw shifts all later input and invalidates the digest.
    /// </summary>
    private Float[] Evaluate(string function) => function switch
    {
        "Exp" => [Float.Exp(Number(), Terms())],
        "LogE" => [Float.LogE(Number(), Terms())],
        "Log" => [Float.Log(Number(), Number(), Terms())],
        "Log10" => [Float.Log10(Number())],
        "Pow" => [Float.Pow(Number(), Number())],
        "Sin" => [Float.Sin(Number(), Terms())],
        "Cos" => [Float.Cos(Number(), Terms())],
        "Tan" => [Float.Tan(Number(), Terms())],
        "FastSin" => [Float.FastSin(Number(), clip: Terms() < 4)],
        "FastTan" => [Float.FastTan(Number())],
        "Acos" => [Float.Acos(Number(), Terms())],
        "Atan" => [Float.Atan(Number(), Terms())],
        "Lerp" => [Float.Lerp(Number(), Number(), Number())],
        "Normalize" => ComponentsOf(Quat4.New(Number(), Number(), Number(), Number()).Normalized),
        "Compose" => ComponentsOf(Rotation() * Quat4.AngleAxis(Number(), Vector().normalized)),
        "Rotate" => ComponentsOf(Rotation() * Vector()),
        "Transform" => ComponentsOf(Mat44.New(Vector(), Rotation(), Vector())),
        "Basis" => ComponentsOf(Mat44.GetMatrixByBiasAndScale(Vector(), Vector())),
        _ => throw new ArgumentException(function),
    };

    /// <summary>
    /// A linear congruential step that relies on wrapping at 64 bits, so it must not run in a
    /// checked context. Its low bits repeat quickly, which is why callers use the high ones.
    /// </summary>
    private long Step() => state = state * 6364136223846793005 + 1442695040888963407;

    /// <summary>Magnitudes from a few hundredths to a thousand; one in four is whole, to reach the special cases.</summary>
    private Float Number()
    {
        var shape = Step();
        // The long overload of New takes raw bits with 20 of them for the fraction. Shifting by 33
        // leaves up to 2^30, or 1024; shifting by 48 leaves up to 2^15, or 1/32. The shift keeps
        // the sign, so negative numbers occur too.
        var number = Float.New(Step() >> (33 + (int)((shape >> 56) & 15)));
        return ((shape >> 60) & 3) == 0 ? Float.Floor(number) : number;
    }

    /// <summary>
    /// The shift gives -8 to 7, and the mask turns that into 0 to 7, so a term count of zero is
    /// covered as well.
    /// </summary>
    private int Terms() => (int)(Step() >> 60) & 7;

    private Float3 Vector() => Float3.New(Number(), Number(), Number());

    private Quat4 Rotation() => Quat4.Euler(Vector());
}
