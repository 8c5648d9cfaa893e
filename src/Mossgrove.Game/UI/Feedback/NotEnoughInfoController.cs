/*
 * Pops a hint text in with a sideways shake. Bind has to run first, since it stores the text,
 * records its resting position and hides it; each show then restarts the shake from that position.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.Feedback;

/// <summary>The form's hint: pops the info text in with a shake, and jumps back to its resting end.</summary>
public sealed class NotEnoughInfoController : Component
{
    public const float SHAKE_DURATION = 0.45f;
    private static readonly Vector3 Shake = new(18f, 0f, 0f);

    private Text _text = null!;
    private Vector3 _rest;

    public bool IsShowing => _text.SceneObject.ActiveSelf;

    internal void Bind(Text text)
    {
        _text = text;
        _rest = text.Transform.LocalPosition;
        text.SceneObject.SetActive(false);
    }

    public void ShowNotEnoughInfo()
    {
        // Back to rest first, or a hint repeated in mid-shake would start from a displaced
        // position.
        ResetAnimation();
        _text.SceneObject.SetActive(true);
        var transform = _text.Transform;
        TweenSystem.For(Scene).Punch(() => transform.LocalPosition, p => transform.LocalPosition = p, Shake, SHAKE_DURATION)
            .SetTarget(this)
            .SetLink(_text.SceneObject);
    }

    public void ResetAnimation()
    {
        // Finds the shake by the target it was given, and leaves the text visible.
        TweenSystem.For(Scene).Kill(this);
        _text.Transform.LocalPosition = _rest;
    }
}
