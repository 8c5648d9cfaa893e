using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Mossgrove.Platform.UI;

/// <summary>
/// The faces of one weight in the order a character looks for its glyph: the shipped faces
/// first, then whatever face the system's font manager offers for a character none of them
/// has (typed or downloaded text), found once per character and kept. Main thread only.
/// </summary>
internal sealed class FontChain
{
    private readonly List<SKShaper> _faces = new();
    private readonly List<SKFont> _coverage = new();
    private readonly Dictionary<int, int> _systemFaceOf = new();
    private readonly SKFontStyle _style;
    private readonly int _shippedCount;

    public FontChain(IReadOnlyList<SKTypeface> shipped, SKFontStyle style)
    {
        _style = style;
        foreach (var typeface in shipped)
        {
            AddFace(typeface);
        }

        _shippedCount = _faces.Count;
    }

    public int ShippedCount => _shippedCount;

    public SKShaper Face(int index) => _faces[index];

    public SKTypeface Primary => _faces[0].Typeface;

    /// <summary>The first face with a glyph for <paramref name="codepoint"/>; the primary face when no face on this machine has one.</summary>
    public int FaceFor(int codepoint)
    {
        for (var i = 0; i < _shippedCount; i++)
        {
            if (_coverage[i].ContainsGlyph(codepoint))
            {
                return i;
            }
        }

        return SystemFaceFor(codepoint);
    }

    /// <summary>The first shipped face with a glyph for <paramref name="codepoint"/>, or -1: what the shipped fonts alone can draw.</summary>
    public int ShippedFaceFor(int codepoint)
    {
        for (var i = 0; i < _shippedCount; i++)
        {
            if (_coverage[i].ContainsGlyph(codepoint))
            {
                return i;
            }
        }

        return -1;
    }

    public bool Has(int face, int codepoint) => _coverage[face].ContainsGlyph(codepoint);

    private int SystemFaceFor(int codepoint)
    {
        if (_systemFaceOf.TryGetValue(codepoint, out var known))
        {
            return known;
        }

        var found = 0;
        var typeface = SKFontManager.Default.MatchCharacter(null, _style, null, codepoint);
        if (typeface != null && typeface.GlyphCount > 0 && Covers(typeface, codepoint))
        {
            found = IndexOf(typeface);
        }
        else
        {
            typeface?.Dispose();
        }

        _systemFaceOf[codepoint] = found;
        return found;
    }

    private int IndexOf(SKTypeface typeface)
    {
        for (var i = _shippedCount; i < _faces.Count; i++)
        {
            if (_faces[i].Typeface.FamilyName == typeface.FamilyName && _faces[i].Typeface.FontStyle.Weight == typeface.FontStyle.Weight)
            {
                typeface.Dispose();
                return i;
            }
        }

        AddFace(typeface);
        return _faces.Count - 1;
    }

    private void AddFace(SKTypeface typeface)
    {
        _faces.Add(new SKShaper(typeface));
        _coverage.Add(new SKFont(typeface));
    }

    private static bool Covers(SKTypeface typeface, int codepoint)
    {
        using var font = new SKFont(typeface);
        return font.ContainsGlyph(codepoint);
    }
}
