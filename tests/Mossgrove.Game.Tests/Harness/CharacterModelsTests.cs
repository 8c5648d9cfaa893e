/*
 * Checks that character models are built only when needed and then reused. Each test launches the
 * game with its screens, switches characters through Play and compares the model objects under the
 * player, which Models lists. A model can hold several figures, so two characters may share one
 * model and differ only in the active figure.
 */
using Mossgrove.Game.Content.Characters;
using Mossgrove.Game.Shared;
using Mossgrove.Game.UI;

namespace Mossgrove.Game.Tests.Harness;

[Collection(GameSceneCollection.NAME)]
public class CharacterModelsTests
{
    [Fact]
    public void FreshStart_BuildsOnlyTheFirstCharacter_AndNoneOfTheShowroomsYet()
    {
        using var game = new LaunchedGame();

        Assert.Equal([CharacterNames.MAN_MODEL], Models(game));
        Assert.True(game.Objects!.Player.Transform.Find(CharacterNames.MAN_MODEL + "/Basketman0")!.SceneObject.ActiveInHierarchy);
        // A box without an animator shows that its showroom figure has not been built yet.
        Assert.All(UIManager.Instance!.CharactersShopPopup.Parts.Boxes, static box => Assert.Null(box.CharAnimator));
    }

    [Theory]
    [InlineData(CharacterType.TELMAR, CharacterModel.MAN, "Basketman3")]
    [InlineData(CharacterType.PANDA, CharacterModel.PANDA, "Panda")]
    public void AnotherCharacter_IsBuiltWhenFirstPlayed_KeptForItsNextTurn_AndAloneAtTheNextStart(CharacterType character, CharacterModel model, string figure)
    {
        using var game = new LaunchedGame();
        var characters = game.Objects!.References.Characters;

        Play(game, character);
        var built = characters.Built((int)model);
        // Going to the first character and back shows that the model is kept: the second turn must
        // find the same instance.
        Play(game, CharacterType.FIRST);
        Play(game, character);

        Assert.Same(built, characters.Built((int)model));
        // TELMAR is a figure of the man model, so the list stays at one name; PANDA adds a second,
        // and the man model remains beside it.
        Assert.Equal(model == CharacterModel.MAN ? [CharacterNames.MAN_MODEL] : [CharacterNames.MAN_MODEL, CharacterNames.ModelName(model)], Models(game));
        Assert.True(game.Objects.Player.Transform.Find(CharacterNames.ModelName(model) + "/" + figure)!.SceneObject.ActiveInHierarchy);

        // The rebuilt game starts with the character played last and builds that model alone, so
        // for PANDA the man model is gone from the list.
        game.Rebuild.RebuildNow();
        game.Step();

        Assert.Equal([CharacterNames.ModelName(model)], Models(game));
        Assert.True(game.Objects.Player.Transform.Find(CharacterNames.ModelName(model) + "/" + figure)!.SceneObject.ActiveInHierarchy);
    }

    private static void Play(LaunchedGame game, CharacterType character)
    {
        var player = game.Objects!.Game.GetPlayerData();
        var entry = player.CharactersData.Find((int)character)!;
        // The character is unlocked and saved before it is made current, and the step afterwards
        // lets the game run a frame with it.
        entry.UnlockAndDiscover();
        player.DataManager!.SaveData(DataSaveTypes.LEAGUES);
        game.Objects.Game.SetCurrentCharacter(entry);
        game.Step();
    }

    /// <summary>The names of the character models under the player, in the order they were built.</summary>
    private static List<string> Models(LaunchedGame game)
    {
        var names = Enum.GetValues<CharacterModel>().Select(CharacterNames.ModelName).ToHashSet();
        var player = game.Objects!.Player.Transform;
        // Looks at direct children only and filters by model name, since the player may have other
        // children.
        return Enumerable.Range(0, player.ChildCount).Select(i => player.GetChild(i).SceneObject.Name).Where(names.Contains).ToList();
    }
}
