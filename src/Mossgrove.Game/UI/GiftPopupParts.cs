using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>What the built gift box popup is made of.</summary>
public sealed record GiftPopupParts(PanelTransition Transition, SceneObject Box, RewardedButtonView ButtonOpen, Button ButtonClaim, Button ButtonNoThanks,
    PopupConfetti Confetti, SceneObject RewardGroupBall, ModelImage RewardBall, SceneObject RewardGroupGems, Text RewardGemsAmount, BallPictures Pictures);
