/*
 * Runs Program.Run inside the test process with string writers in place of the console, and checks
 * the exit status and what reaches each stream. Bad arguments must give status 2, an empty
 * standard output and a single error line that names the fault. Help must give status 0, an empty
 * error stream and a line for each option that AppCommandLine declares.
 */
using Mossgrove.Game.Tests.Data;

namespace Mossgrove.Game.Tests.App;

/// <summary>What a player sees at the shell: one line and status 2 for a bad command line, the help on standard output.</summary>
public class CommandLineTests
{
    /// <summary>
    /// The first string is a piece the error line must contain, the rest are the arguments. Where a
    /// value is missing, the option that lacks it is named, not the one that follows: "--screenshot
    /// --no-such-option" reports --screenshot. A repeated option is checked again, so "--frames 5
    /// --frames" still fails.
    /// </summary>
    [Theory]
    [InlineData("\"--fullscreen\"", "--fullscreen")]
    [InlineData("\"--\"", "--")]
    [InlineData("\"saves\"", "saves")]
    [InlineData("\"false\"", "--headless", "false")]
    [InlineData("\"[diagram]\"", "[diagram]", "--headless")]
    [InlineData("\"-hx\"", "-hx")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames needs a value", "--frames", "--bench")]
    [InlineData("--frames needs a value", "--frames", "5", "--frames")]
    [InlineData("--data-dir needs a value", "--data-dir", "--headless")]
    [InlineData("--screenshot needs a value", "--screenshot", "--no-such-option")]
    [InlineData("--frames needs a whole number of at least 1, got \"ten\"", "--frames", "ten")]
    [InlineData("\"9-2\"", "--levels", "9-2")]
    [InlineData("\"0-2147483646\"", "--levels", "0-2147483646")]
    [InlineData("\"10x10\"", "--window-size", "10x10")]
    [InlineData("\"EN\"", "--language", "EN")]
    [InlineData("\"lucky\"", "--seed", "lucky")]
    [InlineData("--scene needs a non-empty value", "--scene", "")]
    [InlineData("--autoplay with --headless needs --levels A-B", "--headless", "--autoplay")]
    public void Run_ExitsTwo_WithOneLineNamingTheFault(string named, params string[] args)
    {
        var (status, output, error) = Run(args);

        Assert.Equal(2, status);
        Assert.Empty(output);
        var line = Assert.Single(AppProcess.Lines(error));
        Assert.Contains(named, line);
    }

    [Fact]
    public void Run_TakesAnAtSignAsItIs_NeverReadingTheFileItNames()
    {
        using var directory = new TempDataDirectory();
        var file = Path.Combine(directory.Path, "options");
        // The file holds "--help" so that the two outcomes differ: expanding it would print the
        // help with status 0, while taking the argument literally gives status 2 and an error
        // quoting it.
        File.WriteAllText(file, "--help");

        var (status, output, error) = Run([$"@{file}"]);

        Assert.Equal(2, status);
        Assert.Empty(output);
        Assert.Contains($"\"@{file}\"", Assert.Single(AppProcess.Lines(error)));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("-?")]
    public void Run_PrintsTheHelp_ListingEveryOptionWithWhatItDoes(string asked)
    {
        var (status, output, error) = Run([asked]);

        Assert.Equal(0, status);
        Assert.Empty(error);
        var lines = AppProcess.Lines(output);
        foreach (var option in new AppCommandLine().Options)
        {
            Assert.False(string.IsNullOrWhiteSpace(option.Description), option.Name);
            // Name and description must share one line with the description at its end, so a
            // description that wraps or has text after it fails the test. New options are covered
            // without a change here, as the list comes from AppCommandLine.
            Assert.Contains(lines, line => line.Contains(option.Name, StringComparison.Ordinal) && line.EndsWith(option.Description, StringComparison.Ordinal));
        }
    }

    private static (int Status, string Output, string Error) Run(string[] args)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        var status = Program.Run(args, output, error);
        return (status, output.ToString(), error.ToString());
    }
}
