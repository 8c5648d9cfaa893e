/*
 * Offers one test scene per defender variant, each setting up the obstacle stage and then placing
 * a defender in it; the variant number both ends the scene's name and selects the build.
 */
using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.Obstacles;

/// <summary>"defender-1" and "defender-2": a defender jumping to block every two seconds.</summary>
public sealed class DefenderTestScenes : ITestSceneSet
{
    public IEnumerable<ITestScene> Scenes => [new DefenderTestScene(1), new DefenderTestScene(2)];

    private sealed class DefenderTestScene(int variant) : ITestScene
    {
        public string Name => "defender-" + variant;

        public void Build(Scene scene)
        {
            ObstacleStage.Build(scene, new Vector3(-2.6f, 2.4f, -2.4f), new Vector3(0f, 1.5f, 0f));
            DefenderBuilder.Build(scene, variant);
        }
    }
}
