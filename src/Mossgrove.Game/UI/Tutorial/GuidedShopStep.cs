using Mossgrove.Game.Items;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.Tutorial;

/// <summary>
/// A guided step that, on its level, blocks the game and leads the player by the arrow to a
/// shop's button and then to the claim of one item. A player who already has the item, or is
/// past the level, never sees it.
/// </summary>
public abstract class GuidedShopStep : ITutorialController
{
    private TutorialManager _manager = null!;
    private bool _subscribed;

    protected GuidedShopStep(ScreenContext context, TutorialPopup popup, IGuidedStepShops shops)
    {
        Context = context;
        Popup = popup;
        Shops = shops;
    }

    protected ScreenContext Context { get; }

    protected TutorialPopup Popup { get; }

    protected IGuidedStepShops Shops { get; }

    public bool IsRunning { get; private set; }

    /// <summary>The level (0-based, as stored) the step waits for.</summary>
    public abstract int ActivationLevel { get; }

    protected abstract ItemData? Item { get; }

    protected abstract Button ShopButton { get; }

    protected abstract Button? ClaimButton { get; }

    public void Init(TutorialManager manager)
    {
        _manager = manager;
        Context.Flow.Events.NextLevel += CheckCondition;
        _subscribed = true;
        CheckCondition();
    }

    public void CheckCondition()
    {
        if (IsRunning)
        {
            return;
        }

        var item = Item;
        var level = Context.Player.CurrentLevel;
        if (item == null || (item.Unlocked && item.Discovered) || level > ActivationLevel)
        {
            Complete();
        }
        else if (level == ActivationLevel)
        {
            Begin();
        }
    }

    protected virtual void Begin()
    {
        IsRunning = true;
        _manager.GameplayBlocker.SetActive(true);
        Popup.SetActive(true);
        Popup.FocusOn(ShopButton, OnShopNavigation);
    }

    /// <summary>In the shop: the claim button is next; a shop without one ends the step here and stays open for the player.</summary>
    public void OnShopNavigation()
    {
        var claim = ClaimButton;
        if (claim == null)
        {
            End(closeShop: false);
            return;
        }

        Popup.FocusOn(claim, OnClaim);
    }

    public void OnClaim() => End(closeShop: true);

    private void End(bool closeShop)
    {
        _manager.GameplayBlocker.SetActive(false);
        Popup.SetActive(false);
        if (closeShop)
        {
            CloseShop();
        }

        Complete();
    }

    protected abstract void CloseShop();

    private void Complete()
    {
        IsRunning = false;
        if (_subscribed)
        {
            Context.Flow.Events.NextLevel -= CheckCondition;
            _subscribed = false;
        }

        _manager.PartCompleted(this);
    }
}
