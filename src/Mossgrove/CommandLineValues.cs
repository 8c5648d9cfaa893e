using System.Globalization;

namespace Mossgrove;

/// <summary>How the command line's values read; each gives null for a value it refuses.</summary>
public static class CommandLineValues
{
    public static string? Text(string value) => value.Trim().Length > 0 ? value : null;

    public static int? Count(string value, int minimum, int maximum) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count >= minimum && count <= maximum ? count : null;

    public static int? Signed(string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>"A-B" with A &lt;= B &lt;= <paramref name="maximum"/>.</summary>
    public static (int First, int Last)? Range(string value, int maximum) =>
        Pair(value, '-') is var (first, last) && first <= last && last <= maximum ? (first, last) : null;

    /// <summary>"WxH" with each side from <paramref name="minimum"/> to <paramref name="maximum"/>.</summary>
    public static (int Width, int Height)? Size(string value, int minimum, int maximum) =>
        Pair(value, 'x') is var (width, height) && width >= minimum && width <= maximum && height >= minimum && height <= maximum ? (width, height) : null;

    private static (int, int)? Pair(string value, char separator)
    {
        var parts = value.Split(separator);
        return parts.Length == 2 && Count(parts[0], 0, int.MaxValue) is { } first && Count(parts[1], 0, int.MaxValue) is { } second ? (first, second) : null;
    }
}
