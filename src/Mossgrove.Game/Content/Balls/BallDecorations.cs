/*
 * Lays the accent pieces for one look onto a ball that already has its body, as children of the
 * ball's transform and in its local space. Add picks a case by pattern, and the helpers turn
 * fractions of the radius into positions and scales, so the radius must be half the body's
 * diameter; BallModelBuilder passes 0.21 for its 0.42 body. Rings lie flat around Y until turned,
 * and a pattern without a case would leave the ball bare.
 */
using System.Numerics;
using Mossgrove.Game.Content.Characters;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.Balls;

/// <summary>The pieces laid on a ball's surface for each <see cref="BallPattern"/>.</summary>
public static class BallDecorations
{
    /// <summary>
    /// Relative to a ring's scale, which multiplies it: on a ring scaled to 0.21 it comes to about
    /// 0.0105.
    /// </summary>
    private const float LINE = 0.05f;
    private const int DOT_COUNT = 14;

    public static void Add(Scene scene, Transform ball, BallLook look, float radius)
    {
        var accent = ModelParts.Toon(look.Accent, 0f);
        switch (look.Pattern)
        {
            case BallPattern.SEAMS:
                // A thickness of 0 is raised to 1 inside Ring, so these seams get the plain LINE
                // width.
                Ring(scene, ball, accent, radius, 0f, Vector3.Zero);
                Ring(scene, ball, accent, radius, 0f, new Vector3(0f, 0f, 90f));
                // The two curved seams: small circles on the sphere, centred on either side.
                CircleOnSphere(scene, ball, accent, radius, Vector3.UnitX, 0.62f);
                CircleOnSphere(scene, ball, accent, radius, -Vector3.UnitX, 0.62f);
                break;
            case BallPattern.BANDS:
                var latitudes = new[] { -0.62f, -0.22f, 0.22f, 0.62f };
                for (var i = 0; i < latitudes.Length; i++)
                {
                    // The lowest band takes the accent and the others walk through Extra from its
                    // first entry, wrapping when it runs out; the length check comes first because
                    // an empty Extra would make the remainder divide by zero.
                    var material = i == 0 || look.Extra.Length == 0 ? accent : ModelParts.Toon(look.Extra[(i - 1) % look.Extra.Length], 0f);
                    Latitude(scene, ball, material, radius, latitudes[i], 2.4f);
                }

                break;
            case BallPattern.MERIDIANS:
                for (var i = 0; i < 4; i++)
                {
                    // The 90 about Z stands the ring upright through both poles, and each full
                    // circle gives two lines, so four at 45° steps make eight.
                    Ring(scene, ball, accent, radius, 1.6f, new Vector3(0f, i * 45f, 90f));
                }

                break;
            case BallPattern.DOTS:
                for (var i = 0; i < DOT_COUNT; i++)
                {
                    // Sizes cycle through 0.22, 0.30 and 0.38 of the ball's radius.
                    Spot(scene, ball, accent, radius, FibonacciPoint(i, DOT_COUNT), 0.22f + 0.08f * (i % 3));
                }

                break;
            case BallPattern.PLANET:
                // The smaller Y scale flattens the ring's tube into a disc-like band, while X and
                // Z carry it out to 1.55 radii, clear of the surface.
                ModelParts.Add(scene, "PlanetRing", ball, ModelParts.Torus(0.08f), ModelParts.Toon(look.Accent, 0.006f), Vector3.Zero, new Vector3(radius * 1.55f, radius * 0.6f, radius * 1.55f), new Vector3(22f, 0f, 18f));
                Latitude(scene, ball, ModelParts.Toon(look.Trail, 0f), radius, 0.35f, 2.2f);
                break;
            case BallPattern.FACETED:
                ModelParts.Add(scene, "Sparkle", ball, ModelParts.Gem, new Material(look.Accent) { RimStrength = 0.9f }, new Vector3(radius * 0.35f, radius * 0.45f, radius * 0.55f), new Vector3(radius * 0.35f));
                break;
            case BallPattern.FACE:
                // Spot multiplies the direction by a distance, so it must have unit length; the
                // face looks along +Z.
                Spot(scene, ball, accent, radius, Vector3.Normalize(new Vector3(0.32f, 0.3f, 1f)), 0.18f);
                Spot(scene, ball, accent, radius, Vector3.Normalize(new Vector3(-0.32f, 0.3f, 1f)), 0.18f);
                ModelParts.Add(scene, "Mouth", ball, ModelParts.Torus(0.16f), accent, new Vector3(0f, -radius * 0.28f, radius * 0.93f), new Vector3(radius * 0.36f, radius * 0.2f, radius * 0.2f), new Vector3(72f, 0f, 0f));
                break;
            case BallPattern.PUMPKIN:
                for (var i = 0; i < 4; i++)
                {
                    Ring(scene, ball, accent, radius, 2.2f, new Vector3(0f, i * 45f, 90f));
                }

                ModelParts.Add(scene, "Stalk", ball, ModelParts.Cylinder, ModelParts.Toon(ToonColor.FromHex(0x3F8A2A), 0.006f), new Vector3(0f, radius * 1.02f, 0f), new Vector3(radius * 0.22f, radius * 0.4f, radius * 0.22f), new Vector3(0f, 0f, 12f));
                break;
        }
    }

    /// <summary>A great circle of the sphere, turned by <paramref name="euler"/>; <paramref name="thickness"/> widens the line.</summary>
    private static void Ring(Scene scene, Transform ball, Material material, float radius, float thickness, Vector3 euler) =>
        ModelParts.Add(scene, "Seam", ball, ModelParts.Torus(LINE * MathF.Max(1f, thickness)), material, Vector3.Zero, new Vector3(radius * 1.005f), euler);

    private static void Latitude(Scene scene, Transform ball, Material material, float radius, float height, float thickness)
    {
        var y = height * radius;
        // Pythagoras gives the circle's radius at that height: 0.62 leaves about 0.785 of the
        // ball's radius, and the extra 1% lifts the band off the surface. Heights beyond ±1 would
        // give NaN.
        var circle = MathF.Sqrt(radius * radius - y * y) * 1.01f;
        ModelParts.Add(scene, "Band", ball, ModelParts.Torus(LINE * thickness), material, new Vector3(0f, y, 0f), new Vector3(circle));
    }

    /// <summary>A small circle of the sphere around <paramref name="axis"/>, <paramref name="size"/> being its radius over the ball's.</summary>
    private static void CircleOnSphere(Scene scene, Transform ball, Material material, float radius, Vector3 axis, float size)
    {
        // Size 0.62 puts the centre about 0.785 radii out along the axis. The fixed 90° turn below
        // faces the ring along X, so the axis must be plus or minus X.
        var distance = MathF.Sqrt(1f - size * size) * radius;
        // Dividing LINE by size cancels the smaller scale, so these seams match the great circles
        // in width; size must be above 0.
        ModelParts.Add(scene, "Seam", ball, ModelParts.Torus(LINE / size), material, axis * distance, new Vector3(size * radius * 1.01f), new Vector3(0f, 0f, 90f));
    }

    /// <summary>A flattened disc on the surface facing along <paramref name="direction"/>.</summary>
    private static void Spot(Scene scene, Transform ball, Material material, float radius, Vector3 direction, float size)
    {
        var halfThickness = size * radius * 0.25f;
        // The centre sinks by 0.4 of the half thickness, leaving 0.6 of it proud: size 0.22 tops
        // out near 1.033 radii.
        var spot = ModelParts.Add(scene, "Spot", ball, ModelParts.Sphere, material, direction * (radius - halfThickness * 0.4f), new Vector3(size * radius * 2f, halfThickness * 2f, size * radius * 2f));
        spot.Transform.LocalRotation = FromUp(direction);
    }

    private static Quaternion FromUp(Vector3 direction)
    {
        // The cross product vanishes when the direction is straight up or down, and normalising it
        // would give NaN; those cases return no turn or a half turn about X instead. The clamp
        // keeps rounding from pushing Acos out of its range.
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, direction), -1f, 1f));
        return axis.LengthSquared() < 1e-8f ? (direction.Y > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI)) : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }

    private static Vector3 FibonacciPoint(int index, int count)
    {
        // The half step keeps points off the poles: with 14 points, y runs from about 0.929 down
        // to -0.929 in equal steps, while the golden angle below spreads them around.
        var y = 1f - (index + 0.5f) * 2f / count;
        var ring = MathF.Sqrt(1f - y * y);
        var theta = index * 2.39996323f;
        return new Vector3(MathF.Cos(theta) * ring, y, MathF.Sin(theta) * ring);
    }
}
