/*
 * Checks that a remembered window placement is brought back onto an existing monitor, and that it
 * survives being saved and loaded. The first test is a table of placements and monitor lists; the
 * second works on a temporary directory that is deleted even on failure.
 */
using Mossgrove.Platform.Windowing;

namespace Mossgrove.Platform.Tests.Windowing;

public sealed class WindowPlacementTests
{
    private static readonly MonitorArea Left = new(0, 0, 1920, 1080);
    private static readonly MonitorArea Right = new(1920, 0, 1280, 1024);

    /// <summary>
    /// Centring gives (1920 - 540) / 2 = 690 and (1080 - 960) / 2 = 60. A window at x 1700 still
    /// shows 220 pixels and is only pushed back to 1380, while one at 1900 shows 20 and is centred
    /// afresh. The text names the case and is not used by the test.
    /// </summary>
    public static TheoryData<string, WindowPlacement, MonitorArea[], WindowPlacement> Cases => new()
    {
        { "inside a monitor: kept", new(100, 50, 540, 960, false), [Left, Right], new(100, 50, 540, 960, false) },
        { "on the second monitor: kept", new(2000, 20, 540, 960, true), [Left, Right], new(2000, 20, 540, 960, true) },
        { "its monitor gone: centred on the first", new(2000, 20, 540, 960, false), [Left], new(690, 60, 540, 960, false) },
        { "hanging off the edge: moved fully on", new(1700, 500, 540, 960, false), [Left], new(1380, 120, 540, 960, false) },
        { "taller than the monitor: shrunk", new(2020, 0, 540, 1200, false), [Right], new(2020, 0, 540, 1024, false) },
        { "a sliver showing: as good as lost", new(1900, 0, 540, 960, false), [Left], new(690, 60, 540, 960, false) },
        { "no monitors known: left alone", new(-5000, 9, 540, 960, false), [], new(-5000, 9, 540, 960, false) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ClampTo_PutsTheWindowOntoAMonitorThatExists(string _, WindowPlacement stored, MonitorArea[] monitors, WindowPlacement expected)
    {
        Assert.Equal(expected, stored.ClampTo(monitors));
    }

    [Fact]
    public void Store_KeepsThePlacementAcrossStarts_AndADamagedFileMeansNone()
    {
        var directory = Directory.CreateTempSubdirectory("mossgrove-window-").FullName;
        try
        {
            var placement = new WindowPlacement(-300, 40, 600, 1000, true);
            new WindowPlacementStore(directory).Save(placement);
            // A second store instance has to read the file, so the value cannot come from the
            // first one's memory.
            Assert.Equal(placement, new WindowPlacementStore(directory).Load());

            // The JSON is cut off in mid-value; loading must return null and not throw.
            File.WriteAllText(Path.Combine(directory, WindowPlacementStore.FILE_NAME), "{\"x\": 1, \"width\": ");
            Assert.Null(new WindowPlacementStore(directory).Load());
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }
}
