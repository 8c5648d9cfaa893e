using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>The parts of the in-level HUD its logic changes.</summary>
public sealed record GameplayWidgets(
    Text LevelTitle,
    Text GemCount,
    RectTransform GemIcon,
    Text Score,
    Text BestScore,
    Text DailyPlace,
    SceneObject UpArrow,
    LevelBarView LevelBar,
    ToggleButtonImageSwitcher Vibration,
    ToggleButtonImageSwitcher Sound,
    ToggleButtonImageSwitcher Music,
    Text Language,
    SceneObject[] SettingsButtons,
    SceneObject[] Badges,
    RectTransform BottomRow,
    RectTransform SettingsColumn,
    RectTransform ScorePanel,
    RectTransform ResetPanel,
    SceneObject GameLogo,
    SceneObject BonusLogo,
    SceneObject LivesRoot);
