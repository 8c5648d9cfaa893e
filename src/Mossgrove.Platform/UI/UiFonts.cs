using Mossgrove.Platform.Services;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Mossgrove.Platform.UI;

/// <summary>The shipped Noto Sans faces and their HarfBuzz shapers, loaded once from Resources/Fonts.</summary>
public static class UiFonts
{
    public const string REGULAR_FILE = "Fonts/NotoSans-Regular.ttf";
    public const string BOLD_FILE = "Fonts/NotoSans-Bold.ttf";

    private static readonly object _gate = new();
    private static SKShaper? _regular;
    private static SKShaper? _bold;

    public static SKShaper Shaper(bool bold)
    {
        lock (_gate)
        {
            return bold ? _bold ??= Load(BOLD_FILE, SKFontStyle.Bold) : _regular ??= Load(REGULAR_FILE, SKFontStyle.Normal);
        }
    }

    private static SKShaper Load(string file, SKFontStyle fallbackStyle)
    {
        var path = Path.Combine(Resources.Root, file);
        var typeface = File.Exists(path) ? SKTypeface.FromFile(path) : null;
        if (typeface == null)
        {
            Log.Warning($"UI font missing or unreadable, using the system face: {file}");
            typeface = SKTypeface.FromFamilyName(null, fallbackStyle) ?? SKTypeface.Default;
        }

        return new SKShaper(typeface);
    }
}
