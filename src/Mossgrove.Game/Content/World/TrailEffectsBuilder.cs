using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.World;

/// <summary>
/// The thrown ball's streak trails, children of "TrailEffects" in order of strength: a thin
/// white ribbon, a wider golden one with sparks, a fiery one with flames, a violet comet.
/// </summary>
public static class TrailEffectsBuilder
{
    public const string HOLDER_NAME = "TrailEffects";

    private static readonly Vector4[] _colors =
    {
        new(1f, 1f, 1f, 0.85f), new(1f, 0.8f, 0.25f, 0.9f), new(1f, 0.4f, 0.1f, 0.95f), new(0.6f, 0.45f, 1f, 1f),
    };

    public static SceneObject Build(Scene scene, Transform ball)
    {
        var holder = WorldShapes.Empty(scene, HOLDER_NAME, ball, Vector3.Zero);
        for (var level = 0; level < _colors.Length; level++)
        {
            var effect = WorldShapes.Empty(scene, "TrailEffect" + level, holder.Transform, Vector3.Zero);
            var trail = effect.AddComponent<TrailRenderer>();
            trail.Lifetime = 0.25f + level * 0.1f;
            trail.StartWidth = 0.22f + level * 0.1f;
            trail.StartColor = _colors[level];
            trail.EndColor = _colors[level] with { W = 0f };
            if (level > 0)
            {
                Emitters.Add(effect, 12f * level, 0.35f + level * 0.1f, 0.4f, 180f, 0.08f + level * 0.04f, _colors[level], 0.5f);
            }

            effect.SetActive(level == 0);
        }

        return holder;
    }
}
