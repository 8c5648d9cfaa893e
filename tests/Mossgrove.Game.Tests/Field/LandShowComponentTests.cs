/*
 * Checks how a land platform reaches its shown or hidden place, either at once or over time.
 * SetState only requests the change; the scene must then be stepped before the position is read.
 * Hidden platforms rest at a height of -20.
 */
using System.Numerics;
using Mossgrove.Game.Field;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.Field;

public class LandShowComponentTests
{
    [Fact]
    public void SetState_Forced_PlacesAHiddenPlatformAtDepthAtOnce()
    {
        var scene = new Scene();
        var land = scene.CreateObject("Land").AddComponent<LandShowComponent>();

        land.SetState(false, new Vector3(3f, 0f, 7f), true);
        scene.Step(1f / 60f);

        Assert.Equal(new Vector3(3f, -20f, 7f), land.Transform.Position);
    }

    [Fact]
    public void SetState_Animated_RisesFromBelowAndSinksThenMovesToItsNextPlace()
    {
        var scene = new Scene();
        var land = scene.CreateObject("Land").AddComponent<LandShowComponent>();
        land.SetState(true, Vector3.Zero, false);
        scene.Step(1f / 60f);
        // After a single frame the platform must still be near the bottom, which proves that it
        // rises rather than appearing in place.
        Assert.True(land.Transform.Position.Y < -19f);
        Step(scene, 2f);
        Assert.Equal(0f, land.Transform.Position.Y, 4);

        land.SetState(false, new Vector3(10f, 0f, 0f), false);
        Step(scene, 2f);

        // The sideways move counts as well: the platform must end both sunk and at its new X.
        Assert.Equal(new Vector3(10f, -20f, 0f), land.Transform.Position);
    }

    private static void Step(Scene scene, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            scene.Step(1f / 60f);
        }
    }
}
