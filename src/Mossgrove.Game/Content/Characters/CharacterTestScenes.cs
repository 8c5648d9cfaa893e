/*
 * Supplies one named CharacterTestScene for each CharacterModel value; a new model needs its own
 * entry here.
 */
namespace Mossgrove.Game.Content.Characters;

/// <summary>"character-man", "character-girl", "character-redboy", "character-panda", "character-stickman".</summary>
public sealed class CharacterTestScenes : ITestSceneSet
{
    /// <summary>
    /// Created once with the set, so repeated enumeration gives the same instances, which hold only
    /// a model and a name until Build runs.
    /// </summary>
    public IEnumerable<ITestScene> Scenes { get; } = new ITestScene[]
    {
        new CharacterTestScene(CharacterModel.MAN, "character-man"),
        new CharacterTestScene(CharacterModel.GIRL, "character-girl"),
        new CharacterTestScene(CharacterModel.RED_BOY, "character-redboy"),
        new CharacterTestScene(CharacterModel.PANDA, "character-panda"),
        new CharacterTestScene(CharacterModel.STICKMAN, "character-stickman"),
    };
}
