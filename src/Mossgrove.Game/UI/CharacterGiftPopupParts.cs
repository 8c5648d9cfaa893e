using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>What the built character gift popup is made of.</summary>
public sealed record CharacterGiftPopupParts(PanelTransition Transition, RewardedButtonView ButtonOpen, Button ButtonClaim, Button ButtonNoThanks, PopupConfetti Confetti,
    ShowroomStage Stage);
