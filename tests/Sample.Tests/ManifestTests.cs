/*
 * Checks that a manifest is taken only when each name is a plain file name with a 32-character
 * digest; one bad entry refuses the whole, and so does text that is not JSON.
 */
using System.Text;
using Launcher;

namespace Sample.Tests;

public sealed class ManifestTests
{
    [Theory]
    [InlineData("""{"art":"MD5"}""", true)]
    [InlineData("""{"art":"MD5","../art":"MD5"}""", false)]
    [InlineData("""{"..":"MD5"}""", false)]
    [InlineData("""{"/etc/art":"MD5"}""", false)]
    [InlineData("""{"a\\b":"MD5"}""", false)]
    [InlineData("""{"art":""}""", false)]
    [InlineData("""{"art":null}""", false)]
    [InlineData("<html>Please sign in to the network</html>", false)]
    public void Takes_only_plain_names_with_digests(string json, bool isTaken) =>
        Assert.Equal(isTaken, Manifest.Parse(Encoding.UTF8.GetBytes(json.Replace("MD5", new string('0', 32)))) is not null);
}
