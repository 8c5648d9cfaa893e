using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Mossgrove.Platform.UI;

/// <summary>
/// The faces of one weight in the order a character looks for its glyph: the shipped faces
/// first, then whatever face the system's font manager offers for a character none of them
/// has (typed or downloaded text), found once per character and kept. The system faces are
/// found and added under a lock, since tests measure texts on several threads at once.
/// </summary>
internal sealed class FontChain
{
    private readonly List<SKShaper> _faces = new();
    private readonly List<SKFont> _coverage = new();
    private readonly Dictionary<int, int> _systemFaceOf = new();
    private readonly object _gate = new();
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

    public SKShaper Face(int index)
    {
        if (index < _shippedCount)
        {
            return _faces[index];
        }

        lock (_gate)
        {
            return _faces[index];
        }
    }

    public SKTypeface Primary => _faces[0].Typeface;

    /// <summary>The first face with a glyph for <paramref name="codepoint"/>; the primary face when no face on this machine has one.</summary>
    public int FaceFor(int codepoint)
    {
        var shipped = ShippedFaceFor(codepoint);
        return shipped >= 0 ? shipped : SystemFaceFor(codepoint);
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

    public bool Has(int face, int codepoint)
    {
        if (face < _shippedCount)
        {
            return _coverage[face].ContainsGlyph(codepoint);
        }

        lock (_gate)
        {
            return _coverage[face].ContainsGlyph(codepoint);
        }
    }

    private int SystemFaceFor(int codepoint)
    {
        lock (_gate)
        {
            return _systemFaceOf.TryGetValue(codepoint, out var known) ? known : FindSystemFace(codepoint);
        }
    }

    private int FindSystemFace(int codepoint)
    {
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
