/*
 * Starts the game in a real window as a separate process, for a few frames only, and checks what
 * it prints. Both tests need a display. The bench must end with its drawing figures, and a normal
 * start must report its first frame exactly once.
 */
using Mossgrove.Game.Tests.Data;
using Mossgrove.Platform.Tests.Rendering;

namespace Mossgrove.Game.Tests.App;

/// <summary>The bench and the start in the real window, as a process of their own.</summary>
public class WindowBenchTests
{
    [DisplayFact]
    public void Bench_InTheWindow_PrintsTheDrawnFigures_WithSomethingDrawn()
    {
        using var dir = new TempDataDirectory();

        var (status, output, _) = AppProcess.Run(new Dictionary<string, string?>(), "--data-dir", dir.Path, "--bench", "--frames", "20", "--window-size", "270x480");

        Assert.Equal(0, status);
        var lines = AppProcess.Lines(output);
        Assert.Contains("frames: 20", lines);
        // The figures are found by their place from the end, so a line added after them breaks
        // these checks. AppProcess.Lines drops blank lines, so a trailing line break does not
        // shift the count.
        Assert.Matches(@"^drawn fps median: \d+\.\d$", lines[^4]);
        // The leading [1-9] refuses a count of 0, which would mean that frames passed with nothing
        // drawn.
        Assert.Matches(@"^draw calls per frame: [1-9]\d*$", lines[^2]);
        Assert.Matches(@"^triangles per frame: [1-9]\d*$", lines[^1]);
    }

    [DisplayFact]
    public void Start_InTheWindow_LogsWhenTheFirstFrameWasShown()
    {
        using var dir = new TempDataDirectory();

        var (status, output, error) = AppProcess.Run(new Dictionary<string, string?>(), "--data-dir", dir.Path, "--frames", "2");

        Assert.Equal(0, status);
        Assert.Single(AppProcess.Lines(output + "\n" + error), static line => line.Contains("First frame shown", StringComparison.Ordinal));
    }
}
