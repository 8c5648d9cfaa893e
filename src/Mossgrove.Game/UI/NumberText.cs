using System.Globalization;
using Mossgrove.Game.Core.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// A text showing one number, formatted again only when the number or its wording changes: the
/// HUD is told its counters on every goal, and a text made anew each time is garbage in play.
/// Only this may set the text's value.
/// </summary>
public sealed class NumberText
{
    private const string PLAIN = "{0}";

    private readonly Text _text;
    private string? _format;
    private int _value;

    public NumberText(Text text) => _text = text;

    /// <summary>Shows the number in plain digits.</summary>
    public void Show(int value)
    {
        if (!IsShown(PLAIN, value))
        {
            _text.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shows the number in the wording <paramref name="key"/> has in the current language.</summary>
    public void Show(ILocalization localization, string key, int value)
    {
        if (!IsShown(localization.Get(key), value))
        {
            _text.Value = Util.Format(localization, key, value);
        }
    }

    private bool IsShown(string format, int value)
    {
        if (ReferenceEquals(format, _format) && value == _value)
        {
            return true;
        }

        _format = format;
        _value = value;
        return false;
    }
}
