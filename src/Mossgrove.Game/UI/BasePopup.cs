/*
 * Runs a popup's delayed fade through its canvas group. Show activates the object at once but at
 * zero alpha, so it is fully opaque only after 1 + 0.8 = 1.8 seconds; Hide stops the fade and
 * deactivates the object.
 */
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>A popup that fades in as a whole after a short wait, and goes at once.</summary>
public abstract class BasePopup : Component
{
    public const float SHOW_WAIT = 1f;
    public const float FADE_DURATION = 0.8f;

    private CanvasGroup? _group;

    protected CanvasGroup Group => _group ??= GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();

    public virtual void Show()
    {
        var group = Group;
        group.Alpha = 0f;
        SceneObject.SetActive(true);
        var tweens = TweenSystem.For(Scene);
        // Finds a fade still running by the target set below, so that two never drive the alpha
        // together.
        tweens.Kill(this);
        tweens.Sequence()
            .AppendInterval(SHOW_WAIT)
            .Append(tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, FADE_DURATION))
            .SetTarget(this)
            .SetLink(SceneObject);
    }

    public virtual void Hide()
    {
        TweenSystem.For(Scene).Kill(this);
        SceneObject.SetActive(false);
    }
}
