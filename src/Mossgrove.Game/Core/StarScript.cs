/*
 * Animates a single star and remembers whether it is still in play. Awake stores the resting
 * position, scale and colour, and Update derives spin and bob from a running clock around that
 * resting pose. KillStar and MoveToBall switch off the bob before starting tweens, since Update
 * would otherwise overwrite the position. ResetState undoes both by restoring the stored pose, so
 * it relies on Awake having run.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Game.Core;

/// <summary>One star near the hoop: spins and bobs, is knocked out by a rim touch, flies to the character on a goal.</summary>
public sealed class StarScript : Component
{
    private const float SPIN_PERIOD = 3f;
    private const float BOB_HEIGHT = 0.1f;
    private const float BOB_HALF_PERIOD = 1f;
    private const float FLASH_DURATION = 0.05f;

    private Vector3 _initialPosition;
    private Vector3 _initialScale;
    private Material? _material;
    private Vector4 _initialColor;
    private float _animationTime;
    private bool _bobbing = true;
    private bool _spinning = true;

    public bool isAlive = true;

    public void KillStar()
    {
        _bobbing = false;
        _spinning = false;
        isAlive = false;
        FlashWhite();
        // Starts from the stored scale, so the pop is 1.1 times the resting size whatever the
        // scale is now; the tween below then shrinks it to nothing in half a second.
        Transform.LocalScale = _initialScale * 1.1f;
        Transform.PunchPosition(new Vector3(0f, 0f, 0.1f), 0.5f);
        Transform.ScaleTo(Vector3.Zero, 0.5f).SetEase(Ease.InBack);
    }

    public void ResetState()
    {
        // Tweens are stopped first, or a shrink or flight still running would overwrite the
        // restored values.
        Transform.KillTweens();
        Transform.LocalPosition = _initialPosition;
        Transform.LocalScale = _initialScale;
        if (_material != null)
        {
            _material.Color = _initialColor;
        }

        isAlive = true;
        _animationTime = 0f;
        _bobbing = true;
        _spinning = true;
    }

    public void MoveToBall(Transform target)
    {
        _bobbing = false;
        Transform.PunchScale(new Vector3(2f * Transform.LocalScale.X), 0.2f).SetEase(Ease.OutSine);
        // The destination is worked out once, one unit above the target, so later movement of the
        // target is not followed. The star keeps spinning on the way and isAlive stays true.
        Transform.MoveTo(target.Position + Vector3.UnitY, 0.55f).SetEase(Ease.InSine);
    }

    protected override void Awake()
    {
        _initialPosition = Transform.LocalPosition;
        _initialScale = Transform.LocalScale;
        _material = SceneObject.GetComponent<MeshRenderer>()?.Material;
        if (_material != null)
        {
            _initialColor = _material.Color;
        }
    }

    protected override void Update()
    {
        _animationTime += Clock.DeltaTime;
        if (_spinning)
        {
            var euler = Transform.LocalEulerAngles;
            // One turn takes SPIN_PERIOD seconds: at 3.75 s the sum gives 450, which wraps to 90
            // degrees.
            Transform.LocalEulerAngles = euler with { Z = _animationTime / SPIN_PERIOD * 360f % 360f };
        }

        if (_bobbing)
        {
            var phase = _animationTime / BOB_HALF_PERIOD % 2f;
            // Folds the two-second cycle into a rise and a fall, then eases it with a cosine. At
            // 0.5 s and at 1.5 s share is 0.5 and the lift 0.05; at 1 s it peaks at 0.1.
            var share = phase <= 1f ? phase : 2f - phase;
            var eased = -(MathF.Cos(MathF.PI * share) - 1f) / 2f;
            Transform.LocalPosition = _initialPosition + new Vector3(0f, BOB_HEIGHT * eased, 0f);
        }
    }

    /// <summary>Aimed at the transform, so a reset's kill stops the flash with the other tweens.</summary>
    private void FlashWhite()
    {
        if (_material == null)
        {
            return;
        }

        TweenSystem.For(Scene)
            .To(_material, static m => Color4.FromVector(m.Color), static (m, c) => m.Color = c.ToVector(), Color4.White, FLASH_DURATION)
            .SetEase(Ease.OutSine)
            .SetTarget(Transform)
            .SetLink(SceneObject);
    }
}
