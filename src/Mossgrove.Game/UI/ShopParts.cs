using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>What the built ball shop is made of, as the shop finds it.</summary>
public sealed record ShopParts(
    PanelTransition Transition,
    PagedScrollView ScrollView,
    IReadOnlyList<SceneObject> Pages,
    IReadOnlyList<SceneObject> Dots,
    Text PlayerGems,
    Button LeftButton,
    Button RightButton,
    Button CloseButton,
    SceneObject CommonBottomPanel,
    SceneObject QuestBottomPanel,
    ShopBottomParts Common,
    QuestPanelParts Quest,
    BallPictures Pictures);
