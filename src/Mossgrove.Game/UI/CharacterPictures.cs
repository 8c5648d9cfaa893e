using System.Numerics;
using Mossgrove.Game.Content.Characters;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.UI;

/// <summary>Pictures of the characters for the popups: each one's model is built once, hidden, on first request.</summary>
public sealed class CharacterPictures
{
    public const int WIDTH = 300;
    public const int HEIGHT = 560;

    private static readonly Vector3 _viewAngles = new(8f, 200f, 0f);

    private readonly Scene _scene;
    private readonly SceneObject _models;
    private readonly Dictionary<CharacterType, ModelPictureRequest> _requests = new();

    public CharacterPictures(Scene scene)
    {
        _scene = scene;
        _models = scene.CreateObject("CharacterPictureModels");
        _models.SetActive(false);
    }

    public ModelPictureRequest Request(CharacterType character)
    {
        if (_requests.TryGetValue(character, out var request))
        {
            return request;
        }

        var model = BuildModel(_scene, character, _models.Transform);
        model.Transform.LocalEulerAngles = Vector3.Zero;
        var made = new ModelPictureRequest(model, WIDTH, HEIGHT, _viewAngles);
        _requests[character] = made;
        return made;
    }

    /// <summary>The model of <paramref name="character"/>, dressed as that character: of the man's outfits, one per character id, only that one is built.</summary>
    public static SceneObject BuildModel(Scene scene, CharacterType character, Transform parent)
    {
        var model = ModelOf(character);
        return CharacterBuilder.Build(scene, model, parent, model == CharacterModel.MAN ? (int)character : null);
    }

    private static CharacterModel ModelOf(CharacterType character) => character switch
    {
        CharacterType.REDBOY => CharacterModel.RED_BOY,
        CharacterType.BASKETGIRL => CharacterModel.GIRL,
        CharacterType.PANDA => CharacterModel.PANDA,
        CharacterType.STICKMAN => CharacterModel.STICKMAN,
        _ => CharacterModel.MAN,
    };
}
