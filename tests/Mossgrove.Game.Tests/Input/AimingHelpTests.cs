/*
 * Checks when the aiming help shows the tutorial hand, hint and badge, with a fake host for the
 * game state and a real trajectory search in a small physics scene. xUnit creates the class anew
 * for each test case, so the constructor gives each one its own ball, ring and call log. A test
 * sets state on _host or _config, calls one method of _help and compares the log. _help keeps
 * reading the same _config object, which is why a mechanic changed after construction still takes
 * effect.
 */
using System.Numerics;
using Mossgrove.Game.Input;
using Mossgrove.Game.Settings;

namespace Mossgrove.Game.Tests.Input;

public sealed class AimingHelpTests
{
    private readonly AimTestWorld _world = new();
    private readonly FakeAimingHelpHost _host = new();
    /// <summary>
    /// Aim-and-fire is the starting mechanic because the swinging aim suppresses the hint that
    /// other tests expect.
    /// </summary>
    private readonly RemoteGameConfig _config = new() { ShotMechanicType = InputModule.AIM_AND_FIRE };
    private readonly AimingHelp _help;

    public AimingHelpTests()
    {
        var ball = _world.Ball(mass: 1.6f, position: new Vector3(0f, 1f, 0f));
        var ring = _world.Scene.CreateObject("RingTarget");
        // The ring is 1.5 across from the ball and 1.2 above it, within reach of the search, which
        // must find a direction other than zero.
        ring.Transform.Position = new Vector3(1.5f, 2.2f, 0f);
        var guide = TrajectoryGuideBuilder.Build(_world.Scene, "TutorTrajectory");
        var builder = new HelperTrajectoryBuilder(ring.Transform, ball, guide, _world.Host, new ZelvoraSettings(_config), _world.World);
        _help = new AimingHelp(_host, builder, _config);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(40, false)]
    public void IsNeededTrajectoryProjection_OnlyOnTheFirstLevels(int level, bool needed)
    {
        _host.CurrentLevel = level;

        Assert.Equal(needed, _help.IsNeededTrajectoryProjection());
    }

    /// <summary>
    /// Each row sets just one of the three flags, so each is shown to block the help on its own.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void ShowTrajectoryProjection_StaysAway_WhileAShotIsPendingOrFlyingOrADunkIsArmed(bool waiting, bool inFlight, bool dunk)
    {
        _host.WaitingForShoot = waiting;
        _host.IsShot = inFlight;
        _host.PlayZelvora = dunk;

        _help.ShowTrajectoryProjection();

        Assert.Empty(_host.Calls);
        // Checked apart from Calls because the fake does not log the hand's direction there.
        Assert.Null(_host.HandDirection);
    }

    [Fact]
    public void ShowTrajectoryProjection_ShowsTheHandWithTheSearchedDirection_AndTheHint()
    {
        _help.ShowTrajectoryProjection();

        // The index matters: the hand panel has to be requested before the hint.
        Assert.Equal("HandPanel", _host.Calls[0]);
        Assert.NotEqual(Vector3.Zero, _host.HandDirection);
        Assert.Contains("ShowTutorial True", _host.Calls);
        Assert.Contains("Panel mirrored=False failed=False", _host.Calls);
    }

    /// <summary>
    /// The first row isolates the last field and the second the mechanic, so either condition alone
    /// must drop the hint.
    /// </summary>
    [Theory]
    [InlineData(true, InputModule.AIM_AND_FIRE)]
    [InlineData(false, InputModule.LAST_THROW)]
    public void ShowTrajectoryProjection_LeavesTheHintOut_OnTheLastFieldOrWithTheSwingingAim(bool lastField, int mechanic)
    {
        _host.IsLastField = lastField;
        _config.ShotMechanicType = mechanic;

        _help.ShowTrajectoryProjection();

        Assert.Equal(new[] { "HandPanel" }, _host.Calls);
    }

    /// <summary>
    /// The first two rows differ only in the side faced, and only the mirrored flag changes with
    /// it; the last two move off the first field and onto a bonus level.
    /// </summary>
    [Theory]
    [InlineData(true, 0, false, true, "Panel mirrored=False failed=True", "CrossPromo True")]
    [InlineData(false, 0, false, true, "Panel mirrored=True failed=True", "CrossPromo True")]
    [InlineData(true, 1, false, false, "Panel mirrored=False failed=False", "CrossPromo False")]
    [InlineData(true, 0, true, false, "Panel mirrored=False failed=False", "CrossPromo False")]
    public void ShowTutorial_MirrorsOnLeftFacingFields_AndShowsTheBadgeOnlyOnTheFirstFieldOfANormalLevel(
        bool isRight, int field, bool bonus, bool failed, string panel, string badge)
    {
        _host.IsRightPosition = isRight;
        _host.CurrentField = field;
        _host.IsBonusLevel = bonus;

        _help.ShowTutorial(failed);

        // The order is part of the check: the side is defined first because the panel's mirrored
        // flag is the opposite of IsRightPosition.
        Assert.Equal(new[] { "DefineRightPosition", "ShowTutorial True", panel, badge }, _host.Calls);
    }
}
