using System.Globalization;
using System.Text;

namespace Mossgrove.Platform.UI;

/// <summary>
/// Embedding levels of one line of text, after the parts of the Unicode bidirectional algorithm
/// a game's texts need: the paragraph takes the direction of its first strong letter, numbers
/// after right-to-left letters stay left to right inside them, separators between digits and
/// neutrals between letters of one direction take that direction. No explicit embeddings.
/// Level 0 reads left to right, 1 right to left, 2 is left-to-right text inside right-to-left.
/// </summary>
internal static class BidiLevels
{
    private enum Kind : byte
    {
        Left,
        Right,
        EuropeanNumber,
        ArabicNumber,
        Neutral,
        Mark,
    }

    /// <summary>Whether the paragraph of <paramref name="text"/> reads right to left: its first strong letter does.</summary>
    public static bool IsRightToLeft(string text, int start, int end)
    {
        for (var i = start; i < end; i += char.IsSurrogatePair(text, i) && i + 1 < end ? 2 : 1)
        {
            var kind = KindOf(CodepointAt(text, i));
            if (kind is Kind.Left or Kind.Right)
            {
                return kind == Kind.Right;
            }
        }

        return false;
    }

    /// <summary>Fills <paramref name="levels"/>, one per UTF-16 unit from <paramref name="start"/>, for a line of a paragraph read in the given direction.</summary>
    public static void Resolve(string text, int start, int end, bool rightToLeft, byte[] levels)
    {
        var length = end - start;
        var kinds = new Kind[length];
        var previous = Kind.Neutral;
        for (var i = 0; i < length; i++)
        {
            var kind = char.IsLowSurrogate(text[start + i]) && i > 0 ? kinds[i - 1] : KindOf(CodepointAt(text, start + i));
            kinds[i] = kind == Kind.Mark ? previous : kind;
            previous = kinds[i];
        }

        var paragraph = rightToLeft ? Kind.Right : Kind.Left;
        ResolveNumbers(kinds, paragraph);
        JoinSeparators(text, start, kinds);
        ResolveNeutrals(kinds, paragraph);
        var baseLevel = paragraph == Kind.Right ? (byte)1 : (byte)0;
        for (var i = 0; i < length; i++)
        {
            levels[i] = (baseLevel, kinds[i]) switch
            {
                (0, Kind.Left) => 0,
                (0, Kind.Right) => 1,
                (0, _) => 2,
                (_, Kind.Right) => 1,
                _ => 2,
            };
        }
    }

    /// <summary>A number after left-to-right letters is part of them; after right-to-left letters it is an Arabic-context number.</summary>
    private static void ResolveNumbers(Kind[] kinds, Kind paragraph)
    {
        var lastStrong = paragraph;
        for (var i = 0; i < kinds.Length; i++)
        {
            switch (kinds[i])
            {
                case Kind.Left or Kind.Right:
                    lastStrong = kinds[i];
                    break;
                case Kind.EuropeanNumber when lastStrong == Kind.Left:
                    kinds[i] = Kind.Left;
                    break;
                case Kind.EuropeanNumber when lastStrong == Kind.Right:
                    kinds[i] = Kind.ArabicNumber;
                    break;
            }
        }
    }

    /// <summary>"1,000", "3/5", "12:30": one separator between two numbers of one kind joins them; a percent sign sticks to its number.</summary>
    private static void JoinSeparators(string text, int start, Kind[] kinds)
    {
        for (var i = 1; i + 1 < kinds.Length; i++)
        {
            var c = text[start + i];
            if (kinds[i] == Kind.Neutral && c is ',' or '.' or ':' or '/' && kinds[i - 1] == kinds[i + 1] && kinds[i - 1] is Kind.EuropeanNumber or Kind.ArabicNumber)
            {
                kinds[i] = kinds[i - 1];
            }
        }

        for (var i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] == Kind.Neutral && text[start + i] is '%' or '+' or '-' or '#'
                && ((i > 0 && kinds[i - 1] is Kind.EuropeanNumber or Kind.ArabicNumber) || (i + 1 < kinds.Length && kinds[i + 1] is Kind.EuropeanNumber or Kind.ArabicNumber)))
            {
                kinds[i] = i > 0 && kinds[i - 1] is Kind.EuropeanNumber or Kind.ArabicNumber ? kinds[i - 1] : kinds[i + 1];
            }
        }
    }

    /// <summary>Neutrals between two strong sides of one direction take it (numbers count as right to left); otherwise the paragraph's.</summary>
    private static void ResolveNeutrals(Kind[] kinds, Kind paragraph)
    {
        var i = 0;
        while (i < kinds.Length)
        {
            if (kinds[i] != Kind.Neutral)
            {
                i++;
                continue;
            }

            var first = i;
            while (i < kinds.Length && kinds[i] == Kind.Neutral)
            {
                i++;
            }

            var before = first == 0 ? paragraph : Direction(kinds[first - 1]);
            var after = i == kinds.Length ? paragraph : Direction(kinds[i]);
            var resolved = before == after ? before : paragraph;
            for (var j = first; j < i; j++)
            {
                kinds[j] = resolved;
            }
        }
    }

    private static Kind Direction(Kind kind) => kind == Kind.Left ? Kind.Left : Kind.Right;

    private static int CodepointAt(string text, int index) =>
        Rune.TryGetRuneAt(text, index, out var rune) ? rune.Value : text[index];

    private static Kind KindOf(int codepoint)
    {
        if (codepoint is >= '0' and <= '9' or >= 0x06F0 and <= 0x06F9 or >= 0xFF10 and <= 0xFF19)
        {
            return Kind.EuropeanNumber;
        }

        if (codepoint is >= 0x0660 and <= 0x066C)
        {
            return Kind.ArabicNumber;
        }

        if (!Rune.IsValid(codepoint))
        {
            return Kind.Neutral;
        }

        var category = Rune.GetUnicodeCategory(new Rune(codepoint));
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format)
        {
            return Kind.Mark;
        }

        var rightToLeft = codepoint is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF or >= 0x10800 and <= 0x10FFF or >= 0x1E800 and <= 0x1EFFF;
        if (rightToLeft)
        {
            return Kind.Right;
        }

        return category is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
            ? Kind.Left
            : Kind.Neutral;
    }
}
