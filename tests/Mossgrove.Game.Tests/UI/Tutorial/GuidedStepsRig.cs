using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Game.Data;
using Mossgrove.Game.Items;
using Mossgrove.Game.Quests;
using Mossgrove.Game.Shared;
using Mossgrove.Game.UI.Tutorial;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Storage;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.UI.Tutorial;

/// <summary>The screens with the guided steps on a saved game in a data directory, and shops whose claim buttons unlock their item.</summary>
internal sealed class GuidedStepsRig : IGuidedStepShops
{
    public const int QUEST_LEVEL = 7;

    public GuidedStepsRig(string dataDirectory, int currentLevel)
    {
        Progress = new GameData(PreferenceStore.Open(dataDirectory));
        Screens = new ScreensRig();
        var player = Screens.Flow.Player;
        player.CurrentLevel = currentLevel;
        Ball = new BallData(BallTutorialController.BallId, false, false, BallUnlockType.QUEST, -1, new QuestData(QuestType.COMPLETE_LEVEL, QUEST_LEVEL, 0, null));
        // The real ball shop opens from the HUD, so every other ball of the catalogue stays as it was.
        player.BallsData = new BallsData(player.BallsData.Balls.Select(b => b.Id == Ball.Id ? Ball : b).ToList());
        Character = new CharacterLeagueData(3, false, false, CharacterTutorialController.CHARACTER_TYPE, LeagueType.COLLEGE, null, null, 0, 0, 0);
        player.CharactersData = new CharactersData([Character]);
        var pending = new PendingShops(Screens.Screens.GameplayPanel);
        BallShopButton = pending.BallShopButton;
        CharacterShopButton = pending.CharacterShopButton;
        var canvas = Screens.Find("ScreensCanvas");
        BallClaim = ClaimButton(canvas, "BallClaim", Ball.UnlockAndDiscover);
        Manager = TutorialPopupBuilder.BuildManager(canvas, Screens.Screens.GuidedSteps.GameplayBlocker, Screens.Context, Screens.Screens.TutorialPopup, this, () => Progress);
        Screens.Step();
        Screens.Step();
    }

    public ScreensRig Screens { get; }

    public GameData Progress { get; }

    public BallData Ball { get; }

    public CharacterLeagueData Character { get; }

    public Button BallClaim { get; }

    public TutorialManager Manager { get; }

    public TutorialPopup Popup => Screens.Screens.TutorialPopup;

    public int BallShopsClosed { get; private set; }

    public Button BallShopButton { get; }

    public Button CharacterShopButton { get; }

    public Button? BallClaimButton(int ballId) => ballId == Ball.Id ? BallClaim : null;

    public Button? CharacterClaimButton(int characterId) => null;

    public void CloseBallShop() => BallShopsClosed++;

    public void CloseCharacterShop()
    {
    }

    public void ScrollCharacterShopInitialCam()
    {
    }

    private static Button ClaimButton(SceneObject canvas, string name, Action claim)
    {
        var image = Game.Ads.Views.AdViewElements.Panel(canvas, name, new Vector2(0.5f, 0.5f), new Vector2(0f, -100f), new Vector2(300f, 120f), UiColor.White, 20f);
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(claim);
        return button;
    }
}
