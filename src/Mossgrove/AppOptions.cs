using System.Globalization;
using Mossgrove.Game.Data;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Services;

namespace Mossgrove;

/// <summary>The command line, parsed. Options the game does not act on yet are parsed and carried so scripts can rely on them.</summary>
public sealed class AppOptions
{
    public const int DEFAULT_WINDOW_WIDTH = 540;
    public const int DEFAULT_WINDOW_HEIGHT = 960;
    private const int MIN_WINDOW_SIDE = 120;
    private const int MAX_WINDOW_SIDE = 8192;

    public const string USAGE = """
        Usage: mossgrove [options]
          --data-dir DIR     where saves and the log go (default: the per-user data folder)
          --headless         no window and no native code: step the scene at a fixed 1/60 s
          --frames N         stop after N frames
          --screenshot FILE  write a PNG of the last frame (window only)
          --window-size WxH  open the window at W by H pixels (default 540x960)
          --scene NAME       open one test scene
          --autoplay         let the game play itself (with --headless: plays --levels A-B and reports)
          --dump-level N     print level N and exit
          --bench            play a fixed stretch of levels and print frame figures (in the window, uncapped: drawn figures too)
          --levels A-B       the range of levels to work on
          --log-haptics      write every haptic pulse to the log
          --language CODE    show the game in this language for this run (en, de, fr, es, it, pt, nl, da, sv, pl, hr, tr, ru, ar, ja, ko, zh_CN, zh_Hans, zh_Hant)
          --seed N           seed the level generator with N (default: fixed without the window, the time with it)
          --debug-menu       show the developer's menu (level jumps, unlock everything; writes the save)
          --help             show this text
        """;

    public string DataDirectory { get; private set; } = AppPaths.DefaultDataDirectory();

    public bool Headless { get; private set; }

    public int? Frames { get; private set; }

    public string? ScreenshotPath { get; private set; }

    public string? SceneName { get; private set; }

    public (int Width, int Height) WindowSize { get; private set; } = (DEFAULT_WINDOW_WIDTH, DEFAULT_WINDOW_HEIGHT);

    /// <summary>True when --window-size was given: it wins over the size the window had last time.</summary>
    public bool WindowSizeGiven { get; private set; }

    public bool Autoplay { get; private set; }

    public int? DumpLevel { get; private set; }

    public bool Bench { get; private set; }

    public (int First, int Last)? Levels { get; private set; }

    public bool LogHaptics { get; private set; }

    /// <summary>The text table's locale code given with --language, or null to follow the player's pick and the device.</summary>
    public string? Language { get; private set; }

    public int? Seed { get; private set; }
    public bool DebugMenu { get; private set; }

    public bool ShowHelp { get; private set; }

    /// <summary>The run shows the game window rather than printing a result or stepping headless.</summary>
    public bool OpensWindow => !Headless && DumpLevel == null;

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> says which option was wrong and how.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out AppOptions options, out string error)
    {
        options = new AppOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            string? value = null;
            if (TakesValue(name))
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    error = $"{name} needs a value.";
                    return false;
                }

                value = args[++i];
            }

            if (!options.Apply(name, value, out error))
            {
                return false;
            }
        }

        if (options.Headless && options.ScreenshotPath != null)
        {
            error = "--screenshot needs the window; it cannot be used with --headless.";
            return false;
        }

        if (options.Headless && options.Autoplay && options.Levels == null)
        {
            error = "--autoplay with --headless needs --levels A-B.";
            return false;
        }

        return true;
    }

    private static bool TakesValue(string name) =>
        name is "--data-dir" or "--frames" or "--screenshot" or "--scene" or "--dump-level" or "--levels" or "--window-size" or "--language" or "--seed";

    private bool Apply(string name, string? value, out string error)
    {
        error = "";
        switch (name)
        {
            case "--data-dir" when value!.Trim().Length > 0:
                DataDirectory = value;
                return true;
            case "--screenshot" when value!.Trim().Length > 0:
                ScreenshotPath = value;
                return true;
            case "--scene" when value!.Trim().Length > 0:
                SceneName = value;
                return true;
            case "--frames":
                Frames = ParseCount(name, value!, 1, int.MaxValue, ref error);
                return Frames != null;
            case "--dump-level":
                DumpLevel = ParseCount(name, value!, 0, Player.MAX_LEVEL, ref error);
                return DumpLevel != null;
            case "--levels":
                Levels = ParseRange(value!, ref error);
                return Levels != null;
            case "--seed":
                Seed = ParseSeed(value!, ref error);
                return Seed != null;
            case "--window-size":
                var size = ParseSize(value!, ref error);
                WindowSize = size ?? WindowSize;
                WindowSizeGiven = size != null;
                return size != null;
            case "--language" when LocalizationManager.IsShipped(value!):
                Language = value;
                return true;
            case "--language":
                error = $"--language needs one of {string.Join(", ", LocalizationManager.ShippedLocales)}, got \"{value}\".";
                return false;
            case "--headless":
                Headless = true;
                return true;
            case "--autoplay":
                Autoplay = true;
                return true;
            case "--bench":
                Bench = true;
                return true;
            case "--log-haptics":
                LogHaptics = true;
                return true;
            case "--debug-menu":
                DebugMenu = true;
                return true;
            case "--help" or "-h":
                ShowHelp = true;
                return true;
            case "--data-dir" or "--screenshot" or "--scene":
                error = $"{name} needs a non-empty value.";
                return false;
            default:
                error = $"Unknown option \"{name}\".";
                return false;
        }
    }

    private static int? ParseCount(string name, string value, int minimum, int maximum, ref string error)
    {
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count >= minimum && count <= maximum)
        {
            return count;
        }

        var bounds = maximum == int.MaxValue ? $"of at least {minimum}" : $"from {minimum} to {maximum}";
        error = $"{name} needs a whole number {bounds}, got \"{value}\".";
        return null;
    }

    private static int? ParseSeed(string value, ref string error)
    {
        if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
        {
            return seed;
        }

        error = $"--seed needs a whole number, got \"{value}\".";
        return null;
    }

    private static (int, int)? ParseRange(string value, ref string error)
    {
        var parts = value.Split('-');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var first)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var last)
            && first <= last
            && last < Player.MAX_LEVEL)
        {
            return (first, last);
        }

        // The run moves past each level it plays, and nothing lies past the last one.
        error = $"--levels needs a range A-B of whole numbers with A <= B < {Player.MAX_LEVEL}, the last level, got \"{value}\".";
        return null;
    }

    private static (int, int)? ParseSize(string value, ref string error)
    {
        var parts = value.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= MIN_WINDOW_SIDE and <= MAX_WINDOW_SIDE
            && height is >= MIN_WINDOW_SIDE and <= MAX_WINDOW_SIDE)
        {
            return (width, height);
        }

        error = $"--window-size needs WxH with each side from {MIN_WINDOW_SIDE} to {MAX_WINDOW_SIDE} pixels, got \"{value}\".";
        return null;
    }
}
