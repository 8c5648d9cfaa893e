/*
 * SetMotion answers a hit with the animator trigger and a two-part colour tween on the ring's
 * material. The tween handle is kept between calls so that a new hit can deal with a flash still
 * running.
 */
using System.Numerics;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Game.Core;

/// <summary>On the ring model: a rim touch plays its "GotHit" animation and flashes its light colour white.</summary>
public sealed class RingCollision : Component
{
    public const string GotHit = "GotHit";

    private Animator? _animator;
    private Tween _lastSequence;

    public Material? RingMaterial { get; set; }

    public void SetMotion()
    {
        _animator?.SetTrigger(GotHit);
        // This has to precede reading the rest colour: one taken in mid-flash would be partly
        // white, and the ring would then fade back to that.
        if (_lastSequence.IsActive)
        {
            _lastSequence.Complete();
        }

        // An assigned material wins over the child renderer's; with neither, only the animation
        // plays.
        var material = RingMaterial ?? GetComponentInChildren<MeshRenderer>()?.Material;
        if (material == null)
        {
            return;
        }

        var rest = material.GetColor(Material.LIGHT_COLOR);
        var tweens = TweenSystem.For(Scene);
        // White is reached in 0.05 s and the rest colour 0.2 s later, alpha included.
        _lastSequence = tweens.Sequence()
            .Append(tweens.To(material, ReadLight, WriteLight, new Color4(1f, 1f, 1f, 1f), 0.05f).SetEase(Ease.OutSine))
            .Append(tweens.To(material, ReadLight, WriteLight, ToColor(rest), 0.2f).SetEase(Ease.InSine));
    }

    private static Color4 ReadLight(Material material) => ToColor(material.GetColor(Material.LIGHT_COLOR));

    private static void WriteLight(Material material, Color4 value) =>
        material.SetColor(Material.LIGHT_COLOR, new Vector4(value.R, value.G, value.B, value.A));

    protected override void Awake() => _animator = GetComponent<Animator>();

    private static Color4 ToColor(Vector4 value) => new(value.X, value.Y, value.Z, value.W);
}
