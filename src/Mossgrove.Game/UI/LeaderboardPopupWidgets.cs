using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>The parts of the classic board its logic changes.</summary>
public sealed record LeaderboardPopupWidgets(
    Image DailyTab,
    Image WeeklyTab,
    SceneObject DailyNotification,
    SceneObject WeeklyNotification,
    SceneObject DailyList,
    SceneObject WeeklyList,
    LeaderboardRowView[] DailyRows,
    LeaderboardRowView[] WeeklyRows,
    LeaderboardRowView DailyPlace,
    LeaderboardRowView WeeklyPlace,
    Text EndsIn,
    SceneObject RewardRoot,
    SceneObject RewardCharacter,
    ModelImage RewardCharacterPicture,
    SceneObject RewardGems,
    Text RewardGemsAmount,
    Button ClaimButton,
    Button CloseButton);
