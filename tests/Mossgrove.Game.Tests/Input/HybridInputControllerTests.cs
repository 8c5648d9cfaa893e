/*
 * Checks how the hybrid controller chooses between two ways of shooting in the middle of a drag.
 * Vertical movement beyond the activation distance decides: downward hands the drag to
 * aim-and-fire, upward to flick. The result is read from the fake host, where aim-and-fire shots
 * land in Shots and flicks in DirectShots.
 */
using System.Numerics;
using Mossgrove.Game.Input;
using Mossgrove.Game.Settings;

namespace Mossgrove.Game.Tests.Input;

public sealed class HybridInputControllerTests
{
    private static readonly Vector2 Press = new(540f, 900f);

    /// <summary>
    /// The points of the gestures are laid out around this distance of 50 pixels, so changing it
    /// changes which moves cause a choice.
    /// </summary>
    private static InputTestScene Scene() =>
        new(InputModule.HYBRID, new RemoteGameConfig { HybridInputControllerActivateDistance = 50 });

    [Fact]
    public void DownwardMove_PastTheDistance_ActsAsAimAndFire()
    {
        var scene = Scene();

        // Y grows upwards, so these moves go down. The one to -20 is too short to decide, -80
        // passes the distance, and -300 is the pull that is fired.
        scene.Gesture(Press, Press + new Vector2(0f, -20f), Press + new Vector2(0f, -80f), Press + new Vector2(0f, -300f));

        var shot = Assert.Single(scene.Host.Shots);
        // The shot goes against the pull, as with a slingshot: dragging down throws up.
        Assert.Equal(new Vector3(0f, 1f, 0f), shot.Direction);
        Assert.Empty(scene.Host.DirectShots);
        Assert.Null(((HybridInputController)scene.Module.ActiveController!).ChosenInputController);
    }

    [Fact]
    public void UpwardMove_PastTheDistance_ActsAsFlick()
    {
        var scene = Scene();

        scene.Gesture(Press, Press + new Vector2(0f, 20f), Press + new Vector2(0f, 80f), Press + new Vector2(0f, 300f));

        var shot = Assert.Single(scene.Host.DirectShots);
        // A flick goes with the movement, so dragging up also throws up.
        Assert.Equal(new Vector3(0f, 1f, 0f), shot.Direction);
        Assert.Empty(scene.Host.Shots);
    }

    [Fact]
    public void ChosenController_StartsFromThePressRecord_WhichHoldsThePositionAtTheChoice()
    {
        var scene = Scene();
        var choice = Press + new Vector2(0f, -80f);

        scene.Gesture(Press, Press + new Vector2(0f, -20f), choice, choice + new Vector2(0f, -100f));

        var power = scene.Host.Shots.Single().Power;
        // The drag ends 180 pixels below the press but 100 below the choice, and the power must
        // match 100.
        Assert.Equal(ShotPower.Compute(1f, 410f, 1.5f, 6f, scene.Host.Hypotenuse, 100f), power);
    }

    [Fact]
    public void DragThatNeverPassesTheDistance_MakesNoShotAndForwardsNothing()
    {
        var scene = Scene();

        // The drag begins 20 px below the press; every later point stays within 50 px of it vertically.
        scene.Gesture(Press, Press + new Vector2(100f, -20f), Press + new Vector2(300f, -70f), Press + new Vector2(-200f, 30f));

        // The points at -70 and 30 are each exactly 50 from the drag's start at -20, so reaching
        // the distance is not enough. Sideways travel of up to 300 pixels does not count either.
        Assert.Equal(0, scene.Host.ShotRequests);
        Assert.Empty(scene.Host.Lines);
        Assert.Equal(0, scene.Host.BallControlStarts);
    }

    [Fact]
    public void Choice_IsClearedAtTheEndOfTheDrag_SoTheNextDragDecidesAgain()
    {
        var scene = Scene();

        scene.Gesture(Press, Press + new Vector2(0f, -20f), Press + new Vector2(0f, -200f), Press + new Vector2(0f, -300f));
        // Goes the opposite way in the same scene; a choice left over from the first drag would
        // send this one to Shots too.
        scene.Gesture(Press, Press + new Vector2(0f, 20f), Press + new Vector2(0f, 200f), Press + new Vector2(0f, 300f));

        Assert.Single(scene.Host.Shots);
        Assert.Single(scene.Host.DirectShots);
    }
}
