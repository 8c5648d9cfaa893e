using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using Mossgrove.Game.Data;
using Mossgrove.Game.UI;

namespace Mossgrove;

/// <summary>
/// The game's options as System.CommandLine knows them, and its complaints as one line each. Every value is read by
/// a parser of ours, never bound by reflection, so the trimmed build reads them the same.
/// </summary>
public sealed class AppCommandLine
{
    private const string NAME = "mossgrove";
    private const int MIN_WINDOW_SIDE = 120;
    private const int MAX_WINDOW_SIDE = 8192;

    // A response file would let any file on the disk stand in for the options; bundling means nothing to long names.
    private static readonly ParserConfiguration _configuration = new() { ResponseFileTokenReplacer = null, EnablePosixBundling = false };

    private readonly Command _command;

    public AppCommandLine()
    {
        _command = new Command(NAME, "Mossgrove, an arcade basketball game.")
        {
            DataDirectory, Headless, Frames, ScreenshotPath, WindowSize, SceneName, Autoplay, DumpLevel, Bench, Levels,
            LogHaptics, Language, Seed, DebugMenu, new HelpOption("--help", "-h", "-?") { Description = "show this text" },
        };
        Language.CompletionSources.Add([.. LocalizationManager.ShippedLocales]);
    }

    public Option<string?> DataDirectory { get; } = Valued("--data-dir", "DIR", "where saves and the log go (default: the per-user data folder)", CommandLineValues.Text, NonEmpty("--data-dir"));

    public Option<bool> Headless { get; } = Flag("--headless", "no window and no native code: step the scene at a fixed 1/60 s");

    public Option<int?> Frames { get; } = Valued("--frames", "N", "stop after N frames", static value => CommandLineValues.Count(value, 1, int.MaxValue),
        static value => $"--frames needs a whole number of at least 1, got \"{value}\".");

    public Option<string?> ScreenshotPath { get; } = Valued("--screenshot", "FILE", "write a PNG of the last frame (window only)", CommandLineValues.Text, NonEmpty("--screenshot"));

    public Option<(int Width, int Height)?> WindowSize { get; } = Valued("--window-size", "WxH",
        $"open the window at W by H pixels (default {AppOptions.DEFAULT_WINDOW_WIDTH}x{AppOptions.DEFAULT_WINDOW_HEIGHT})",
        static value => CommandLineValues.Size(value, MIN_WINDOW_SIDE, MAX_WINDOW_SIDE),
        static value => $"--window-size needs WxH with each side from {MIN_WINDOW_SIDE} to {MAX_WINDOW_SIDE} pixels, got \"{value}\".");

    public Option<string?> SceneName { get; } = Valued("--scene", "NAME", "open one test scene", CommandLineValues.Text, NonEmpty("--scene"));

    public Option<bool> Autoplay { get; } = Flag("--autoplay", "let the game play itself (with --headless: plays --levels A-B and reports)");

    public Option<int?> DumpLevel { get; } = Valued("--dump-level", "N", "print level N and exit", static value => CommandLineValues.Count(value, 0, Player.MAX_LEVEL),
        static value => $"--dump-level needs a whole number from 0 to {Player.MAX_LEVEL}, got \"{value}\".");

    public Option<bool> Bench { get; } = Flag("--bench", "play a fixed stretch of levels and print frame figures (in the window, uncapped: drawn figures too)");

    // The run moves past each level it plays, and nothing lies past the last one.
    public Option<(int First, int Last)?> Levels { get; } = Valued("--levels", "A-B", "the range of levels to work on",
        static value => CommandLineValues.Range(value, Player.MAX_LEVEL - 1),
        static value => $"--levels needs a range A-B of whole numbers with A <= B < {Player.MAX_LEVEL}, the last level, got \"{value}\".");

    public Option<bool> LogHaptics { get; } = Flag("--log-haptics", "write every haptic pulse to the log");

    public Option<string?> Language { get; } = Valued("--language", "CODE",
        $"show the game in this language for this run ({string.Join(", ", LocalizationManager.ShippedLocales)})",
        static value => LocalizationManager.IsShipped(value) ? value : null,
        static value => $"--language needs one of {string.Join(", ", LocalizationManager.ShippedLocales)}, got \"{value}\".");

    public Option<int?> Seed { get; } = Valued("--seed", "N", "seed the level generator with N (default: fixed without the window, the time with it)",
        CommandLineValues.Signed, static value => $"--seed needs a whole number, got \"{value}\".");

    public Option<bool> DebugMenu { get; } = Flag("--debug-menu", "show the developer's menu (level jumps, unlock everything; writes the save)");

    public IReadOnlyList<Option> Options => _command.Options.AsReadOnly();

    public ParseResult Parse(IReadOnlyList<string> args) => _command.Parse([NAME, .. args], _configuration);

    public static bool AsksForHelp(ParseResult parsed) => parsed.Action is HelpAction;

    public void WriteHelp(TextWriter output) => Parse(["--help"]).Invoke(new InvocationConfiguration { Output = output });

    /// <summary>The first thing wrong with the command line, in one line, or null when nothing is.</summary>
    public static string? Complaint(ParseResult parsed)
    {
        // The library takes "--" and a leading "[word]" as syntax of its own; the game has no use for either.
        var stray = parsed.Tokens.FirstOrDefault(static token => token.Type is TokenType.DoubleDash or TokenType.Directive)?.Value
            ?? parsed.UnmatchedTokens.FirstOrDefault();
        if (stray != null)
        {
            return stray.StartsWith('-') ? $"Unknown option \"{stray}\"." : $"Unexpected \"{stray}\": the game takes options only (see --help).";
        }

        return parsed.Errors.Count > 0 ? parsed.Errors[0].Message : null;
    }

    private static Option<bool> Flag(string name, string description)
    {
        var flag = new Option<bool>(name) { Description = description, Arity = ArgumentArity.Zero };
        // A flag takes no value, so "true" and "false" are nothing to suggest.
        flag.CompletionSources.Clear();
        return flag;
    }

    /// <summary>An option with one value; given twice, the later one counts.</summary>
    private static Option<T> Valued<T>(string name, string helpName, string description, Func<string, T> read, Func<string, string> refusal)
    {
        var option = new Option<T>(name)
        {
            Description = description,
            HelpName = helpName,
            // Were a value required, the library would take the next option's name as the value.
            Arity = ArgumentArity.ZeroOrMore,
            AllowMultipleArgumentsPerToken = false,
        };
        option.CustomParser = result => ReadLast(result, name, read, refusal);
        return option;
    }

    private static T ReadLast<T>(ArgumentResult result, string name, Func<string, T> read, Func<string, string> refusal)
    {
        var given = result.Parent is OptionResult option ? option.IdentifierTokenCount : 1;
        var value = result.Tokens.Count < given ? null : result.Tokens[^1].Value;
        if (value == null || value.StartsWith("--", StringComparison.Ordinal))
        {
            result.AddError($"{name} needs a value.");
            return default!;
        }

        var parsed = read(value);
        if (parsed is null)
        {
            result.AddError(refusal(value));
        }

        return parsed;
    }

    private static Func<string, string> NonEmpty(string name) => _ => $"{name} needs a non-empty value.";
}
