/*
 * Starts the game as a separate process through AppProcess and reads its exit status and printed
 * lines. One test takes the display away and expects an early, explained exit; the other needs a
 * display and checks that the native audio libraries' own messages do not reach the console.
 */
using Mossgrove.Game.Tests.Data;
using Mossgrove.Platform.Tests;
using Mossgrove.Platform.Tests.Rendering;

namespace Mossgrove.Game.Tests.App;

/// <summary>Starts of the window where the native libraries find no display or no sound device.</summary>
public class NativeStartTests
{
    /// <summary>
    /// A null removes DISPLAY from the child's environment, while ":4242" leaves it set to a
    /// display the test expects to be unreachable. Both must end the same way.
    /// </summary>
    [LinuxTheory]
    [InlineData(null)]
    [InlineData(":4242")]
    public void Start_WithoutADisplay_SaysSoInOneLine_BeforeSoundOrContent(string? display)
    {
        using var dir = new TempDataDirectory();

        var (status, output, error) = AppProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = display }, "--data-dir", dir.Path, "--frames", "1");

        Assert.Equal(GameApp.EXIT_NO_DISPLAY, status);
        var line = Assert.Single(AppProcess.Lines(error));
        Assert.Contains("--headless", line);
        Assert.Contains("xvfb-run", line);
        // These two lines check the order of the start: the display must be found missing before
        // sound is opened or levels are loaded.
        Assert.DoesNotContain("Audio:", output);
        Assert.DoesNotContain("Loaded levels", output);
    }

    [DisplayFact]
    public void Start_WithTheWindow_PrintsNoNativeAudioLines_AndAtMostTheGamesOneWarning()
    {
        using var dir = new TempDataDirectory();

        var (status, output, error) = AppProcess.Run(new Dictionary<string, string?>(), "--data-dir", dir.Path, "--frames", "3");

        Assert.Equal(0, status);
        // The line break between the streams keeps the last line of one from joining the first
        // line of the other.
        var lines = AppProcess.Lines(output + "\n" + error);
        // The comparison is case-sensitive on purpose: "AUDIO:" marks a native line and is
        // forbidden, while the game's own "Audio:" is allowed once by the next check.
        Assert.DoesNotContain(lines, static line => line.StartsWith("ALSA lib", StringComparison.Ordinal) || line.Contains("AUDIO:", StringComparison.Ordinal));
        Assert.InRange(lines.Count(static line => line.Contains("Audio:", StringComparison.Ordinal)), 0, 1);
    }
}
