using System.Text;
using SkiaSharp;

namespace Mossgrove.Platform.UI;

/// <summary>
/// Where a field's text and caret go in its rect, measured with the same HarfBuzz shaper the
/// text is drawn with. A multi-line field wraps at spaces (inside a word too long for a line,
/// between clusters) and shows the lines around the caret; a single-line field shows the part
/// of its text around the caret. The field draws <see cref="DisplayText"/> unwrapped, so the
/// lines drawn are exactly the lines measured. Positions assume left-to-right text. Runs only
/// when the text, the caret or the rect change.
/// </summary>
internal sealed class TextFieldLayout : IDisposable
{
    private readonly List<Line> _lines = new();
    private readonly StringBuilder _display = new();
    private string _wrappedValue = string.Empty;
    private WrapKey _wrapKey;
    private bool _wrapped;
    private int _lastCaret = -1;
    private int _firstLine;
    private int _firstIndex;
    private int _visibleEnd;
    private SKFont? _font;
    private FontChain _chain = null!;

    public string DisplayText { get; private set; } = string.Empty;

    /// <summary>The caret's distance from the rect's left edge, in reference units.</summary>
    public float CaretX { get; private set; }

    /// <summary>The caret's distance from the rect's top edge to the top of its line, in reference units.</summary>
    public float CaretTop { get; private set; }

    public float LineHeight { get; private set; }

    /// <summary>The distance from the rect's top to the first line drawn: a single line sits in the middle.</summary>
    public float TextTop { get; private set; }

    /// <summary>Lays out <paramref name="value"/> with the caret at <paramref name="caret"/>; does nothing when nothing changed.</summary>
    public void Update(string value, int caret, float fontSize, bool bold, float width, float height, bool multiLine)
    {
        var key = new WrapKey(fontSize, bold, width, height, multiLine);
        var rewrap = !_wrapped || !ReferenceEquals(value, _wrappedValue) || key != _wrapKey;
        if (!rewrap && caret == _lastCaret)
        {
            return;
        }

        Use(fontSize, bold);
        if (rewrap)
        {
            _wrapped = true;
            _wrappedValue = value;
            _wrapKey = key;
            var metrics = _font!.Metrics;
            LineHeight = metrics.Descent - metrics.Ascent + metrics.Leading;
            Wrap(value, multiLine ? width : float.PositiveInfinity);
        }

        _lastCaret = caret;
        if (multiLine)
        {
            TextTop = 0f;
            ShowLinesAround(value, caret, height);
        }
        else
        {
            TextTop = (height - LineHeight) * 0.5f;
            ShowSpanAround(value, caret, width);
        }
    }

    /// <summary>The caret index nearest a point given from the rect's top-left corner (x right, y down).</summary>
    public int IndexAt(string value, float x, float yFromTop, float fontSize, bool bold, bool multiLine)
    {
        Use(fontSize, bold);
        if (!multiLine)
        {
            return Nearest(value, _firstIndex, _visibleEnd, x);
        }

        var visible = Math.Clamp((int)MathF.Floor((yFromTop - TextTop) / LineHeight), 0, _lines.Count - 1 - _firstLine);
        var line = _lines[_firstLine + visible];
        var last = line.Soft ? GraphemeClusters.Previous(value, line.End) : line.End;
        return Nearest(value, line.Start, last, x);
    }

    /// <summary>The caret index on the line above or below the caret's, nearest the caret's x; the caret itself past the first or last line.</summary>
    public int IndexOnNextLine(string value, int caret, int direction, float fontSize, bool bold)
    {
        var line = LineOf(caret) + direction;
        if (line < 0 || line >= _lines.Count)
        {
            return caret;
        }

        Use(fontSize, bold);
        var target = _lines[line];
        var last = target.Soft ? GraphemeClusters.Previous(value, target.End) : target.End;
        return Nearest(value, target.Start, last, CaretX);
    }

    public void Dispose()
    {
        _font?.Dispose();
        _font = null;
    }

    private void Use(float fontSize, bool bold)
    {
        _chain = UiFonts.Chain(bold);
        if (_font == null || _font.Typeface != _chain.Primary)
        {
            _font?.Dispose();
            _font = new SKFont(_chain.Primary, fontSize) { Subpixel = true };
        }

        _font.Size = fontSize;
    }

    private void Wrap(string value, float maxWidth)
    {
        _lines.Clear();
        var paragraphStart = 0;
        while (true)
        {
            var lineBreak = value.IndexOf('\n', paragraphStart);
            var paragraphEnd = lineBreak < 0 ? value.Length : lineBreak;
            WrapParagraph(value, paragraphStart, paragraphEnd, maxWidth);
            if (lineBreak < 0)
            {
                return;
            }

            paragraphStart = lineBreak + 1;
        }
    }

    /// <summary>Greedy: a line breaks after its last space, or before the cluster that overflows when it has no space; spaces hang past the edge.</summary>
    private void WrapParagraph(string value, int start, int end, float maxWidth)
    {
        var lineStart = start;
        var breakAfterSpace = -1;
        var index = float.IsFinite(maxWidth) ? start : end;
        while (index < end)
        {
            var next = GraphemeClusters.Next(value, index);
            var isSpace = value[index] == ' ';
            if (!isSpace && index > lineStart && Measure(value, lineStart, next) > maxWidth)
            {
                var cut = breakAfterSpace > lineStart ? breakAfterSpace : index;
                _lines.Add(new Line(lineStart, cut, Soft: true));
                lineStart = cut;
                breakAfterSpace = -1;
                continue;
            }

            if (isSpace)
            {
                breakAfterSpace = next;
            }

            index = next;
        }

        _lines.Add(new Line(lineStart, end, Soft: false));
    }

    private void ShowLinesAround(string value, int caret, float height)
    {
        var visibleCount = Math.Max(1, (int)MathF.Floor(height / LineHeight));
        var caretLine = LineOf(caret);
        _firstLine = Math.Clamp(_firstLine, Math.Max(0, caretLine - visibleCount + 1), caretLine);
        _firstLine = Math.Min(_firstLine, Math.Max(0, _lines.Count - visibleCount));
        _display.Clear();
        var lastLine = Math.Min(_lines.Count, _firstLine + visibleCount);
        for (var i = _firstLine; i < lastLine; i++)
        {
            if (i > _firstLine)
            {
                _display.Append('\n');
            }

            _display.Append(value, _lines[i].Start, _lines[i].End - _lines[i].Start);
        }

        DisplayText = _display.ToString();
        CaretX = Measure(value, _lines[caretLine].Start, caret);
        CaretTop = TextTop + (caretLine - _firstLine) * LineHeight;
    }

    /// <summary>
    /// Keeps the caret in view: the span starts no later than the caret; a caret past the right
    /// edge brings it to the edge; room left on the right after a deletion is filled from the
    /// left. Walks from the caret, so a long text costs what is shown, not its whole length.
    /// </summary>
    private void ShowSpanAround(string value, int caret, float width)
    {
        _firstIndex = Math.Min(GraphemeClusters.AtOrAfter(value, _firstIndex), caret);
        var caretPastEdge = Measure(value, _firstIndex, caret) > width;
        if (caretPastEdge)
        {
            _firstIndex = caret;
        }

        var shownUpTo = caretPastEdge ? caret : value.Length;
        while (_firstIndex > 0 && Measure(value, GraphemeClusters.Previous(value, _firstIndex), shownUpTo) <= width)
        {
            _firstIndex = GraphemeClusters.Previous(value, _firstIndex);
        }

        _visibleEnd = caret;
        while (_visibleEnd < value.Length && Measure(value, _firstIndex, GraphemeClusters.Next(value, _visibleEnd)) <= width)
        {
            _visibleEnd = GraphemeClusters.Next(value, _visibleEnd);
        }

        DisplayText = value.Substring(_firstIndex, _visibleEnd - _firstIndex);
        CaretX = Measure(value, _firstIndex, caret);
        CaretTop = TextTop;
    }

    private int LineOf(int caret)
    {
        var line = 0;
        while (line + 1 < _lines.Count && _lines[line + 1].Start <= caret)
        {
            line++;
        }

        return line;
    }

    /// <summary>The cluster boundary between <paramref name="first"/> and <paramref name="last"/> nearest <paramref name="x"/>, measured from <paramref name="first"/>.</summary>
    private int Nearest(string value, int first, int last, float x)
    {
        var best = first;
        var bestDistance = float.MaxValue;
        for (var boundary = first; ; boundary = GraphemeClusters.Next(value, boundary))
        {
            var distance = MathF.Abs(Measure(value, first, boundary) - x);
            if (distance < bestDistance)
            {
                best = boundary;
                bestDistance = distance;
            }

            if (boundary >= last)
            {
                return best;
            }
        }
    }

    private float Measure(string value, int start, int end) =>
        end <= start ? 0f : TextShaper.Measure(value, start, end, _chain, _font!.Size);

    private readonly record struct Line(int Start, int End, bool Soft);

    private readonly record struct WrapKey(float FontSize, bool Bold, float Width, float Height, bool MultiLine);
}
