using System.Numerics;
using Mossgrove.Game.Content.Trophies;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.UI;

/// <summary>Pictures of the league cups, one per league in its colour, seen a little from above so the bowl shows open.</summary>
public sealed class CupPictures
{
    public const int PICTURE_SIZE = 400;

    private readonly ModelPictureSet<LeagueType> _pictures;

    public CupPictures(Scene scene)
    {
        _pictures = new ModelPictureSet<LeagueType>(scene, "CupPictureModels", null, PICTURE_SIZE, PICTURE_SIZE, new Vector3(22f, 0f, 0f), BuildCup);
    }

    public ModelPictureRequest Request(LeagueType league) => _pictures.Request(league);

    private static SceneObject BuildCup(Scene scene, LeagueType league, Transform parent)
    {
        var color = LeaderboardColorScheme.For(league).BackgroundColor;
        return CupModelBuilder.Build(scene, new Vector4(color.R, color.G, color.B, 1f), parent);
    }
}
