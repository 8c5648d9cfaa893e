using Mossgrove.Game.Items;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.Tutorial;

/// <summary>Leads the player into the ball shop to claim the first quest ball on the level its quest completes.</summary>
public sealed class BallTutorialController(ScreenContext context, TutorialPopup popup, IGuidedStepShops shops) : GuidedShopStep(context, popup, shops)
{
    public const int BallId = 9;

    private BallData? Ball => Context.Player.BallsData.Find(BallId);

    public override int ActivationLevel => Ball?.QuestData?.TargetProgress ?? int.MinValue;

    protected override ItemData? Item => Ball;

    protected override Button ShopButton => Shops.BallShopButton;

    protected override Button? ClaimButton => Shops.BallClaimButton(BallId);

    protected override void CloseShop() => Shops.CloseBallShop();
}
