/*
 * Checks which picture each league screen asks for by comparing picture requests, not rendered
 * pixels. Expected character requests come from the same Pictures object the leaderboard popup
 * exposes, and expected colours from LeaderboardColorScheme. AssertCupOf looks inside a cup
 * request's model to tell which league it was coloured for. Two tests build LeaguePictures or
 * RewardGroup directly, to reach ids that have no picture.
 */
using Mossgrove.Game.Content.Trophies;
using Mossgrove.Game.Leagues;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Shared;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Tests.UI;

/// <summary>The league screens picture a league by its character's model and its prize by a cup model in the league's colour.</summary>
[Collection(GameSceneCollection.NAME)]
public sealed class LeaguePicturesTests : IDisposable
{
    public LeaguePicturesTests() => GameSettingsProvider.Reset();

    [Fact]
    public void LeagueScreens_ShowTheirLeaguesCharacter_AndTheCupInTheLeaguesColour()
    {
        var rig = new ScreensRig();
        var characters = rig.Screens.LeaderboardPopup.Pictures;
        var leagues = rig.Flow.Player.CharactersData;
        var street = leagues.Find((int)LeagueType.STREET)!;
        var university = leagues.Find((int)LeagueType.UNIVERSITY)!;

        rig.Screens.LeaderboardSetActive(true, false);
        var board = rig.Screens.LeagueLeaderboardPopup.Widgets;
        // The league is tied to its picture through CharacterId, so the expected request is built
        // from that id and not from the league's own number.
        Assert.Equal(characters.Request(street.CharacterId), board.LeagueImage.Picture.Request);
        AssertCupOf(LeagueType.STREET, board.Cup.Request);
        var streetColours = LeaderboardColorScheme.For(LeagueType.STREET);
        Assert.Equal((streetColours.BackgroundColor, streetColours.TopPanelColor), (board.Background.Color, board.TopPanel.Color));

        rig.Screens.ShowLeagueUnlockPopup(university);
        Assert.Equal(characters.Request(university.CharacterId), rig.Screens.LeagueUnlockPopup.LeagueImage.Picture.Request);
        Assert.Equal(LeaderboardColorScheme.For(LeagueType.UNIVERSITY).BackgroundColor, rig.Screens.LeagueUnlockPopup.LeagueImage.Medallion.Color);

        // Unlocking moves the player on from STREET, so the cup popup opened next must carry the
        // COLLEGE colour.
        rig.Flow.LeaguesProgress.UnlockNextLeague();
        rig.Screens.SetLeagueCupPopupActive(true);
        AssertCupOf(LeagueType.COLLEGE, rig.Screens.LeagueCupPopup.Widgets.Cup.Request);
        // The request only says what was asked for; this checks that a picture came of it.
        Assert.NotNull(rig.Screens.LeagueCupPopup.Widgets.Cup.Picture);
    }

    [Fact]
    public void NextLeagueStrip_ShowsBothLeaguesCharacters()
    {
        GameSettingsProvider.RemoteConfig.UseLeagueLeaderboard = false;
        var rig = new ScreensRig();
        var characters = rig.Screens.LeaderboardPopup.Pictures;
        var leagues = rig.Flow.Player.CharactersData;
        // Gives the next league's first quest some progress before the level completes, so the
        // strip has something to show.
        leagues.Find((int)LeagueType.COLLEGE)!.Quest0!.Progress = 7;
        rig.Flow.Events.OnLevelCompleted();
        rig.Screens.SetLevelCompletePopupActive(true);

        var strip = rig.Screens.LevelPassedPanel.Widgets.LeagueVictory.Widgets;
        Assert.Equal(characters.Request(leagues.Find((int)LeagueType.STREET)!.CharacterId), strip.CurrentImage.Picture.Request);
        Assert.Equal(characters.Request(leagues.Find((int)LeagueType.COLLEGE)!.CharacterId), strip.NextImage.Picture.Request);
    }

    [Fact]
    public void LeagueOfACharacterWithNoPicture_IsLogged_AndShowsTheNearestOne()
    {
        var rig = new ScreensRig();
        var characters = rig.Screens.LeaderboardPopup.Pictures;
        // Shares the popup's character pictures, so requests from both sides can be compared.
        var pictures = new LeaguePictures(new CupPictures(rig.Scene), characters);
        // The capture starts before the lookups, because it has to be in place when the error is
        // logged.
        using var log = new LogCapture();

        // Ids outside the range go to the nearer end: 12 lies past the last character and gives
        // STICKMAN, and -1 lies before the first and gives FIRST.
        Assert.Equal(characters.Request(CharacterType.STICKMAN), pictures.League((CharacterType)12));
        Assert.Equal(characters.Request(CharacterType.FIRST), pictures.League((CharacterType)(-1)));
        Assert.True(log.Contains(LogLevel.Error, "No sprite for league 12"));
    }

    /// <summary>
    /// PANDA has a picture, while 42 matches no character and must be logged.
    /// </summary>
    [Theory]
    [InlineData((int)CharacterType.PANDA, true)]
    [InlineData(42, false)]
    public void CharacterPrize_ShowsThatCharacter_AndAnUnknownOneIsLoggedAndShowsNone(int characterId, bool known)
    {
        var rig = new ScreensRig();
        var characters = rig.Screens.LeaderboardPopup.Pictures;
        var widgets = rig.Screens.LeaderboardPopup.Widgets;
        // Built on the popup's own widgets and shown directly, so no board has to be ranked and
        // completed to get a character prize.
        var group = new RewardGroup(widgets.RewardRoot, widgets.RewardCharacter, widgets.RewardCharacterPicture, widgets.RewardGems, widgets.RewardGemsAmount, widgets.ClaimButton, characters);
        using var log = new LogCapture();

        group.Show(new LeaderBoardReward(LeaderBoardRewardType.CHARACTER, characterId));

        // The character part is on in both cases, so an unknown id leaves it visible with no
        // picture request rather than falling back to the gems.
        Assert.True(widgets.RewardCharacter.ActiveSelf);
        Assert.False(widgets.RewardGems.ActiveSelf);
        Assert.Equal(known ? characters.Request((CharacterType)characterId) : null, widgets.RewardCharacterPicture.Request);
        Assert.Equal(!known, log.Contains(LogLevel.Error, "No sprite for character reward 42"));
    }

    public void Dispose() => GameSettingsProvider.Reset();

    /// <summary>
    /// Checks that the request holds the cup model and that its plinth has the league's background
    /// colour. Assert.NotNull also unwraps the nullable request, so a missing one fails here and
    /// not at the Model access.
    /// </summary>
    private static void AssertCupOf(LeagueType league, ModelPictureRequest? request)
    {
        var model = Assert.NotNull(request).Model;
        Assert.Equal(CupModelBuilder.MODEL_NAME, model.Name);
        var plinth = model.Transform.Find("Plinth")!.SceneObject.GetComponent<MeshRenderer>()!.Material!.Color;
        var colour = LeaderboardColorScheme.For(league).BackgroundColor;
        // The material keeps its colour as a vector, so red, green and blue are matched with X, Y
        // and Z, and alpha is left out.
        Assert.Equal((colour.R, colour.G, colour.B), (plinth.X, plinth.Y, plinth.Z));
    }
}
