/*
 * Covers three pieces of player feedback: the row of stars that is knocked out one by one, the
 * flight of the bonus gem, and the conversion of a screen swipe into a launch force.
 */
using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Game.Tests.Core;

public class FeedbackTests
{
    [Fact]
    public void KillSingle_KnocksStarsOutFromTheLast_AndStopsWhenNoneIsLeft()
    {
        var scene = new Scene();
        TweenSystem.For(scene);
        var root = scene.CreateObject("Stars");
        for (var i = 0; i < 3; i++)
        {
            scene.CreateObject("Star" + i, root.Transform).AddComponent<StarScript>();
        }

        var controller = root.AddComponent<StarController>();
        var alive = new List<string>();

        // Four knocks on three stars: the last call finds none alive and must change nothing.
        for (var i = 0; i < 4; i++)
        {
            controller.KillSingle();
            alive.Add(string.Concat(controller.stars.Select(static s => s.isAlive ? "1" : "0")));
        }

        Assert.Equal(new[] { "110", "100", "000", "000" }, alive);
        controller.ResetStates();
        Assert.Equal(3, controller.aliveCount);
        Assert.All(controller.stars, static s => Assert.True(s.isAlive));
    }

    [Fact]
    public void BonusGemFlight_CoversAQuarterInTheFirstHalf_ThenHidesTheGem()
    {
        var scene = new Scene();
        var gem = scene.CreateObject("Gem");
        var flight = gem.AddComponent<BonusGemAnimation>();
        flight.SetTargetPos(new Vector3(4f, 0f, 0f));
        flight.Activate(true);

        for (var i = 0; i < 30; i++)
        {
            scene.Step(1f / 60f);
        }

        // Thirty frames are half a second. A quarter of the 4 units is 1, so the gem starts slowly
        // and speeds up.
        Assert.Equal(1f, gem.Transform.Position.X, 2);
        // Forty more frames bring the total to 70, enough for the flight to end and the gem to be
        // hidden.
        for (var i = 0; i < 40; i++)
        {
            scene.Step(1f / 60f);
        }

        Assert.False(gem.ActiveSelf);
    }

    /// <summary>
    /// The swipe (0.6, 0.8) times 10 gives 6 across and 8 up. With the first vector along X the 6
    /// lands on +X; with it along Z it lands on -Z.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 6f, 8f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 8f, -6f)]
    public void LaunchForce_TurnsTheScreenDirectionIntoTheFieldsPlane(float rx, float ry, float rz, float fx, float fy, float fz) =>
        Assert.Equal(new Vector3(fx, fy, fz), GameManager.LaunchForce(new Vector3(rx, ry, rz), new Vector3(0.6f, 0.8f, 0f), 10f));
}
