/*
 * Runs the looping backdrop of a reward: Play switches the object on, turns the rays and scales
 * the stars in, and Stop ends it, so Bind has to supply the transforms before either is called.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Game.UI;

/// <summary>The celebration behind a reward: slowly turning rays and a ring of stars that pop out.</summary>
public sealed class PopupConfetti : Component
{
    public const float RAYS_TURN = 8f;

    private Transform _rays = null!;
    private Transform[] _stars = [];

    public bool IsPlaying { get; private set; }

    internal void Bind(Transform rays, Transform[] stars)
    {
        _rays = rays;
        _stars = stars;
    }

    public void Play()
    {
        IsPlaying = true;
        SceneObject.SetActive(true);
        // Without this a repeated Play would stack a second endless turn on the same rays.
        _rays.KillTweens();
        _rays.LocalEulerAngles = Vector3.Zero;
        _rays.LocalRotateEulerTo(new Vector3(0f, 0f, 359f), RAYS_TURN).SetEase(Ease.Linear).SetLoops(-1).SetLink(_rays.SceneObject);
        foreach (var star in _stars)
        {
            AnimationBuilder.AppearScale(star, 0.4f);
        }
    }

    public void Stop()
    {
        IsPlaying = false;
        _rays.KillTweens();
        SceneObject.SetActive(false);
    }
}
