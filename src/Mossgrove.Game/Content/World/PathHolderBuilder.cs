using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.World;

/// <summary>The path holder with <c>count</c> path parts as children, in order; the path builder places them.</summary>
public static class PathHolderBuilder
{
    public const string NAME = "PathHolder";

    public static SceneObject Build(Scene scene, int count, Transform? parent = null)
    {
        var holder = WorldShapes.Empty(scene, NAME, parent, System.Numerics.Vector3.Zero);
        for (var i = 0; i < count; i++)
        {
            PathPartBuilder.Build(scene, holder.Transform, "PathPart" + i);
        }

        return holder;
    }
}
