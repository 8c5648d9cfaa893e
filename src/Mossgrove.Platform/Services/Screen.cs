using System.Drawing;

namespace Mossgrove.Platform.Services;

/// <summary>
/// Size of the game's window in pixels, its dots per inch and the safe area (on the desktop the
/// whole window). The window sets it every frame; headless runs keep a portrait phone size.
/// </summary>
public static class Screen
{
    public const int HEADLESS_WIDTH = 1080;
    public const int HEADLESS_HEIGHT = 1920;
    public const float DEFAULT_DPI = 96f;

    static Screen() => ProcessStatics.Register(ResetToHeadless);

    public static int Width { get; private set; } = HEADLESS_WIDTH;

    public static int Height { get; private set; } = HEADLESS_HEIGHT;

    public static float Dpi { get; private set; } = DEFAULT_DPI;

    public static RectangleF SafeArea => new(0f, 0f, Width, Height);

    /// <summary>Sets the size; a minimised window may report zero, which is kept at one pixel so layouts never divide by zero.</summary>
    public static void Set(int width, int height, float dpi = DEFAULT_DPI)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Dpi = dpi > 0f ? dpi : DEFAULT_DPI;
    }

    public static void ResetToHeadless() => Set(HEADLESS_WIDTH, HEADLESS_HEIGHT);
}
