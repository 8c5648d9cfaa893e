using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>The parts of the win screen its logic changes.</summary>
public sealed record LevelPassedWidgets(
    Text Title,
    SceneObject HighScorePanel,
    Text HighScoreText,
    Text CollectedGems,
    SceneObject AdGroup,
    RewardedButtonView WatchAdButton,
    SceneObject NoThanks,
    SceneObject NoAdGroup,
    SceneObject CollectedGemsPanel,
    Text CollectedGemsInPanel,
    Button NextButton,
    Text DailyPlace,
    SceneObject PlaceImproved,
    LeagueVictoryPanel LeagueVictory);
