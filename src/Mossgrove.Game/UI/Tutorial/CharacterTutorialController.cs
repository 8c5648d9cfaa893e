/*
 * Supplies GuidedShopStep with the character shop's button, item and claim button, while the base
 * class decides when to begin, move on and end. If no character matches CHARACTER_TYPE, Item is
 * null and CheckCondition completes the step without showing it.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Items;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.Tutorial;

/// <summary>Leads the player into the character shop to claim the second character, on a level set in the layout.</summary>
public sealed class CharacterTutorialController(ScreenContext context, TutorialPopup popup, IGuidedStepShops shops, int activationLevel)
    : GuidedShopStep(context, popup, shops)
{
    public const CharacterType CHARACTER_TYPE = (CharacterType)1;

    public override int ActivationLevel => activationLevel;

    protected override ItemData? Item => Character;

    protected override Button ShopButton => Shops.CharacterShopButton;

    /// <summary>
    /// The character is found by CharacterId but claimed by Id. A null button makes
    /// OnShopNavigation end the step with the shop left open.
    /// </summary>
    protected override Button? ClaimButton => Character is { } character ? Shops.CharacterClaimButton(character.Id) : null;

    private CharacterLeagueData? Character => Context.Player.CharactersData.Characters.Find(static c => c.CharacterId == CHARACTER_TYPE);

    protected override void Begin()
    {
        base.Begin();
        // Requested before the player presses the shop button, because GuidedStepShops arranges
        // the sweep for the shop's next opening.
        Shops.ScrollCharacterShopInitialCam();
    }

    protected override void CloseShop() => Shops.CloseCharacterShop();
}
