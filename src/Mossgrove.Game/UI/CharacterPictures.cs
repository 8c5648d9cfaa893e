using System.Numerics;
using Mossgrove.Game.Content.Characters;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.UI;

/// <summary>Pictures of the characters for the popups: each one's figure is built once, hidden, on first request.</summary>
public sealed class CharacterPictures
{
    public const int WIDTH = 300;
    public const int HEIGHT = 560;

    private readonly ModelPictureSet<CharacterType> _pictures;

    public CharacterPictures(Scene scene)
    {
        _pictures = new ModelPictureSet<CharacterType>(scene, "CharacterPictureModels", null, WIDTH, HEIGHT, new Vector3(8f, 200f, 0f), BuildFigure);
    }

    public ModelPictureRequest Request(CharacterType character) => _pictures.Request(character);

    /// <summary>
    /// The figure of <paramref name="character"/> alone, facing the camera: a picture needs no
    /// animator and none of the man's other outfits, a fifth of the whole model's memory.
    /// </summary>
    private static SceneObject BuildFigure(Scene scene, CharacterType character, Transform parent)
    {
        var model = CharacterOutfits.ModelOf(character);
        var figures = CharacterBuilder.FiguresOf(model);
        return FigureBuilder.Build(scene, figures[model == CharacterModel.MAN ? (int)character : 0], parent);
    }
}
