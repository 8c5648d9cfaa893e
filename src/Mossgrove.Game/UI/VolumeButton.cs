/*
 * Shows one channel's volume as a two-line caption. Bind must supply the caption and localisation
 * before Start or Refresh runs, and a later change of level shows only once Refresh is called
 * again.
 */
using System.Globalization;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.UI.Sound;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>A settings button whose caption is its channel's name in the player's language over the level in percent.</summary>
public sealed class VolumeButton : Component
{
    private Text _caption = null!;
    private ILocalization _localization = null!;
    private string _key = string.Empty;
    private Func<VolumeLevels?> _levels = static () => null;

    public VolumeChannel Channel { get; private set; }

    public void Bind(Text caption, ILocalization localization, string key, VolumeChannel channel, Func<VolumeLevels?> levels)
    {
        _caption = caption;
        _localization = localization;
        _key = key;
        Channel = channel;
        _levels = levels;
    }

    /// <summary>
    /// Asks the delegate for the levels on each call; when it returns null, the caption reads 100%.
    /// </summary>
    public void Refresh() =>
        _caption.Value = string.Create(CultureInfo.InvariantCulture, $"{_localization.Get(_key)}\n{_levels()?.Percent(Channel) ?? 100}%");

    protected override void Start() => Refresh();
}
