using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Mossgrove.Platform.UI;

/// <summary>
/// Shapes one line of text with HarfBuzz: splits it into runs of one direction and one face of
/// the chain, shapes each run in its direction and lays the runs out in reading order, so
/// Arabic joins right to left with its Western digits kept in order inside it and a kanji the
/// Latin face lacks comes from a CJK face. Runs only when a text changes, never per frame.
/// </summary>
internal static class TextShaper
{
    public static float Measure(string text, int start, int end, FontChain chain, float size)
    {
        var width = 0f;
        foreach (var run in Shape(text, start, end, chain, size))
        {
            width += run.Width;
        }

        return width;
    }

    /// <summary>Draws a line of a paragraph that reads in the given direction (a wrapped Arabic line may start with a number).</summary>
    public static void Draw(SKCanvas canvas, string text, int start, int end, bool rightToLeft, float x, float baseline, FontChain chain, float size, SKPaint paint)
    {
        var runs = Shape(text, start, end, chain, size, rightToLeft);
        if (runs.Count == 0)
        {
            return;
        }

        using var builder = new SKTextBlobBuilder();
        var pen = 0f;
        foreach (var run in runs)
        {
            using var font = Font(chain, run.Face, size);
            var buffer = builder.AllocatePositionedRun(font, run.Glyphs.Length);
            var glyphs = buffer.Glyphs;
            var positions = buffer.Positions;
            for (var i = 0; i < run.Glyphs.Length; i++)
            {
                glyphs[i] = (ushort)run.Glyphs[i];
                positions[i] = new SKPoint(run.Points[i].X + pen, run.Points[i].Y);
            }

            pen += run.Width;
        }

        using var blob = builder.Build();
        if (blob != null)
        {
            canvas.DrawText(blob, x, baseline, paint);
        }
    }

    /// <summary>The line's runs in visual order, left to right; the paragraph's direction is the line's own unless given.</summary>
    internal static List<ShapedRun> Shape(string text, int start, int end, FontChain chain, float size, bool? rightToLeft = null)
    {
        var runs = new List<ShapedRun>();
        if (end <= start)
        {
            return runs;
        }

        var levels = new byte[end - start];
        BidiLevels.Resolve(text, start, end, rightToLeft ?? BidiLevels.IsRightToLeft(text, start, end), levels);
        var faces = Faces(text, start, end, chain);
        var runStart = 0;
        for (var i = 1; i <= levels.Length; i++)
        {
            if (i == levels.Length || levels[i] != levels[runStart] || faces[i] != faces[runStart])
            {
                runs.Add(ShapeRun(text, start + runStart, i - runStart, levels[runStart], faces[runStart], chain, size));
                runStart = i;
            }
        }

        Reorder(runs);
        return runs;
    }

    /// <summary>
    /// The face of each UTF-16 unit. Spaces, digits, punctuation and marks stay in the face of the
    /// letters before them when it has them, so a run is not cut at every space; a letter takes
    /// the first face of the chain that has it.
    /// </summary>
    private static int[] Faces(string text, int start, int end, FontChain chain)
    {
        var faces = new int[end - start];
        var previous = -1;
        for (var i = start; i < end; i++)
        {
            if (char.IsLowSurrogate(text[i]) && i > start)
            {
                faces[i - start] = faces[i - start - 1];
                continue;
            }

            var codepoint = Rune.TryGetRuneAt(text, i, out var rune) ? rune.Value : text[i];
            var face = previous >= 0 && !IsLetter(rune) && chain.Has(previous, codepoint) ? previous : chain.FaceFor(codepoint);
            faces[i - start] = face;
            previous = face;
        }

        return faces;
    }

    private static ShapedRun ShapeRun(string text, int start, int length, byte level, int face, FontChain chain, float size)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text, start, length);
        buffer.Direction = level % 2 == 1 ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        using var font = Font(chain, face, size);
        var result = chain.Face(face).Shape(buffer, 0f, 0f, font);
        return new ShapedRun(start, length, face, level, result.Codepoints, result.Points, result.Width);
    }

    /// <summary>From the highest level down, each stretch of runs at that level or above reads in the opposite order.</summary>
    private static void Reorder(List<ShapedRun> runs)
    {
        var highest = 0;
        foreach (var run in runs)
        {
            highest = Math.Max(highest, run.Level);
        }

        for (var level = highest; level >= 1; level--)
        {
            var i = 0;
            while (i < runs.Count)
            {
                if (runs[i].Level < level)
                {
                    i++;
                    continue;
                }

                var first = i;
                while (i < runs.Count && runs[i].Level >= level)
                {
                    i++;
                }

                runs.Reverse(first, i - first);
            }
        }
    }

    private static SKFont Font(FontChain chain, int face, float size) =>
        new(chain.Face(face).Typeface, size) { Subpixel = true, Edging = SKFontEdging.Antialias };

    private static bool IsLetter(Rune rune) => Rune.IsLetter(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.SpacingCombiningMark;
}
