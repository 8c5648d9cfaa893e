using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.Tutorial;

/// <summary>The shops as the HUD has them before the shop screens exist: their buttons, and no claim to lead to.</summary>
public sealed class PendingShops(GameplayPanel gameplay) : IGuidedStepShops
{
    public Button BallShopButton { get; } = BottomButton(gameplay, "BallShopButton");

    public Button CharacterShopButton { get; } = BottomButton(gameplay, "CharacterShopButton");

    public Button? BallClaimButton(int ballId) => null;

    public Button? CharacterClaimButton(int characterId) => null;

    public void CloseBallShop()
    {
    }

    public void CloseCharacterShop()
    {
    }

    public void ScrollCharacterShopInitialCam()
    {
    }

    private static Button BottomButton(GameplayPanel gameplay, string name) =>
        gameplay.Transform.Find("BottomRow/" + name)?.SceneObject.GetComponent<Button>()
        ?? throw new InvalidOperationException("The HUD has no " + name);
}
