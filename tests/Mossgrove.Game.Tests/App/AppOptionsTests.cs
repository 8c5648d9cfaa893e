/*
 * Checks how AppOptions.TryParse turns command-line arguments into options, and which arguments it
 * refuses. Accepted cases assert the parsed properties, covering the defaults, values,
 * combinations of switches and the upper limits of level numbers. Refused cases need only a false
 * result and a non-blank message; the wording is not checked here. The last test goes through
 * Program.Main to show that a failed parse becomes exit status 2.
 */
using Mossgrove.Game.Data;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.App;

public class AppOptionsTests
{
    [Fact]
    public void TryParse_GivesDefaults_WithNoArguments()
    {
        Assert.True(AppOptions.TryParse(Array.Empty<string>(), out var options, out _));

        // The optional values stay null when not given, so a caller can tell "not asked for" from
        // a real zero such as level 0 or seed 0. Only the data directory, the window size and the
        // switches have a concrete default.
        Assert.Equal(AppPaths.DefaultDataDirectory(), options.DataDirectory);
        Assert.False(options.Headless);
        Assert.Null(options.Frames);
        Assert.Null(options.ScreenshotPath);
        Assert.Null(options.Levels);
        Assert.Null(options.Seed);
        Assert.Equal((540, 960), options.WindowSize);
        Assert.False(options.LogHaptics);
        Assert.Null(options.Language);
        Assert.False(options.DebugMenu);
    }

    [Fact]
    public void TryParse_ReadsEveryOption()
    {
        // The values are picked to differ from the defaults. Level 0 must come back as 0 and not
        // as null, and "-42" must be read as the seed although it starts with a dash.
        var args = new[]
        {
            "--data-dir", "/tmp/saves", "--frames", "120", "--screenshot", "shot.png", "--scene", "BallShop",
            "--autoplay", "--dump-level", "0", "--levels", "3-17", "--window-size", "1080x1920", "--log-haptics", "--language", "zh_Hant", "--seed", "-42", "--debug-menu",
        };

        // The parse error is passed as the assertion message, so a refused argument is named in
        // the test result.
        Assert.True(AppOptions.TryParse(args, out var options, out var error), error);

        Assert.Equal("/tmp/saves", options.DataDirectory);
        Assert.Equal(120, options.Frames);
        Assert.Equal("shot.png", options.ScreenshotPath);
        Assert.Equal("BallShop", options.SceneName);
        Assert.True(options.Autoplay);
        Assert.Equal(0, options.DumpLevel);
        Assert.Equal((3, 17), options.Levels);
        Assert.Equal((1080, 1920), options.WindowSize);
        Assert.True(options.LogHaptics);
        Assert.Equal("zh_Hant", options.Language);
        Assert.Equal(-42, options.Seed);
        Assert.True(options.DebugMenu);
    }

    [Fact]
    public void TryParse_AcceptsTheBenchInTheWindow_AtTheGivenSize()
    {
        // Without --headless the bench counts as a run that opens a window, so a window size may
        // go with it.
        Assert.True(AppOptions.TryParse(new[] { "--bench", "--window-size", "1080x1920" }, out var options, out var error), error);

        Assert.True(options.Bench);
        Assert.True(options.OpensWindow);
        Assert.Equal((1080, 1920), options.WindowSize);
    }

    [Fact]
    public void TryParse_AcceptsTheHeadlessRuns()
    {
        Assert.True(AppOptions.TryParse(new[] { "--headless", "--bench" }, out var bench, out _));
        Assert.True(AppOptions.TryParse(new[] { "--headless", "--autoplay", "--levels", "0-49" }, out var autoplay, out _));

        Assert.True(bench.Bench);
        Assert.True(autoplay.Autoplay);
        Assert.Equal((0, 49), autoplay.Levels);
    }

    /// <summary>
    /// Player.MAX_LEVEL is 2147483646, one below the largest int. A single level may be dumped up
    /// to that number, but a range to play must end at least one level earlier, at 2147483645.
    /// </summary>
    [Fact]
    public void TryParse_AcceptsTheLastLevels()
    {
        Assert.True(AppOptions.TryParse(new[] { "--dump-level", "2147483646" }, out var dump, out var error), error);
        Assert.True(AppOptions.TryParse(new[] { "--levels", "2147483640-2147483645" }, out var range, out error), error);

        Assert.Equal(Player.MAX_LEVEL, dump.DumpLevel);
        Assert.Equal((2147483640, Player.MAX_LEVEL - 1), range.Levels);
    }

    [Fact]
    public void TryParse_AcceptsHeadlessWithFrames()
    {
        Assert.True(AppOptions.TryParse(new[] { "--headless", "--frames", "5" }, out var options, out _));

        Assert.True(options.Headless);
        Assert.Equal(5, options.Frames);
    }

    /// <summary>
    /// The first string of each row is the reason, shown when the assertion fails; the rest are the
    /// arguments. Several rows sit just past a limit: 2147483647 is one above the last level that
    /// can be dumped, 0-2147483646 ends one above the last level a range may reach, and 4294967296
    /// does not fit in an int seed. Others are valid options in a combination that is refused, such
    /// as a screenshot in a headless run.
    /// </summary>
    [Theory]
    [InlineData("unknown option", "--fullscreen")]
    [InlineData("missing value at the end", "--frames")]
    [InlineData("option where a value should be", "--data-dir", "--headless")]
    [InlineData("empty directory", "--data-dir", " ")]
    [InlineData("zero frames", "--frames", "0")]
    [InlineData("negative frames", "--frames", "-3")]
    [InlineData("frames not a number", "--frames", "ten")]
    [InlineData("negative level", "--dump-level", "-1")]
    [InlineData("level whose number cannot be shown", "--dump-level", "2147483647")]
    [InlineData("range ending on the last level, which cannot be played past", "--levels", "0-2147483646")]
    [InlineData("range ending on the largest number", "--levels", "2147483640-2147483647")]
    [InlineData("range backwards", "--levels", "9-2")]
    [InlineData("range of one number", "--levels", "4")]
    [InlineData("range not numbers", "--levels", "a-b")]
    [InlineData("screenshot without a window", "--headless", "--screenshot", "x.png")]
    [InlineData("size without a height", "--window-size", "1080")]
    [InlineData("headless autoplay without levels", "--headless", "--autoplay")]
    [InlineData("size too small", "--window-size", "10x10")]
    [InlineData("size not numbers", "--window-size", "wide x tall")]
    [InlineData("language we do not ship", "--language", "xx")]
    [InlineData("language code in the wrong case", "--language", "EN")]
    [InlineData("Chinese without its script", "--language", "zh")]
    [InlineData("seed not a number", "--seed", "lucky")]
    [InlineData("seed beyond a whole number", "--seed", "4294967296")]
    public void TryParse_Fails_WithAMessage(string reason, params string[] args)
    {
        Assert.False(AppOptions.TryParse(args, out _, out var error), reason);

        Assert.False(string.IsNullOrWhiteSpace(error), reason);
    }

    [Theory]
    [InlineData("--frames", "nope")]
    [InlineData("--language", "klingon")]
    public void Main_ExitsWithStatusTwo_OnBadArguments(params string[] args)
    {
        // Console.Error belongs to the whole process, so it is put back in the finally block even
        // when the assertion fails; otherwise later tests would lose their error output.
        var error = Console.Error;
        Console.SetError(TextWriter.Null);
        try
        {
            Assert.Equal(2, Program.Main(args));
        }
        finally
        {
            Console.SetError(error);
        }
    }
}
