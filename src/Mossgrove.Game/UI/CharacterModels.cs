using Mossgrove.Game.Content.Characters;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.UI;

/// <summary>The characters' models as the showroom and the gift stand them on their boxes.</summary>
public static class CharacterModels
{
    /// <summary>The model of <paramref name="character"/>, dressed as that character.</summary>
    public static SceneObject Build(Scene scene, CharacterType character, Transform parent)
    {
        var model = CharacterBuilder.Build(scene, ModelOf(character), parent);
        if (ModelOf(character) == CharacterModel.MAN)
        {
            // The man's outfits are his figures, one per character id.
            for (var i = 0; i < model.Transform.ChildCount; i++)
            {
                model.Transform.GetChild(i).SceneObject.SetActive(i == (int)character);
            }
        }

        return model;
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
