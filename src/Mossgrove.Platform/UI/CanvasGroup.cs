/*
 * Holds fade and input settings for a UI branch and answers what they add up to at a given object.
 * The static queries walk from that object up through its parents, stopping at the first canvas or
 * at the root. Nothing is cached, so a changed group or parent shows in the next query.
 */
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.UI;

/// <summary>Fades, disables or lets pointers through a whole branch of the UI; every group above an element counts.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of every enabled group from <paramref name="target"/> up to its canvas.</summary>
    public static float AlphaAt(SceneObject target)
    {
        var alpha = 1f;
        for (var current = target.Transform; current != null; current = current.Parent)
        {
            var group = current.SceneObject.GetComponent<CanvasGroup>();
            if (group != null && group.Enabled)
            {
                // Nested fades multiply: 0.5 inside 0.5 gives 0.25. With no enabled group the
                // result stays 1.
                alpha *= group._alpha;
            }

            // Tested after the group, so one on the canvas object itself still counts, but those
            // above it do not.
            if (current.SceneObject.GetComponent<Canvas>() != null)
            {
                break;
            }
        }

        return alpha;
    }

    public static bool InteractableAt(SceneObject target) => AllGroupsAllow(target, static group => group.Interactable);

    public static bool BlocksRaycastsAt(SceneObject target) => AllGroupsAllow(target, static group => group.BlocksRaycasts);

    private static bool AllGroupsAllow(SceneObject target, Func<CanvasGroup, bool> allows)
    {
        for (var current = target.Transform; current != null; current = current.Parent)
        {
            var group = current.SceneObject.GetComponent<CanvasGroup>();
            // One enabled group that refuses settles it; a group further down cannot allow it
            // again, and disabled groups are passed over.
            if (group != null && group.Enabled && !allows(group))
            {
                return false;
            }

            if (current.SceneObject.GetComponent<Canvas>() != null)
            {
                break;
            }
        }

        return true;
    }
}
