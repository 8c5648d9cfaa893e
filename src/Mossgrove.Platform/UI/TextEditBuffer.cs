using System.Text;

namespace Mossgrove.Platform.UI;

/// <summary>
/// The text of a field and its caret, edited a grapheme cluster at a time. The length limit
/// counts grapheme clusters, not chars, so an accented letter or a toned emoji is one, as the
/// player sees it. Control characters are dropped; a single-line buffer turns line breaks
/// and tabs into spaces, a multi-line one keeps line breaks as "\n".
/// </summary>
internal sealed class TextEditBuffer
{
    private readonly StringBuilder _filtered = new();

    public string Value { get; private set; } = string.Empty;

    /// <summary>A char index, always on a grapheme cluster boundary.</summary>
    public int Caret { get; private set; }

    /// <summary>Most grapheme clusters the text may hold; 0 for no limit.</summary>
    public int Limit { get; set; }

    public bool MultiLine { get; set; }

    /// <summary>Replaces the text (filtered and cut to the limit) and puts the caret at its end; true when the text changed.</summary>
    public bool SetValue(string? value)
    {
        var old = Value;
        Value = string.Empty;
        Caret = 0;
        Insert(value ?? string.Empty);
        Caret = Value.Length;
        return Value != old;
    }

    /// <summary>Puts the caret on the nearest cluster boundary at or after <paramref name="index"/>.</summary>
    public void SetCaret(int index) => Caret = GraphemeClusters.AtOrAfter(Value, Math.Clamp(index, 0, Value.Length));

    /// <summary>Inserts at the caret as much of the text as the limit leaves room for; true when anything went in.</summary>
    public bool Insert(string text)
    {
        var filtered = Filter(text);
        if (filtered.Length == 0)
        {
            return false;
        }

        var taken = Limit <= 0 ? filtered.Length : FittingPrefixLength(filtered);
        if (taken == 0)
        {
            return false;
        }

        Value = Value.Insert(Caret, filtered[..taken]);
        Caret = GraphemeClusters.AtOrAfter(Value, Caret + taken);
        return true;
    }

    /// <summary>Typed code points the platform could not mean as text (a surrogate half, past the Unicode range) are ignored.</summary>
    public bool InsertCodePoint(int codePoint) => Rune.TryCreate(codePoint, out var rune) && Insert(rune.ToString());

    public bool Backspace()
    {
        if (Caret == 0)
        {
            return false;
        }

        var start = GraphemeClusters.Previous(Value, Caret);
        Value = Value.Remove(start, Caret - start);
        Caret = start;
        return true;
    }

    public bool Delete()
    {
        if (Caret >= Value.Length)
        {
            return false;
        }

        Value = Value.Remove(Caret, GraphemeClusters.Next(Value, Caret) - Caret);
        return true;
    }

    public void MoveLeft() => Caret = GraphemeClusters.Previous(Value, Caret);

    public void MoveRight() => Caret = GraphemeClusters.Next(Value, Caret);

    /// <summary>To the start of the caret's line (the text's start on a single line).</summary>
    public void MoveHome() => Caret = Caret == 0 ? 0 : Value.LastIndexOf('\n', Caret - 1) + 1;

    /// <summary>To the end of the caret's line (the text's end on a single line).</summary>
    public void MoveEnd()
    {
        var lineBreak = Value.IndexOf('\n', Caret);
        Caret = lineBreak < 0 ? Value.Length : lineBreak;
    }

    /// <summary>How many chars of <paramref name="text"/>, in whole clusters, fit under the limit when inserted at the caret.</summary>
    private int FittingPrefixLength(string text)
    {
        var taken = 0;
        while (taken < text.Length)
        {
            var next = GraphemeClusters.Next(text, taken);
            if (GraphemeClusters.Count(Value.Insert(Caret, text[..next])) > Limit)
            {
                break;
            }

            taken = next;
        }

        return taken;
    }

    private string Filter(string text)
    {
        _filtered.Clear();
        var previousWasReturn = false;
        foreach (var rune in text.EnumerateRunes())
        {
            var isReturn = rune.Value == '\r';
            if (rune.Value == '\n' && previousWasReturn)
            {
                previousWasReturn = false;
                continue;
            }

            previousWasReturn = isReturn;
            if (isReturn || rune.Value == '\n')
            {
                _filtered.Append(MultiLine ? '\n' : ' ');
            }
            else if (rune.Value == '\t')
            {
                _filtered.Append(' ');
            }
            else if (!Rune.IsControl(rune) && rune != Rune.ReplacementChar)
            {
                _filtered.Append(rune.ToString());
            }
        }

        return _filtered.ToString();
    }
}
