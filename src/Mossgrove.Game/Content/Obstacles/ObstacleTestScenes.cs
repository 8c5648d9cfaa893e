/*
 * Offers one scene per obstacle type: the iterator counts through the types and wraps each in a
 * small scene object, whose Build first sets the stage and then adds the figure.
 */
using System.Numerics;
using Mossgrove.Game.Levels;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.Obstacles;

/// <summary>"obstacle-1" to "obstacle-24": one figure each, in type order, moving as in play.</summary>
public sealed class ObstacleTestScenes : ITestSceneSet
{
    public IEnumerable<ITestScene> Scenes
    {
        get
        {
            // Counting starts at 1 and includes COUNT, and the same number ends the scene's name:
            // type 3 gives "obstacle-3".
            for (var type = 1; type <= ObstacleBuilder.COUNT; type++)
            {
                yield return new ObstacleTestScene((ObstacleType)type);
            }
        }
    }

    private sealed class ObstacleTestScene(ObstacleType type) : ITestScene
    {
        public string Name => "obstacle-" + (int)type;

        public void Build(Scene scene)
        {
            ObstacleStage.Build(scene, new Vector3(-5f, 5.6f, -8.5f), new Vector3(1.8f, 3.8f, 0f));
            ObstacleBuilder.Build(scene, type);
        }
    }
}
