using Mossgrove.Game.Content.Characters;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.UI;

/// <summary>The characters' models as the showroom and the gift stand them on their boxes.</summary>
public static class CharacterOutfits
{
    /// <summary>The model of <paramref name="character"/>, dressed as that character: of the man's outfits, one per character id, only that one is built.</summary>
    public static SceneObject Build(Scene scene, CharacterType character, Transform parent)
    {
        var model = ModelOf(character);
        return CharacterBuilder.Build(scene, model, parent, model == CharacterModel.MAN ? (int)character : null);
    }

    /// <summary>Which model dresses <paramref name="character"/>: the man wears several of them as outfits.</summary>
    public static CharacterModel ModelOf(CharacterType character) => character switch
    {
        CharacterType.REDBOY => CharacterModel.RED_BOY,
        CharacterType.BASKETGIRL => CharacterModel.GIRL,
        CharacterType.PANDA => CharacterModel.PANDA,
        CharacterType.STICKMAN => CharacterModel.STICKMAN,
        _ => CharacterModel.MAN,
    };
}
