namespace Mossgrove.Platform.UI;

/// <summary>
/// Where a line may end. Words end at spaces; Chinese and Japanese, written without spaces,
/// may break between any two characters, except before closing punctuation and small kana
/// and after opening brackets. Korean keeps its words whole and breaks at spaces.
/// </summary>
internal static class LineBreaks
{
    private const string NO_LINE_START = "、。，．！？：；）」』》〉】〕ー々ゝゞ…・～〜ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ%),.!?:;";
    private const string NO_LINE_END = "（「『《〈【〔([";

    /// <summary>Fills <paramref name="breaks"/> with each index where a new line may start, in order, ending with the text's length.</summary>
    public static void Find(string text, int start, int end, List<int> breaks)
    {
        breaks.Clear();
        for (var i = start + 1; i < end; i++)
        {
            var before = text[i - 1];
            var after = text[i];
            var afterSpace = before == ' ' && after != ' ';
            var betweenIdeographs = (IsIdeographic(before) || IsIdeographic(after))
                && after != ' ' && before != ' '
                && !NO_LINE_START.Contains(after) && !NO_LINE_END.Contains(before)
                && !char.IsLowSurrogate(after);
            if (afterSpace || betweenIdeographs)
            {
                breaks.Add(i);
            }
        }

        breaks.Add(end);
    }

    /// <summary>Han, kana and the CJK symbols and full-width forms.</summary>
    public static bool IsIdeographic(char c) =>
        c is >= '\u3000' and <= '\u30FF' or >= '\u3400' and <= '\u4DBF' or >= '\u4E00' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';
}
