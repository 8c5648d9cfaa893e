using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Game.UI;

/// <summary>Breathes its element's scale up and down while it is shown, to draw the eye to a hint.</summary>
public sealed class HintPulse : Component
{
    public const float HALF_PERIOD = 0.35f;

    public float Scale { get; set; } = 1.1f;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        Transform.ScaleTo(Scale, HALF_PERIOD).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
    }
}
