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

    private readonly ModelPictureSet<int> _pictures;

    public BallPictures(Scene scene, Transform? parent)
    {
        _pictures = new ModelPictureSet<int>(scene, "BallPictureModels", parent, PICTURE_SIZE, PICTURE_SIZE, new Vector3(20f, 180f, 0f), BallModelBuilder.Build);
    }

    /// <summary>The picture of <paramref name="ballId"/>; an id with no model is logged and shows the nearest ball's.</summary>
    public ModelPictureRequest Request(int ballId)
    {
        var id = Math.Clamp(ballId, 0, BallModelBuilder.Count - 1);
        if (id != ballId)
        {
            Log.Error($"No sprite for ball {ballId}");
        }

        return _pictures.Request(id);
    }
}
