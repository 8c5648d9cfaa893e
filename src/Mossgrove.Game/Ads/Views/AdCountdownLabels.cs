using System.Globalization;

namespace Mossgrove.Game.Ads.Views;

/// <summary>"Prefix N" texts built once per number, so a ticking countdown allocates nothing after its first run.</summary>
internal sealed class AdCountdownLabels
{
    private readonly string _prefix;
    private string?[] _labels = new string?[32];

    public AdCountdownLabels(string prefix)
    {
        _prefix = prefix;
    }

    public string Get(int seconds)
    {
        seconds = Math.Max(0, seconds);
        if (seconds >= _labels.Length)
        {
            Array.Resize(ref _labels, seconds + 1);
        }

        return _labels[seconds] ??= _prefix + seconds.ToString(CultureInfo.InvariantCulture);
    }
}
