/*
 * Covers small helpers of UUtils that need no running engine: the sprite registry, comparisons
 * with a tolerance, the nearest point of a rectangle, digit checks and the choice between two
 * files.
 */
using System.Numerics;
using Orvo.Engine;

namespace Orvo.Tests;

public class UtilityTests
{
    [Fact]
    public void The_sprite_registered_last_wins()
    {
        var second = new Sprite(Texture.White);
        UUtils.RegisterSprite("gem", new(Texture.White));
        UUtils.RegisterSprite("gem", second);
        Assert.Same(second, UUtils.GetSprite("gem"));
        // Names are case-sensitive.
        Assert.Null(UUtils.GetSprite("Gem"));

        UUtils.UnregisterSprite("gem");
        Assert.Null(UUtils.GetSprite("gem"));
    }

    /// <summary>
    /// A difference equal to the tolerance still counts as equal, as with 1 and 1.5 at 0.5. The
    /// vectors differ only in z, which shows that Compare looks at that axis too.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0)]
    [InlineData(1, 1.05, 0.1, 0)]
    [InlineData(1, 1.5, 0.5, 0)]
    [InlineData(1, 1.2, 0.1, -1)]
    [InlineData(1.2, 1, 0.1, 1)]
    public void Compares_within_a_tolerance(float a, float b, float epsilon, int order) =>
        Assert.Equal(
            (order < 0, order == 0, order > 0),
            (UUtils.Less(a, b, epsilon), UUtils.Compare(new Vector3(0, 0, a), new(0, 0, b), epsilon), UUtils.More(a, b, epsilon)));

    /// <summary>
    /// The rectangle spans (0,0) to (4,2). A point inside moves to the closest edge: (3.5,1) is 0.5
    /// from the right and 1 from top and bottom, so it lands on (4,1). A point outside is clamped,
    /// at worst to a corner.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 2, 0)] // as near to the top, but the bottom comes first
    [InlineData(3.5, 1, 4, 1)]
    [InlineData(9, 9, 4, 2)]
    [InlineData(-3, -1, 0, 0)]
    [InlineData(-1, 0.5, 0, 0.5)]
    public void Finds_the_nearest_point_of_an_outline(float x, float y, float nearX, float nearY) =>
        Assert.Equal(new(nearX, nearY), UUtils.NearestRect(new(0, 0, 4, 2), new(x, y)));

    /// <summary>
    /// The empty string passes, so callers that parse the text must check for it themselves; a sign
    /// does not pass.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("007", true)]
    [InlineData("12a", false)]
    [InlineData("-1", false)]
    public void Knows_a_run_of_digits(string text, bool isNumber) => Assert.Equal(isNumber, UUtils.StringIsNumber(text));

    [Fact]
    public void Picks_the_file_accessed_last()
    {
        var (older, newer) = (Path.GetTempFileName(), Path.GetTempFileName());
        // Only the older file needs a set time, as the other was created just now. Swapping the
        // arguments must not change the answer.
        File.SetLastAccessTimeUtc(older, new(2020, 1, 1));
        Assert.Equal(newer, UUtils.CompareFileTime(older, newer));
        Assert.Equal(newer, UUtils.CompareFileTime(newer, older));

        File.Delete(newer);
        Assert.Equal(older, UUtils.CompareFileTime(older, newer));
        // A null or missing path loses to a file that exists; null comes back only when neither
        // does.
        Assert.Equal(older, UUtils.CompareFileTime(null, older));

        File.Delete(older);
        Assert.Null(UUtils.CompareFileTime(older, ""));
    }
}
