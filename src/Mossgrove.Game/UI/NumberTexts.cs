namespace Mossgrove.Game.UI;

/// <summary>
/// Texts of numbers in one wording, each made once: the pop-ups over the field show the same few
/// numbers goal after goal, and a text made anew each time is garbage in play.
/// </summary>
public sealed class NumberTexts
{
    private readonly Func<int, string> _make;
    private readonly Dictionary<int, string> _made = new();
    private string? _wording;

    public NumberTexts(Func<int, string> make) => _make = make;

    /// <summary>Makes the texts of 1 to <paramref name="last"/> ahead, for building time: a streak's next number must not be made mid-play.</summary>
    public void Prepare(int last, string wording)
    {
        _made.EnsureCapacity(last);
        for (var value = 1; value <= last; value++)
        {
            Get(value, wording);
        }
    }

    /// <summary>The text of <paramref name="value"/>; a new <paramref name="wording"/> (another language) drops the texts made in the old one.</summary>
    public string Get(int value, string wording)
    {
        if (!ReferenceEquals(wording, _wording))
        {
            _made.Clear();
            _wording = wording;
        }

        if (!_made.TryGetValue(value, out var text))
        {
            text = _make(value);
            _made[value] = text;
        }

        return text;
    }
}
