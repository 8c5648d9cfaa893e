/*
 * Pins the numbers behind the camera: field of view by screen shape, placement of the look point
 * for a turn, the arrival signal, and the choice of background city. The field of view and city
 * checks call static functions with plain values, while the other two build small scenes by hand
 * and set the fields that the components need before they are used.
 */
using System.Numerics;
using Mossgrove.Game.Core;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Tests.Core;

public class CameraRigTests
{
    /// <summary>
    /// From 0.5625, which is 9/16, upwards the base angle of 50 comes back unchanged. Below that
    /// the result does not fall steadily: 0.5 gives 33.333, yet 0.45 and 0.3 both give 36.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 33.333f)]
    [InlineData(0.45f, 36f)]
    [InlineData(0.3f, 36f)]
    [InlineData(0.5625f, 50f)]
    [InlineData(0.8f, 50f)]
    public void FieldOfViewForAspect_NarrowsScreensBelowNineBySixteen(float aspect, float expected) =>
        Assert.Equal(expected, CameraMovement.FieldOfViewForAspect(aspect, 50f), 2);

    /// <summary>
    /// A yaw of 270 puts the target at X -7.7 and turns the look point to 65, not 270; a yaw of 0
    /// gives -2.7 and 0. The target's Y and Z are left alone.
    /// </summary>
    [Theory]
    [InlineData(270f, -7.7f, 65f)]
    [InlineData(0f, -2.7f, 0f)]
    public void SetLookPointPositionAndRotation_PlacesTheTargetBySideOfTheTurn(float yaw, float expectedTargetX, float expectedYaw)
    {
        var scene = new Scene();
        var lookPoint = scene.CreateObject("LookPoint").AddComponent<LookPointChangePosition>();
        lookPoint.shotStatePosition = scene.CreateObject("Target", lookPoint.Transform).Transform;
        lookPoint.shotStatePosition.LocalPosition = new Vector3(0f, 2f, -6f);

        lookPoint.SetLookPointPositionAndRotation(new Vector3(5f, 0f, 0f), EulerAngles.ToQuaternion(0f, yaw, 0f), true);

        Assert.Equal(new Vector3(expectedTargetX, 2f, -6f), lookPoint.shotStatePosition.LocalPosition);
        Assert.Equal(expectedYaw, lookPoint.Transform.LocalEulerAngles.Y, 2);
        Assert.Equal(new Vector3(5f, 0f, 0f), lookPoint.Transform.LocalPosition);
    }

    [Fact]
    public void CameraMovement_ReportsArrivalOnce_AfterEachPositionChange()
    {
        var scene = new Scene();
        var target = scene.CreateObject("Target").Transform;
        target.Position = new Vector3(0f, 0f, 10f);
        var camera = scene.CreateObject("Camera").AddComponent<CameraMovement>();
        camera.shotStatePosition = target;
        var arrivals = 0;
        camera.Stopped += () => arrivals++;

        for (var i = 0; i < 300; i++)
        {
            scene.Step(1f / 60f);
        }

        Assert.Equal(1, arrivals);
        // The camera already stands at its target, so re-arming it makes the very next frame
        // report again. The 300 frames before gave just one report, although the camera stayed
        // there.
        camera.PositionChanged();
        scene.Step(1f / 60f);
        Assert.Equal(2, arrivals);
    }

    /// <summary>
    /// Five levels per city and four cities: level 19 gives 19 / 5 = 3, level 20 wraps to 0, and
    /// level 27 gives 5, which wraps to 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(9, 1)]
    [InlineData(19, 3)]
    [InlineData(20, 0)]
    [InlineData(27, 1)]
    public void CityForLevel_KeepsEachCityForAPeriodAndRepeats(int level, int expectedCity) =>
        Assert.Equal(expectedCity, CitiesManager.CityForLevel(level, 5, 4));
}
