using Mossgrove.Game.Items;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// The gem-pack popup. It asks for no payment and shows no ad, so it is reachable only in builds
/// with <see cref="Config.IS_GEM_PACKS_DEBUG"/> on, for trying the economy out.
/// </summary>
public sealed class GemsShopPopup : Component
{
    private ScreenContext _context = null!;
    private PanelTransition _transition = null!;
    private Text _playerGems = null!;

    public bool IsShown { get; private set; }

    internal void Bind(ScreenContext context, PanelTransition transition, Text playerGems, Text adAmount)
    {
        _context = context;
        _transition = transition;
        _playerGems = playerGems;
        adAmount.Value = Util.Plus(GameSettingsProvider.GetSettings().PurchaseSettings.GemsForRewardedAd);
    }

    public void Init() => _context.Player.GemsWasUpdated += UpdateGems;

    public void SetActive(bool active)
    {
        IsShown = active;
        UpdateGems();
        _transition.SetState(active);
    }

    public void BuyGems(int pack)
    {
        var amount = GameBalanceManager.SHOP_GEMS_COUNT[pack];
        Log.Info($"Gems pack {pack} bought: {amount} gems");
        _context.Gems.AnimateAndAdd(amount);
    }

    public void WatchAdsButtonHandler() => _context.Gems.AnimateAndAdd(GameSettingsProvider.GetSettings().PurchaseSettings.GemsForRewardedAd);

    private void UpdateGems() => _playerGems.Value = _context.Player.Gems.ToString();
}
