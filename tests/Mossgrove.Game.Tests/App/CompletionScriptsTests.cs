/*
 * Compares the completion scripts in the source tree with the options AppCommandLine declares.
 * Regular expressions collect the long options from each script's text, and the set must equal the
 * declared names; the suggested values must appear in the text too. Separate facts have each shell
 * parse its own script without running it, and are skipped where that shell is not installed.
 */
using System.CommandLine.Completions;
using System.Diagnostics;
using System.Text.RegularExpressions;
using Mossgrove.Game.Tests.Harness;

namespace Mossgrove.Game.Tests.App;

/// <summary>The shell completion scripts we ship against the options the game reads: none missing, none made up, and each one loads.</summary>
public class CompletionScriptsTests
{
    /// <summary>
    /// The lookbehind refuses a match that starts inside a longer word or run of dashes, so only
    /// whole options are collected.
    /// </summary>
    private const string LONG_OPTION = @"(?<![\w-])(--[a-z][a-z-]*)";
    // fish names a long option without its dashes, after -l on a complete line.
    private const string FISH_LONG_OPTION = @"(?m)^\s*complete\b.*?\s-l\s+([a-z][a-z-]*)";

    [Theory]
    [InlineData("mossgrove.bash", LONG_OPTION, "")]
    [InlineData("_mossgrove", LONG_OPTION, "")]
    [InlineData("mossgrove.fish", FISH_LONG_OPTION, "--")]
    public void Script_OffersExactlyTheOptionsTheGameReads(string script, string pattern, string prefix)
    {
        var text = File.ReadAllText(ScriptPath(script));

        // The set folds repeated mentions of an option into one. The prefix gives fish names their
        // dashes back, so "-l frames" is compared as "--frames".
        var offered = Regex.Matches(text, pattern).Select(match => prefix + match.Groups[1].Value).ToHashSet();

        Assert.Equal(new AppCommandLine().Options.Select(static option => option.Name).Order(), offered.Order());
    }

    [Theory]
    [InlineData("mossgrove.bash")]
    [InlineData("_mossgrove")]
    [InlineData("mossgrove.fish")]
    public void Script_OffersEveryValueTheGameSuggests(string script)
    {
        var text = File.ReadAllText(ScriptPath(script));

        // The empty context stands for nothing typed yet, so the suggestions are not narrowed by a
        // partial word.
        var suggested = new AppCommandLine().Options.SelectMany(static option => option.GetCompletions(CompletionContext.Empty)).Select(static item => item.Label).ToList();

        // Assert.All passes on an empty list, so this line keeps the check below from succeeding
        // without testing anything.
        Assert.NotEmpty(suggested);
        // The lookarounds demand the value as a whole word: "en" inside "open" or "en-x" would not
        // count.
        Assert.All(suggested, value => Assert.Matches($@"(?<![\w-]){Regex.Escape(value)}(?![\w-])", text));
    }

    [ShellFact("bash")]
    public void BashScript_Parses() => AssertParses("bash", "-n", "mossgrove.bash");

    [ShellFact("zsh")]
    public void ZshScript_Parses() => AssertParses("zsh", "-n", "_mossgrove");

    [ShellFact("fish")]
    public void FishScript_Parses() => AssertParses("fish", "--no-execute", "mossgrove.fish");

    private static void AssertParses(string shell, string checkOnly, string script)
    {
        var start = new ProcessStartInfo(shell) { RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(checkOnly);
        start.ArgumentList.Add(ScriptPath(script));
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{shell} did not start");
        // Standard error is read to its end before the wait. The other way round, a shell that
        // filled the pipe would block on writing while the test waited for it to exit.
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();

        Assert.True(process.ExitCode == 0, $"{shell} refuses {script}: {error}");
    }

    private static string ScriptPath(string script) => Path.Combine(SourceTree.Root(), "packaging", "completions", script);
}
