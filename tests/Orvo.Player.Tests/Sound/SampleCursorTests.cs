/*
 * Fills one buffer in two calls, of 2 and 4 samples, so that the cursor must carry its place from
 * one to the next.
 */
namespace Orvo.Player.Tests;

public class SampleCursorTests
{
    /// <summary>
    /// With two channels the odd third sample makes no whole frame, so 1, 2 repeats.
    /// </summary>
    [Theory]
    [InlineData(false, 1, new short[] { 1, 2, 3 }, new short[] { 1, 2, 3, 0, 0, 0 })]
    [InlineData(true, 1, new short[] { 1, 2, 3 }, new short[] { 1, 2, 3, 1, 2, 3 })]
    [InlineData(true, 2, new short[] { 1, 2, 3 }, new short[] { 1, 2, 1, 2, 1, 2 })]
    [InlineData(true, 1, new short[0], new short[] { 0, 0, 0, 0, 0, 0 })]
    public void Loops_without_a_gap_or_ends_in_silence(bool loops, int channels, short[] samples, short[] heard)
    {
        var cursor = new SampleCursor(new("clip", samples, channels, 8000)) { Loops = loops };
        // Nines, so that silence must be written and not just left.
        short[] buffer = [9, 9, 9, 9, 9, 9];

        cursor.Fill(buffer.AsSpan(..2));
        cursor.Fill(buffer.AsSpan(2..));

        Assert.Equal(heard, buffer);
        Assert.Equal(heard[^1] == 0, cursor.HasRunOut);
    }
}
