using System.Numerics;
using Mossgrove.Game.Content.Balls;
using Mossgrove.Game.Content.Characters;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Content.RenderScenes;

/// <summary>"model-pictures": rows of cards, each showing a picture of a ball or a character rendered off screen.</summary>
public sealed class ModelPicturesTestScene : ITestScene
{
    public const int BALL_PICTURE_SIZE = 200;

    private static readonly int[] _balls = { 0, 4, 9, 14, 18, 22, 25, 26 };
    private static readonly CharacterModel[] _characters = { CharacterModel.MAN, CharacterModel.GIRL, CharacterModel.PANDA };

    // Balls are seen a little from above; characters from the front-left, turned a touch.
    private static readonly Vector3 _ballAngles = new(20f, 180f, 0f);
    private static readonly Vector3 _characterAngles = new(8f, 200f, 0f);

    public string Name => "model-pictures";

    /// <summary>The images of the last scene built, for tests that look at them.</summary>
    public IReadOnlyList<ModelImage> Images { get; private set; } = Array.Empty<ModelImage>();

    public void Build(Scene scene)
    {
        RenderSceneParts.SkyCamera(scene, 0xBFE6FF, 0x5FA8F0);
        // The pictured models stay hidden: only their pictures are seen.
        var models = scene.CreateObject("PictureModels");
        models.SetActive(false);
        var canvas = RenderSceneParts.Canvas(scene, "Canvas").Transform;
        RenderSceneParts.Title(scene, canvas, "Pictures", new Vector2(540f, 1720f));
        var images = new List<ModelImage>();
        for (var i = 0; i < _balls.Length; i++)
        {
            var ball = BallModelBuilder.Build(scene, _balls[i], models.Transform);
            var center = new Vector2(180f + (i % 4) * 240f, 1420f - (i / 4) * 250f);
            images.Add(Picture(scene, canvas, center, new Vector2(210f, 210f), new ModelPictureRequest(ball, BALL_PICTURE_SIZE, BALL_PICTURE_SIZE, _ballAngles)));
        }

        for (var i = 0; i < _characters.Length; i++)
        {
            var character = CharacterBuilder.Build(scene, _characters[i], models.Transform);
            character.Transform.LocalEulerAngles = Vector3.Zero;
            var center = new Vector2(200f + i * 340f, 640f);
            images.Add(Picture(scene, canvas, center, new Vector2(300f, 560f), new ModelPictureRequest(character, 300, 560, _characterAngles)));
        }

        Images = images;
    }

    private static ModelImage Picture(Scene scene, Transform canvas, Vector2 center, Vector2 size, ModelPictureRequest request)
    {
        var card = RenderSceneParts.Card(scene, canvas, center, size);
        var holder = scene.CreateObject("Picture", card.Transform);
        holder.AddComponent<RectTransform>().Stretch(14f, 14f, 14f, 14f);
        var image = holder.AddComponent<ModelImage>();
        image.Request = request;
        return image;
    }
}
