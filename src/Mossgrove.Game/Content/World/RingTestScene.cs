/*
 * Sets up the ring assembly with a ball that PracticeThrower launches repeatedly, the net reacting
 * and one streak effect showing. The lookups depend on the object names the builders assign, so
 * renaming a node there breaks this scene.
 */
using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.World;

/// <summary>The ring assembly on its platform, close up, with a ball swishing through it again and again.</summary>
public sealed class RingTestScene : ITestScene
{
    public string Name => "ring";

    public void Build(Scene scene)
    {
        WorldStage.OpenOnRing(scene);
        LandBuilder.Build(scene, null, "PlayerLand");
        var ring = WorldStage.RingOnLand(scene, "3");
        WorldStage.Surround(scene);
        var ball = BallBuilder.Build(scene);
        BallModelBuilder.Build(scene, ball.Transform.Find(BallBuilder.MODELS_HOLDER)!);
        var start = new Vector3(0.5f, 2.44f, 0f);
        ball.Transform.Position = start;
        ball.AddComponent<PracticeThrower>().ThrowFrom = start;
        // NetSway skips its update while Ball is null, so the net would hang still without this.
        ring.Transform.Find("board/kolco/Net")!.SceneObject.GetComponent<NetSway>()!.Ball = ball.Transform;
        ring.Transform.Find("board/kolco/RingEffects/RingEffect1")!.SceneObject.SetActive(true);
    }
}
