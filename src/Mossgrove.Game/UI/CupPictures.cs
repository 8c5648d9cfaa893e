using System.Numerics;
using Mossgrove.Game.Content.Trophies;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.UI;

/// <summary>Pictures of the league cups, one per league in its colour: each cup is built once, hidden, on first request.</summary>
public sealed class CupPictures
{
    public const int PICTURE_SIZE = 400;

    private static readonly Vector3 _viewAngles = new(22f, 0f, 0f);

    private readonly Scene _scene;
    private readonly SceneObject _models;
    private readonly Dictionary<LeagueType, ModelPictureRequest> _requests = new();

    public CupPictures(Scene scene)
    {
        _scene = scene;
        _models = scene.CreateObject("CupPictureModels");
        _models.SetActive(false);
    }

    public ModelPictureRequest Request(LeagueType league)
    {
        if (_requests.TryGetValue(league, out var request))
        {
            return request;
        }

        var color = LeaderboardColorScheme.For(league).BackgroundColor;
        var model = CupModelBuilder.Build(_scene, new Vector4(color.R, color.G, color.B, 1f), _models.Transform);
        var made = new ModelPictureRequest(model, PICTURE_SIZE, PICTURE_SIZE, _viewAngles);
        _requests[league] = made;
        return made;
    }
}
