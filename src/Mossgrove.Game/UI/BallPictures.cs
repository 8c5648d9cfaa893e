using System.Numerics;
using Mossgrove.Game.Content.Balls;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.UI;

/// <summary>
/// The pictures of the balls for the shop cards and the popups: each ball's model is built once,
/// hidden, on first request, and pictured from a little above.
/// </summary>
public sealed class BallPictures
{
    public const int PICTURE_SIZE = 220;

    private static readonly Vector3 _viewAngles = new(20f, 180f, 0f);

    private readonly Scene _scene;
    private readonly SceneObject _models;
    private readonly ModelPictureRequest?[] _requests = new ModelPictureRequest?[BallModelBuilder.Count];

    public BallPictures(Scene scene, Transform? parent)
    {
        _scene = scene;
        _models = scene.CreateObject("BallPictureModels", parent);
        _models.SetActive(false);
    }

    /// <summary>The picture of <paramref name="ballId"/>; an id with no model is logged and shows the nearest ball's.</summary>
    public ModelPictureRequest Request(int ballId)
    {
        var id = Math.Clamp(ballId, 0, _requests.Length - 1);
        if (id != ballId)
        {
            Log.Error("No sprite for ball " + ballId);
        }

        if (_requests[id] is { } request)
        {
            return request;
        }

        var model = BallModelBuilder.Build(_scene, id, _models.Transform);
        var made = new ModelPictureRequest(model, PICTURE_SIZE, PICTURE_SIZE, _viewAngles);
        _requests[id] = made;
        return made;
    }
}
