using Mossgrove.Platform.Services;

namespace Mossgrove.Platform.Tests.Services;

public sealed class LogTextTests
{
    [Fact]
    public void Interpolation_LaysOutTheSameTextAsAString_LongOnesIncluded()
    {
        var level = 17;
        var ratio = 0.375f;
        string? missing = null;
        var name = new string('x', 600);

        Assert.Equal($"Auto generated: {level > 3} from: {nameof(LogTextTests)}", Laid($"Auto generated: {level > 3} from: {nameof(LogTextTests)}"));
        Assert.Equal($"{level} of {ratio:F2} {missing}|{LogLevel.Warning}", Laid($"{level} of {ratio:F2} {missing}|{LogLevel.Warning}"));
        Assert.Equal($"Taking this one: {name} {level:D5}", Laid($"Taking this one: {name} {level:D5}"));
    }

    [Fact]
    public void ALineWithNumbers_AllocatesNothingOnceWarm()
    {
        var into = new char[512];
        Lay(into, $"Level {0} of {1}: {0.5f:F1} {nameof(LogTextTests)}");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var level = 0; level < 100; level++)
        {
            Lay(into, $"Level {level} of {100L}: {level * 0.5f:F1} {level * 0.25d} {level > 50} {nameof(LogTextTests)}");
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("Level 99 of 100", new string(into, 0, 15));
    }

    private static string Laid(ref LogText text) => text.Text.ToString();

    private static void Lay(char[] into, ref LogText text) => text.Text.CopyTo(into);
}
