using System.Globalization;

namespace Mossgrove.Platform.UI;

/// <summary>
/// Steps through a text by what a reader sees as one character (a letter with its accents, an
/// emoji with its skin tone), so the caret never lands inside one and a limit counts them.
/// </summary>
internal static class GraphemeClusters
{
    public static int Next(string text, int index) =>
        index >= text.Length ? text.Length : index + StringInfo.GetNextTextElementLength(text, index);

    public static int Previous(string text, int index)
    {
        var boundary = 0;
        while (boundary < index)
        {
            var next = Next(text, boundary);
            if (next >= index)
            {
                return boundary;
            }

            boundary = next;
        }

        return boundary;
    }

    /// <summary>The nearest boundary at or after <paramref name="index"/>.</summary>
    public static int AtOrAfter(string text, int index)
    {
        var boundary = 0;
        while (boundary < index)
        {
            boundary = Next(text, boundary);
        }

        return Math.Min(boundary, text.Length);
    }

    public static int Count(string text)
    {
        var count = 0;
        for (var index = 0; index < text.Length; index = Next(text, index))
        {
            count++;
        }

        return count;
    }
}
