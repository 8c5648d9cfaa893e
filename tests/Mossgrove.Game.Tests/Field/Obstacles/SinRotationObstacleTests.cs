/*
 * Checks the sine-driven rotors on a bare scene, without the rest of the game. Attach gives a new
 * object the rotation _built and then adds the rotor; the tests step the scene and measure the
 * turn, either from that start or from one frame to the next. xUnit makes a new instance of the
 * class for each case, so no two cases share _scene.
 */
using System.Numerics;
using Mossgrove.Game.Field.Obstacles;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.Field.Obstacles;

public class SinRotationObstacleTests
{
    private static readonly Quaternion _built = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
    private readonly Scene _scene = new();

    /// <summary>
    /// Builds new rotors on each read, so the theories don't pass on a rotor that is already
    /// attached to another scene.
    /// </summary>
    public static TheoryData<SinRotationObstacle> Rotors => new()
    {
        new RotationSinOneSideObstacle { rotationSpeed = 0.5f },
        new RotationSinTwoSidedObstacle { rotationSpeed = 0.5f },
    };

    [Theory]
    [MemberData(nameof(Rotors))]
    public void Update_TurnsAboutHalfATurn_OnTheFirstFrame(SinRotationObstacle rotor)
    {
        Attach(rotor);

        _scene.Step(Frames.DT);

        // Progress goes from 0 to about 0.5 on the first frame, and 0.5 of 360 degrees is 180.
        Assert.Equal(180f, AngleFromBuilt(rotor), 2f);
    }

    [Theory]
    [MemberData(nameof(Rotors))]
    public void OnEnable_RestoresTheBuiltRotationAndRestartsTheSine(SinRotationObstacle rotor)
    {
        Attach(rotor);
        Frames.Run(_scene, 0.8f);

        rotor.SceneObject.SetActive(false);
        rotor.SceneObject.SetActive(true);

        Assert.Equal(_built, rotor.Transform.LocalRotation);
        Assert.Equal(0f, rotor.timeElapsed);
        Assert.Equal(0f, rotor.prevProgress);
    }

    [Fact]
    public void OneSide_AlwaysTurnsTheSameWay_ScaledByTheDivider()
    {
        var rotor = Attach(new RotationSinOneSideObstacle { rotationSpeed = 3f, progressDivider = 2f });
        var total = 0f;
        var previous = rotor.Transform.LocalRotation;
        for (var frame = 0; frame < 240; frame++)
        {
            _scene.Step(Frames.DT);
            total += SignedTurnAboutMinusX(previous, rotor.Transform.LocalRotation);
            previous = rotor.Transform.LocalRotation;
        }

        // |Δp| summed: 0.5 at the start, then 1 per half period of the sine (π / 3 s), over 360 / 2 degrees.
        var halfPeriods = 4f / (MathF.PI / 3f);
        // Four seconds hold about 3.82 half periods, so the total must lie between 3.5 * 180 - 1 =
        // 629 and 4.5 * 180 + 1 = 811 degrees.
        Assert.InRange(total, (0.5f + MathF.Floor(halfPeriods)) * 180f - 1f, (0.5f + MathF.Ceiling(halfPeriods)) * 180f + 1f);
    }

    [Fact]
    public void TwoSided_SwingsBackToItsStart_AfterAFullPeriod()
    {
        // A speed of π gives a period of 2 s. The reference is taken after the first step, which
        // leaves the opening half turn out of the comparison.
        var rotor = Attach(new RotationSinTwoSidedObstacle { rotationSpeed = MathF.PI });
        _scene.Step(Frames.DT);
        var afterFirst = rotor.Transform.LocalRotation;

        Frames.Run(_scene, 2f);

        Assert.True(Quaternion.Dot(afterFirst, rotor.Transform.LocalRotation) > 0.9999f);
    }

    private T Attach<T>(T rotor) where T : SinRotationObstacle
    {
        var part = _scene.CreateObject("Rotor");
        part.Transform.LocalRotation = _built;
        return part.AddComponent(rotor);
    }

    private static float AngleFromBuilt(Component rotor)
    {
        var delta = Quaternion.Inverse(_built) * rotor.Transform.LocalRotation;
        // The absolute W measures the shorter way round, from 0 to 180 degrees: W = 0 gives 180.
        // The clamp stops rounding above 1 from turning Acos into NaN.
        return 2f * MathF.Acos(Math.Clamp(MathF.Abs(delta.W), 0f, 1f)) * 180f / MathF.PI;
    }

    private static float SignedTurnAboutMinusX(Quaternion from, Quaternion to)
    {
        var delta = Quaternion.Inverse(from) * to;
        var angle = 2f * MathF.Atan2(new Vector3(delta.X, delta.Y, delta.Z).Length(), delta.W) * 180f / MathF.PI;
        // A turn about minus X has a negative X part and counts as positive, so any frame that
        // turned back would lower the total.
        return delta.X <= 0f ? angle : -angle;
    }
}
