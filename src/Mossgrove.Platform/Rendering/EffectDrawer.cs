/*
 * Turns live particles and trail points into coloured triangles in raylib's batch. Both draw
 * methods report their triangle count to the frame's counter under the default texture, then emit
 * every vertex through one helper between Begin and End. Nothing is kept between calls: facing
 * comes from the camera axes or eye position passed in.
 */
using System.Numerics;
using Raylib_cs;

namespace Mossgrove.Platform.Rendering;

/// <summary>Draws particles as camera-facing quads and trails as camera-facing ribbons, through raylib's immediate mode.</summary>
internal static class EffectDrawer
{
    public static void DrawParticles(ParticleEmitter emitter, Vector3 right, Vector3 up, DrawCounter counter)
    {
        counter.Batched(Rlgl.GetTextureIdDefault(), 2 * emitter.AliveCount);
        Rlgl.Begin((int)DrawMode.Triangles);
        foreach (ref readonly var particle in emitter.Particles)
        {
            // Size is the full edge length, so half of it reaches from the centre to each side.
            var half = emitter.SizeAt(particle) * 0.5f;
            var color = RaylibBridge.ToColor(emitter.ColorAt(particle));
            var r = right * half;
            var u = up * half;
            var p = particle.Position;
            Triangle(p - r - u, p + r - u, p + r + u, color);
            Triangle(p - r - u, p + r + u, p - r + u, color);
        }

        Rlgl.End();
    }

    public static void DrawTrail(TrailRenderer trail, Vector3 eye, float now, DrawCounter counter)
    {
        counter.Batched(Rlgl.GetTextureIdDefault(), 2 * (trail.Count - 1));
        Rlgl.Begin((int)DrawMode.Triangles);
        var previousLeft = Vector3.Zero;
        var previousRight = Vector3.Zero;
        var previousColor = default(Color);
        for (var i = 0; i < trail.Count; i++)
        {
            var point = trail[i].Position;
            // The direction spans both neighbours, which smooths bends; at the ends the clamp
            // leaves one segment. With 5 points, index 0 uses 1 − 0 and index 4 uses 4 − 3.
            var along = trail[Math.Min(i + 1, trail.Count - 1)].Position - trail[Math.Max(i - 1, 0)].Position;
            var side = Vector3.Cross(along, eye - point);
            // The cross product vanishes when neighbours coincide or the trail points straight at
            // the eye; normalising it would give NaN, so a fixed axis stands in.
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitX;
            // Index 0 is the oldest point, so the fade runs from the tail back to the head.
            var age = trail.AgeFraction(i, now);
            var offset = side * (trail.WidthAt(age) * 0.5f);
            var left = point - offset;
            var rightEdge = point + offset;
            var color = RaylibBridge.ToColor(trail.ColorAt(age));
            // The first point only supplies an edge; each later one closes a quad with the edge
            // before it.
            if (i > 0)
            {
                Vertex(previousLeft, previousColor);
                Vertex(previousRight, previousColor);
                Vertex(rightEdge, color);
                Vertex(previousLeft, previousColor);
                Vertex(rightEdge, color);
                Vertex(left, color);
            }

            previousLeft = left;
            previousRight = rightEdge;
            previousColor = color;
        }

        Rlgl.End();
    }

    private static void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        Vertex(a, color);
        Vertex(b, color);
        Vertex(c, color);
    }

    private static void Vertex(Vector3 position, Color color)
    {
        // The colour is current state that the next vertex picks up, so it must be set first.
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
