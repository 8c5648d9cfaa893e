using Mossgrove.Game.Ads.Views;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>What the built showroom is made of: its 2D panels over the 3D row of league boxes and its camera and light.</summary>
public sealed record CharactersShopParts(
    PanelTransition Transition,
    IReadOnlyList<SceneObject> Dots,
    SceneObject SelectedPanel,
    Button ChoosePanel,
    SceneObject QuestPanel,
    SceneObject AdsPanel,
    SceneObject CompletePreviousPanel,
    Button LeftArrow,
    Button RightArrow,
    Button CloseButton,
    Text PlayerGems,
    RewardedButtonView ButtonAds,
    Text AdsAmount,
    QuestViewParts QuestView0,
    QuestViewParts QuestView1,
    Button QuestPlayButton,
    CharacterStoreSwipePanelComponent SwipePanel,
    ShowroomStage Stage)
{
    public SceneObject CharactersHolder => Stage.Holder;

    public IReadOnlyList<CharacterShopComponent> Boxes => Stage.Boxes;

    public Camera ShopCamera => Stage.Camera;

    public DirectionalLight ShopLight => Stage.Light;
}
