/*
 * Builds and caches the ordered typeface lists used for text, one chain for regular weight and one
 * for bold. A chain is built at its first request, from font files whose loaded typefaces are kept
 * by file name. Changing the preferred Han region drops both chains but keeps the typefaces, so a
 * rebuild reuses them. One lock covers both building and a region change.
 */
using Mossgrove.Platform.Services;
using SkiaSharp;

namespace Mossgrove.Platform.UI;

/// <summary>
/// The shipped Noto faces, loaded once from Resources/Fonts, as one fallback chain per weight:
/// Noto Sans (Latin, Greek, Cyrillic), Arabic, Devanagari, then the four regional CJK faces
/// with the preferred region first, then the system's faces.
/// </summary>
public static class UiFonts
{
    private static readonly string[] _families = { "NotoSans", "NotoSansArabic", "NotoSansDevanagari" };

    private static readonly (HanRegion Region, string Family)[] _hanFaces =
    {
        (HanRegion.Japanese, "NotoSansCJKjp"),
        (HanRegion.Korean, "NotoSansCJKkr"),
        (HanRegion.SimplifiedChinese, "NotoSansCJKsc"),
        (HanRegion.TraditionalChinese, "NotoSansCJKtc"),
    };

    private static readonly object _gate = new();
    /// <summary>
    /// Null marks a file that was missing or unreadable, so it is neither tried nor warned about
    /// again.
    /// </summary>
    private static readonly Dictionary<string, SKTypeface?> _typefaces = new(StringComparer.Ordinal);
    private static FontChain? _regular;
    private static FontChain? _bold;
    private static HanRegion _hanRegion = HanRegion.SimplifiedChinese;

    /// <summary>The region whose CJK face draws Han characters first; the text tables set it from the player's language.</summary>
    public static HanRegion PreferredHanRegion
    {
        get => _hanRegion;
        set
        {
            lock (_gate)
            {
                // Setting the same region again keeps the chains; a real change drops them, and
                // callers must ask Chain again to get the new order.
                if (_hanRegion != value)
                {
                    _hanRegion = value;
                    _regular = null;
                    _bold = null;
                }
            }
        }
    }

    internal static FontChain Chain(bool bold)
    {
        lock (_gate)
        {
            return bold ? _bold ??= Build("Bold", SKFontStyle.Bold) : _regular ??= Build("Regular", SKFontStyle.Normal);
        }
    }

    private static FontChain Build(string weight, SKFontStyle style)
    {
        var faces = new List<SKTypeface>();
        foreach (var family in _families)
        {
            Add(faces, family + "-" + weight + ".ttf");
        }

        // Two passes over the same table put the preferred region first and keep the others in
        // table order: Korean gives kr, jp, sc, tc.
        foreach (var (region, family) in _hanFaces)
        {
            if (region == _hanRegion)
            {
                Add(faces, family + "-" + weight + ".otf");
            }
        }

        foreach (var (region, family) in _hanFaces)
        {
            if (region != _hanRegion)
            {
                Add(faces, family + "-" + weight + ".otf");
            }
        }

        // Reached only when no shipped file of this weight loaded, so that the chain still has a
        // face.
        if (faces.Count == 0)
        {
            faces.Add(SKTypeface.FromFamilyName(null, style) ?? SKTypeface.Default);
        }

        return new FontChain(faces, style);
    }

    private static void Add(List<SKTypeface> faces, string file)
    {
        if (!_typefaces.TryGetValue(file, out var typeface))
        {
            var path = Path.Combine(Resources.Root, "Fonts", file);
            typeface = File.Exists(path) ? SKTypeface.FromFile(path) : null;
            if (typeface == null)
            {
                Log.Warning($"UI font missing or unreadable, left out of the chain: Fonts/{file}");
            }

            _typefaces[file] = typeface;
        }

        if (typeface != null)
        {
            faces.Add(typeface);
        }
    }
}
