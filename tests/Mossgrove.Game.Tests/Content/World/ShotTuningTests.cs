/*
 * Checks that throws at the ring behave as the tuning needs: centred aims swish, small offsets
 * meet the rim, and boards across the configured box can be scored on. Each test builds a ShotLab
 * for one board position, asks PowerThrough for the force that carries the ball through a chosen
 * point at a given angle, and hands that force to Throw. The probe that comes back tells whether
 * the shot scored and how often it touched the rim.
 */
using System.Numerics;
using Mossgrove.Game.Settings;
using Xunit.Abstractions;

namespace Mossgrove.Game.Tests.Content.World;

public class ShotTuningTests(ITestOutputHelper output)
{
    private const float STEEP = 70f;
    private const float MIN_SHOT_FORCE = 250f;
    private const float MAX_SHOT_FORCE = 430f;

    /// <summary>
    /// The force is solved for, not given, so the range check also shows that a clean shot at two
    /// opposite corners of the ring path stays within the forces the sweep below uses.
    /// </summary>
    [Theory]
    [InlineData(-1f, 4.1f, false)]
    [InlineData(Config.MIN_RING_PATH_HORIZONTAL, Config.MIN_RING_PATH_VERTICAL, false)]
    [InlineData(Config.MAX_RING_PATH_HORIZONTAL, Config.MAX_RING_PATH_VERTICAL, false)]
    [InlineData(-1f, 4.1f, true)]
    public void Shot_AimedThroughTheRingCentre_Swishes(float boardX, float boardY, bool turned)
    {
        var lab = new ShotLab(boardX, boardY, turned);
        var power = lab.PowerThrough(STEEP, lab.RingCentre);

        var shot = lab.Throw(STEEP, power);

        Assert.InRange(power, MIN_SHOT_FORCE, MAX_SHOT_FORCE);
        Assert.True(shot.Scored);
        Assert.Equal(0, shot.RimTouches);
    }

    [Theory]
    [InlineData(-0.3f, false)]
    [InlineData(0.3f, false)]
    [InlineData(-0.3f, true)]
    [InlineData(0.3f, true)]
    public void Shot_SlightlyShortOrLong_TouchesTheRim(float offset, bool turned)
    {
        var shot = ThrowPast(offset, turned);

        Assert.True(shot.RimTouches >= 1);
    }

    // The field's plane cuts the rim at the back: one glancing touch there must count once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Shot_GlancingTheBackRimIn_CountsOneTouch(bool turned)
    {
        var shot = ThrowPast(0.3f, turned);

        Assert.True(shot.Scored);
        Assert.Equal(1, shot.RimTouches);
    }

    [Fact]
    public void Shot_SlightlyOff_RattlesInSometimesAndOutOtherTimes()
    {
        var lab = new ShotLab(-1f, 4.1f);
        var rattledIn = 0;
        var rattledOut = 0;
        // Steps through 19 aims, from -0.45 to 0.45. The limit of 0.451 leaves room for rounding
        // in the repeated additions, which could otherwise drop the last aim.
        for (var offset = -0.45f; offset <= 0.451f; offset += 0.05f)
        {
            var shot = lab.Throw(STEEP, lab.PowerThrough(STEEP, lab.RingCentre + new Vector3(offset, 0f, 0f)));
            if (shot.RimTouches > 0)
            {
                // A throw that never meets the rim, even a clean goal, counts on neither side.
                rattledIn += shot.Scored ? 1 : 0;
                rattledOut += shot.Scored ? 0 : 1;
            }
        }

        Assert.True(rattledIn > 0);
        Assert.True(rattledOut > 0);
    }

    [Theory]
    [MemberData(nameof(BoardBox))]
    public void Board_AnywhereInTheBox_IsReachableWithTheDefaultForces(float boardX, float boardY)
    {
        var lab = new ShotLab(boardX, boardY);
        var goals = 0;
        var tried = 0;
        // 8 angles times 19 forces make 152 throws per board position. A single goal is enough to
        // pass.
        for (var angle = 45f; angle <= 80f; angle += 5f)
        {
            for (var power = MIN_SHOT_FORCE; power <= MAX_SHOT_FORCE; power += 10f)
            {
                tried++;
                if (lab.Throw(angle, power).Scored)
                {
                    goals++;
                    output.WriteLine($"board ({boardX}, {boardY}): goal at {angle} degrees, force {power}");
                }
            }
        }

        output.WriteLine($"board ({boardX}, {boardY}): {goals} of {tried} throws score");
        Assert.True(goals > 0);
    }

    /// <summary>
    /// Aims past the ring centre by the offset, or short of it when negative. Turning the board
    /// moves the field's axis from X to Z, so the offset must follow, or it would push the aim
    /// sideways.
    /// </summary>
    private static ShotProbe ThrowPast(float offset, bool turned)
    {
        var lab = new ShotLab(-1f, 4.1f, turned);
        var along = turned ? Vector3.UnitZ : Vector3.UnitX;
        return lab.Throw(STEEP, lab.PowerThrough(STEEP, lab.RingCentre + along * offset));
    }

    /// <summary>
    /// Crosses both limits and a middle value on each axis, which gives nine board positions.
    /// </summary>
    public static TheoryData<float, float> BoardBox()
    {
        var data = new TheoryData<float, float>();
        foreach (var x in new[] { Config.MIN_RING_PATH_HORIZONTAL, -1.05f, Config.MAX_RING_PATH_HORIZONTAL })
        {
            foreach (var y in new[] { Config.MIN_RING_PATH_VERTICAL, 4.1f, Config.MAX_RING_PATH_VERTICAL })
            {
                data.Add(x, y);
            }
        }

        return data;
    }
}
