using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.Tutorial;

/// <summary>
/// What the guided steps point at in the shops: the HUD buttons that open them, each shop's
/// claim button for an item, and closing them. A shop without a claim button for the item
/// answers null, and the step then ends at the shop's button.
/// </summary>
public interface IGuidedStepShops
{
    Button BallShopButton { get; }

    Button CharacterShopButton { get; }

    Button? BallClaimButton(int ballId);

    Button? CharacterClaimButton(int characterId);

    void CloseBallShop();

    void CloseCharacterShop();

    /// <summary>The character shop's first sweep of its camera over the lineup.</summary>
    void ScrollCharacterShopInitialCam();
}
