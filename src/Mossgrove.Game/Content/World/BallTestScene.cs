/*
 * Sets up the stage and land, then the ball, and last a PracticeThrower that throws it over and
 * over. BallBuilder has to run before the model and trails are handled, because both Find calls
 * look for holders it creates under the ball.
 */
using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.World;

/// <summary>The physical ball with its plain model and its strongest trail, bouncing on a platform.</summary>
public sealed class BallTestScene : ITestScene
{
    public string Name => "ball";

    public void Build(Scene scene)
    {
        WorldStage.Open(scene, new Vector3(0f, 1.5f, -3.4f), new Vector3(0f, 1.1f, 0f));
        LandBuilder.Build(scene);
        WorldStage.Surround(scene);
        var ball = BallBuilder.Build(scene);
        BallModelBuilder.Build(scene, ball.Transform.Find(BallBuilder.MODELS_HOLDER)!);
        var trails = ball.Transform.Find(TrailEffectsBuilder.HOLDER_NAME)!;
        for (var i = 0; i < trails.ChildCount; i++)
        {
            // Leaves only the third trail active.
            trails.GetChild(i).SceneObject.SetActive(i == 2);
        }

        var thrower = ball.AddComponent<PracticeThrower>();
        thrower.ThrowFrom = new Vector3(-0.5f, 0.8f, 0f);
        thrower.AngleDegrees = 80f;
        thrower.Power = 260f;
        thrower.Period = 3f;
    }
}
