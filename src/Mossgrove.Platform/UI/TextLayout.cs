using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Mossgrove.Platform.UI;

/// <summary>
/// Breaks a text into lines that fit a width, measuring each candidate with HarfBuzz so the
/// widths match what is drawn. Runs only when a text changes, never per frame.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<string> _lines = new();
    private readonly List<float> _widths = new();

    public IReadOnlyList<string> Lines => _lines;

    public IReadOnlyList<float> Widths => _widths;

    public float LineHeight { get; private set; }

    public float Ascent { get; private set; }

    public float Width { get; private set; }

    public float Height => LineHeight * _lines.Count;

    public void Build(string text, SKShaper shaper, SKFont font, float maxWidth, bool wrap, float lineSpacing)
    {
        _lines.Clear();
        _widths.Clear();
        var metrics = font.Metrics;
        Ascent = -metrics.Ascent;
        LineHeight = (metrics.Descent - metrics.Ascent + metrics.Leading) * lineSpacing;
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (wrap)
            {
                Wrap(paragraph, shaper, font, maxWidth);
            }
            else
            {
                Add(paragraph, Measure(paragraph, shaper, font));
            }
        }

        Width = 0f;
        foreach (var width in _widths)
        {
            Width = MathF.Max(Width, width);
        }
    }

    public static float Measure(string line, SKShaper shaper, SKFont font) => line.Length == 0 ? 0f : shaper.Shape(line, font).Width;

    private void Wrap(string paragraph, SKShaper shaper, SKFont font, float maxWidth)
    {
        var words = paragraph.Split(' ');
        var line = string.Empty;
        var lineWidth = 0f;
        foreach (var word in words)
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            var candidateWidth = Measure(candidate, shaper, font);
            if (line.Length > 0 && candidateWidth > maxWidth)
            {
                Add(line, lineWidth);
                line = word;
                lineWidth = Measure(word, shaper, font);
            }
            else
            {
                line = candidate;
                lineWidth = candidateWidth;
            }
        }

        Add(line, lineWidth);
    }

    private void Add(string line, float width)
    {
        _lines.Add(line);
        _widths.Add(width);
    }
}
