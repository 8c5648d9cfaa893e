using SkiaSharp;

namespace Mossgrove.Platform.UI;

/// <summary>
/// Breaks a text into lines that fit a width, measuring each candidate with the same shaping
/// the text is drawn with, so the widths match what is drawn. A word wider than a whole line
/// is cut between characters rather than left to overflow. Runs only when a text changes,
/// never per frame.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<string> _lines = new();
    private readonly List<float> _widths = new();
    private readonly List<bool> _rightToLeft = new();
    private readonly List<int> _breaks = new();

    public IReadOnlyList<string> Lines => _lines;

    public IReadOnlyList<float> Widths => _widths;

    /// <summary>Whether each line belongs to a paragraph that reads right to left.</summary>
    public IReadOnlyList<bool> RightToLeft => _rightToLeft;

    public float LineHeight { get; private set; }

    public float Ascent { get; private set; }

    public float Width { get; private set; }

    public float Height => LineHeight * _lines.Count;

    public void Build(string text, FontChain chain, SKFont font, float maxWidth, bool wrap, float lineSpacing)
    {
        _lines.Clear();
        _widths.Clear();
        _rightToLeft.Clear();
        var metrics = font.Metrics;
        Ascent = -metrics.Ascent;
        LineHeight = (metrics.Descent - metrics.Ascent + metrics.Leading) * lineSpacing;
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var rightToLeft = BidiLevels.IsRightToLeft(paragraph, 0, paragraph.Length);
            if (wrap)
            {
                Wrap(paragraph, chain, font.Size, maxWidth, rightToLeft);
            }
            else
            {
                Add(paragraph, 0, paragraph.Length, chain, font.Size, rightToLeft);
            }
        }

        Width = 0f;
        foreach (var width in _widths)
        {
            Width = MathF.Max(Width, width);
        }
    }

    /// <summary>Greedy: each line takes as many break-separated pieces as fit; a piece too wide for a line of its own is cut between clusters.</summary>
    private void Wrap(string paragraph, FontChain chain, float size, float maxWidth, bool rightToLeft)
    {
        LineBreaks.Find(paragraph, 0, paragraph.Length, _breaks);
        var firstLine = _lines.Count;
        var lineStart = 0;
        var fitEnd = -1;
        var fitNext = -1;
        var next = 0;
        while (next < _breaks.Count)
        {
            var candidate = _breaks[next];
            var contentEnd = TrimSpaces(paragraph, lineStart, candidate);
            if (TextShaper.Measure(paragraph, lineStart, contentEnd, chain, size) <= maxWidth)
            {
                fitEnd = contentEnd;
                fitNext = candidate;
                next++;
                continue;
            }

            if (fitEnd > lineStart)
            {
                Add(paragraph, lineStart, fitEnd, chain, size, rightToLeft);
                lineStart = fitNext;
            }
            else
            {
                var cut = CutInside(paragraph, lineStart, contentEnd, chain, size, maxWidth);
                Add(paragraph, lineStart, cut, chain, size, rightToLeft);
                lineStart = SkipSpaces(paragraph, cut);
            }

            fitEnd = -1;
        }

        var lastEnd = TrimSpaces(paragraph, lineStart, paragraph.Length);
        if (lastEnd > lineStart || _lines.Count == firstLine)
        {
            Add(paragraph, lineStart, lastEnd, chain, size, rightToLeft);
        }
    }

    /// <summary>The last cluster boundary up to which the piece still fits; at least one cluster, so every line makes progress.</summary>
    private static int CutInside(string text, int start, int end, FontChain chain, float size, float maxWidth)
    {
        var cut = GraphemeClusters.Next(text, start);
        while (cut < end)
        {
            var further = GraphemeClusters.Next(text, cut);
            if (TextShaper.Measure(text, start, further, chain, size) > maxWidth)
            {
                break;
            }

            cut = further;
        }

        return cut;
    }

    private static int SkipSpaces(string text, int index)
    {
        while (index < text.Length && text[index] == ' ')
        {
            index++;
        }

        return index;
    }

    private static int TrimSpaces(string text, int start, int end)
    {
        while (end > start && text[end - 1] == ' ')
        {
            end--;
        }

        return end;
    }

    private void Add(string paragraph, int start, int end, FontChain chain, float size, bool rightToLeft)
    {
        _lines.Add(paragraph.Substring(start, end - start));
        _widths.Add(TextShaper.Measure(paragraph, start, end, chain, size));
        _rightToLeft.Add(rightToLeft);
    }
}
