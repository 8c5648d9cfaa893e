using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.Tutorial;

/// <summary>The real shops as the guided steps lead through them: the HUD's two shop buttons, each shop's claim, and closing them as their own close buttons do.</summary>
public sealed class GuidedStepShops(UIManager screens) : IGuidedStepShops
{
    public Button BallShopButton => BottomButton("BallShopButton");

    public Button CharacterShopButton => BottomButton("CharacterShopButton");

    /// <summary>The quest page's claim, only while the shop is open on that ball's finished quest.</summary>
    public Button? BallClaimButton(int ballId)
    {
        var shop = screens.ShopPopup;
        var claim = shop.QuestPage.BtnClaim;
        var ready = shop.IsShown && shop.QuestPage.FocusedBallData is { Unlocked: true, Discovered: false } ball && ball.Id == ballId;
        return ready && claim.SceneObject.ActiveInHierarchy ? claim : null;
    }

    public Button? CharacterClaimButton(int characterId) => screens.CharactersShopPopup.ClaimButtonFor(characterId);

    public void CloseBallShop() => screens.BallShopSetActive(false);

    public void CloseCharacterShop() => screens.CharacterShopSetActive(false);

    public void ScrollCharacterShopInitialCam() => screens.CharactersShopPopup.SweepInOnNextOpen();

    private Button BottomButton(string name) =>
        screens.GameplayPanel.Transform.Find("BottomRow/" + name)?.SceneObject.GetComponent<Button>()
        ?? throw new InvalidOperationException("The HUD has no " + name);
}
