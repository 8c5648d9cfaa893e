using Mossgrove.Platform.Services;

namespace Mossgrove;

/// <summary>The command line, parsed. Options the game does not act on yet are parsed and carried so scripts can rely on them.</summary>
public sealed class AppOptions
{
    public const int DEFAULT_WINDOW_WIDTH = 540;
    public const int DEFAULT_WINDOW_HEIGHT = 960;

    public string DataDirectory { get; private init; } = AppPaths.DefaultDataDirectory();

    public bool Headless { get; private init; }

    public int? Frames { get; private init; }

    public string? ScreenshotPath { get; private init; }

    public string? SceneName { get; private init; }

    public (int Width, int Height) WindowSize { get; private init; } = (DEFAULT_WINDOW_WIDTH, DEFAULT_WINDOW_HEIGHT);

    /// <summary>True when --window-size was given: it wins over the size the window had last time.</summary>
    public bool WindowSizeGiven { get; private init; }

    public bool Autoplay { get; private init; }

    public int? DumpLevel { get; private init; }

    public bool Bench { get; private init; }

    public (int First, int Last)? Levels { get; private init; }

    public bool LogHaptics { get; private init; }

    /// <summary>The text table's locale code given with --language, or null to follow the player's pick and the device.</summary>
    public string? Language { get; private init; }

    public int? Seed { get; private init; }

    public bool DebugMenu { get; private init; }

    public bool ShowHelp { get; private init; }

    /// <summary>The run shows the game window rather than printing a result or stepping headless.</summary>
    public bool OpensWindow => !Headless && DumpLevel == null;

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> says in one line which option was wrong and how.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out AppOptions options, out string error)
    {
        var line = new AppCommandLine();
        var parsed = line.Parse(args);
        options = new AppOptions();
        error = "";
        if (AppCommandLine.AsksForHelp(parsed))
        {
            options = new AppOptions { ShowHelp = true };
            return true;
        }

        if (AppCommandLine.Complaint(parsed) is { } complaint)
        {
            error = complaint;
            return false;
        }

        var windowSize = parsed.GetValue(line.WindowSize);
        options = new AppOptions
        {
            DataDirectory = parsed.GetValue(line.DataDirectory) ?? AppPaths.DefaultDataDirectory(),
            Headless = parsed.GetValue(line.Headless),
            Frames = parsed.GetValue(line.Frames),
            ScreenshotPath = parsed.GetValue(line.ScreenshotPath),
            SceneName = parsed.GetValue(line.SceneName),
            WindowSize = windowSize ?? (DEFAULT_WINDOW_WIDTH, DEFAULT_WINDOW_HEIGHT),
            WindowSizeGiven = windowSize != null,
            Autoplay = parsed.GetValue(line.Autoplay),
            DumpLevel = parsed.GetValue(line.DumpLevel),
            Bench = parsed.GetValue(line.Bench),
            Levels = parsed.GetValue(line.Levels),
            LogHaptics = parsed.GetValue(line.LogHaptics),
            Language = parsed.GetValue(line.Language),
            Seed = parsed.GetValue(line.Seed),
            DebugMenu = parsed.GetValue(line.DebugMenu),
        };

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
}
