using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>The parts of the league board its logic changes.</summary>
public sealed record LeagueLeaderboardWidgets(
    Text Header,
    Text PrizeLine,
    MemberController[] Rows,
    float RowSpacing,
    SceneObject PrizePanel,
    Text PrizeCoins,
    Text PrizeScore,
    RectTransform PrizeStars,
    Button Next,
    RewardedButtonView GetX3,
    Button NoThanks,
    Button Close,
    Image TopPanel,
    Image Background,
    Image PrizeBackground,
    CurrencyFlyAnimator RankStars,
    LeagueBadge LeagueImage,
    ModelImage Cup);
