using Orvo.Engine;

namespace Orvo.Tests;

public class ModuleReadingTests : RootTest
{
    [Theory]
    [InlineData(4 * Bombs.Limit)] // refused for its size
    [InlineData(Bombs.Limit)] // read, and refused for its signature
    public void A_patched_module_costs_twice_the_size_that_it_may_have_at_most(int zeros)
    {
        Game.WithSettings(Bombs.LimitSettings);
        Directory.CreateDirectory(App.PatchFolder);
        File.WriteAllBytes(App.PatchFolder + "/cfg2", Bombs.Zip("cfg2.bytes", zeros));

        // Besides the module and its deciphered copy, the signature's check takes some kilobytes.
        var allocated = Allocated.BytesBy(() => Assert.Null(UUtils.ReadBytesEx("cfg2")));

        Assert.InRange(allocated, 0, 2L * Math.Min(zeros, Bombs.Limit) + (128 << 10));
    }
}
