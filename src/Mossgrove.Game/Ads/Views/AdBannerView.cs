using Mossgrove.Game.Ads.Desktop;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Ads.Views;

/// <summary>Shows the banner strip exactly while the network's banner is visible; sits on a holder that stays active.</summary>
public sealed class AdBannerView : Component
{
    private AdBanner? _banner;
    private SceneObject? _strip;

    public SceneObject Strip => _strip!;

    internal void Bind(AdBanner banner, SceneObject strip)
    {
        _banner = banner;
        _strip = strip;
        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (_banner is not null && _strip!.ActiveSelf != _banner.Visible)
        {
            _strip.SetActive(_banner.Visible);
        }
    }
}
