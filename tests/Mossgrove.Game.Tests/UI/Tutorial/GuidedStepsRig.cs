using Mossgrove.Game.Core;
using Mossgrove.Game.Data;
using Mossgrove.Game.Items;
using Mossgrove.Game.Quests;
using Mossgrove.Game.Shared;
using Mossgrove.Game.UI.Tutorial;
using Mossgrove.Platform.Storage;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.UI.Tutorial;

/// <summary>The screens with the guided steps on a saved game in a data directory, leading through the real shops, with ball 9's quest done and its claim waiting.</summary>
internal sealed class GuidedStepsRig
{
    public const int QUEST_LEVEL = 7;

    /// <param name="framesRun">frames stepped once the steps are built; the manager looks at them on the second</param>
    public GuidedStepsRig(string dataDirectory, int currentLevel, bool characterReady = false, int framesRun = 2)
    {
        Progress = new GameData(PreferenceStore.Open(dataDirectory));
        Screens = new ScreensRig();
        var player = Screens.Flow.Player;
        player.CurrentLevel = currentLevel;
        Ball = new BallData(BallTutorialController.BallId, false, true, BallUnlockType.QUEST, -1, new QuestData(QuestType.COMPLETE_LEVEL, QUEST_LEVEL, QUEST_LEVEL, null));
        // The real ball shop opens from the HUD, so every other ball of the catalogue stays as it was.
        player.BallsData = new BallsData(player.BallsData.Balls.Select(b => b.Id == Ball.Id ? Ball : b).ToList());
        // The showroom set out its lineup when the screens started, so the step's character is the catalogue's own.
        Character = player.CharactersData.Characters.Find(static c => c.CharacterId == CharacterTutorialController.CHARACTER_TYPE)!;
        if (characterReady)
        {
            Character.Unlock();
        }

        Shops = new GuidedStepShops(Screens.Screens);
        Manager = TutorialPopupBuilder.BuildManager(Screens.Find("ScreensCanvas"), Screens.Screens.GuidedSteps.GameplayBlocker, Screens.Context, Screens.Screens.TutorialPopup, Shops, () => Progress);
        for (var frame = 0; frame < framesRun; frame++)
        {
            Screens.Step();
        }
    }

    public ScreensRig Screens { get; }

    public GameData Progress { get; }

    public BallData Ball { get; }

    public CharacterLeagueData Character { get; }

    public GuidedStepShops Shops { get; }

    public Button BallShopButton => Shops.BallShopButton;

    public Button CharacterShopButton => Shops.CharacterShopButton;

    public Button BallClaim => Screens.Screens.ShopPopup.QuestPage.BtnClaim;

    public TutorialManager Manager { get; }

    public TutorialPopup Popup => Screens.Screens.TutorialPopup;
}
