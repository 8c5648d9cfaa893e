using System.Numerics;
using Mossgrove.Game.Content.Balls;
using Mossgrove.Game.Core;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.Content.Characters;

/// <summary>
/// The held ball: its root "BallsPackHolder" (moved by the clips), "BallsPack" with one ball model
/// per ball id, and "TrailsPackIdle" with the idle trail effects, weakest first, all hidden.
/// </summary>
public static class HeldBallBuilder
{
    public const int IDLE_TRAIL_COUNT = 3;

    private static readonly (Vector4 Color, float Rate, float Size)[] _idleTrails =
    {
        (new Vector4(1f, 1f, 0.85f, 0.9f), 14f, 0.12f),
        (new Vector4(1f, 0.85f, 0.3f, 0.95f), 30f, 0.17f),
        (new Vector4(1f, 0.45f, 0.12f, 1f), 60f, 0.24f),
    };

    public static SceneObject Build(Scene scene, Transform figure, float figureScale)
    {
        var holder = scene.CreateObject(CharacterNames.BALLS_PACK_HOLDER, figure);
        holder.Tag = SceneTags.BALLS_PACK_HOLDER;
        holder.Transform.LocalPosition = CharacterPoses.Rest.Ball;

        // The held ball stays the size of the thrown one whatever the figure's size.
        var pack = BallModelBuilder.BuildHolder(scene, CharacterNames.BALLS_PACK, holder.Transform);
        pack.Tag = SceneTags.BALLS_PACK;
        pack.Transform.LocalScale = new Vector3(1f / figureScale);

        var trails = scene.CreateObject(CharacterNames.TRAILS_PACK_IDLE, holder.Transform);
        trails.Tag = SceneTags.TRAILS_PACK_IDLE;
        for (var i = 0; i < _idleTrails.Length; i++)
        {
            BuildIdleTrail(scene, trails.Transform, i, figureScale);
        }

        return holder;
    }

    private static void BuildIdleTrail(Scene scene, Transform parent, int index, float figureScale)
    {
        var (color, rate, size) = _idleTrails[index];
        var effect = scene.CreateObject("IdleTrail" + index, parent);
        var emitter = effect.AddComponent<ParticleEmitter>();
        emitter.Capacity = 96;
        emitter.Rate = rate;
        emitter.Lifetime = 0.6f;
        emitter.MinSpeed = 0.2f;
        emitter.MaxSpeed = 0.6f + 0.2f * index;
        emitter.SpreadAngle = 70f;
        emitter.Gravity = new Vector3(0f, 0.8f + 0.6f * index, 0f);
        emitter.StartSize = size;
        emitter.EndSize = 0f;
        emitter.StartColor = color;
        emitter.EndColor = color with { W = 0f };

        // A soft aura that grows with the streak, readable even where the sparks are too small to see.
        var glow = new Material(color with { W = 0.16f + 0.08f * index }) { Transparent = true, RimStrength = 0.8f };
        glow.SetColor(Material.SHADOW_COLOR, Vector4.One);
        ModelParts.Add(scene, "Glow", effect.Transform, ModelParts.Sphere, glow, Vector3.Zero, new Vector3(BallModelBuilder.DIAMETER * (1.2f + 0.14f * index) / figureScale));
        effect.SetActive(false);
    }
}
