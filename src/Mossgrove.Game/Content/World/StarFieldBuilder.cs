using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.World;

/// <summary>
/// The stars over the hoop, in the field's plane facing the camera, children of "Stars" from
/// the player's side to the board's; a rim touch knocks one
/// out from the end of the list, a goal sends the rest to the character.
/// </summary>
public static class StarFieldBuilder
{
    public const string NAME = "Stars";

    public const int COUNT = 3;

    public const float STAR_SIZE = 0.34f;

    public static SceneObject Build(Scene scene, Transform parent, Vector3 localPosition)
    {
        var stars = WorldShapes.Empty(scene, NAME, parent, localPosition);
        var material = WorldShapes.Toon(WorldPalette.Star, 0.012f, 0.5f);
        for (var i = 0; i < COUNT; i++)
        {
            var offset = i - (COUNT - 1) * 0.5f;
            WorldShapes.Shape(scene, "Star" + i, stars.Transform, StarMesh.Shared, material.Clone(),
                new Vector3(offset * 0.45f, -MathF.Abs(offset) * 0.12f, 0f), new Vector3(STAR_SIZE));
        }

        return stars;
    }
}
