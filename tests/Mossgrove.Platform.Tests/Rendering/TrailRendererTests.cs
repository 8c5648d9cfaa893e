/*
 * Feeds a trail hand-made positions and times through Record, so no frames or window are needed,
 * and checks which points it keeps and how they fade. Points are indexed from the oldest at 0 to
 * the newest at Count - 1. A point can be refused for being too close, or dropped for age or lack
 * of room.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Platform.Tests.Rendering;

public class TrailRendererTests
{
    [Fact]
    public void Record_SkipsPointsCloserThanTheMinimumDistance()
    {
        var trail = MakeTrail();
        trail.MinVertexDistance = 0.5f;

        trail.Record(Vector3.Zero, 0f);
        trail.Record(new Vector3(0.2f, 0f, 0f), 0.01f);
        // Distance is taken from the last kept point: 0.6 from the origin passes, while 0.4 from
        // the skipped point would not.
        trail.Record(new Vector3(0.6f, 0f, 0f), 0.02f);

        Assert.Equal(2, trail.Count);
        Assert.Equal(new Vector3(0.6f, 0f, 0f), trail[1].Position);
    }

    [Fact]
    public void Record_DropsPointsOlderThanTheLifetime()
    {
        var trail = MakeTrail();
        trail.Lifetime = 0.3f;

        // At the last call, time 0.4, the points at x = 2, 3 and 4 are aged 0.2, 0.1 and 0; x = 1,
        // aged about 0.3, is gone.
        for (var i = 0; i < 5; i++)
        {
            trail.Record(new Vector3(i, 0f, 0f), i * 0.1f);
        }

        Assert.Equal(3, trail.Count);
        Assert.Equal(new Vector3(2f, 0f, 0f), trail[0].Position);
        Assert.Equal(new Vector3(4f, 0f, 0f), trail[2].Position);
    }

    [Fact]
    public void Record_ReplacesTheOldestPoint_WhenTheRingIsFull()
    {
        var trail = MakeTrail();
        trail.Capacity = 3;
        // Long enough that age removes nothing and capacity alone decides.
        trail.Lifetime = 100f;

        for (var i = 0; i < 5; i++)
        {
            trail.Record(new Vector3(i, 0f, 0f), i);
        }

        Assert.Equal(3, trail.Count);
        Assert.Equal(2f, trail[0].Position.X);
        Assert.Equal(4f, trail[2].Position.X);
    }

    [Fact]
    public void WidthAndColor_FadeFromHeadToTail()
    {
        var trail = MakeTrail();
        trail.Lifetime = 1f;
        trail.StartWidth = 0.4f;
        trail.EndWidth = 0f;
        trail.Record(Vector3.Zero, 0f);
        trail.Record(Vector3.UnitX, 0.75f);

        Assert.Equal(0.75f, trail.AgeFraction(0, 0.75f), 4);
        Assert.Equal(0f, trail.AgeFraction(1, 0.75f), 4);
        // Three quarters of the way from 0.4 to 0 leaves a width of 0.1.
        Assert.Equal(0.1f, trail.WidthAt(trail.AgeFraction(0, 0.75f)), 4);
        Assert.Equal(trail.StartColor, trail.ColorAt(0f));
    }

    [Fact]
    public void Hiding_ClearsTheTrail_SoItDoesNotStretchOnReturn()
    {
        var trail = MakeTrail();
        trail.Record(Vector3.Zero, 0f);
        trail.Record(Vector3.UnitX, 0.01f);

        trail.SceneObject.SetActive(false);

        Assert.Equal(0, trail.Count);
    }

    private static TrailRenderer MakeTrail() => new Scene().CreateObject("trail").AddComponent<TrailRenderer>();
}
