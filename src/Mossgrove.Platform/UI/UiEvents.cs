using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.UI;

/// <summary>Finds the handler of a pointer event by bubbling up from the element hit, and calls it.</summary>
internal static class UiEvents
{
    /// <summary>The nearest object from <paramref name="start"/> upwards with an enabled <typeparamref name="T"/>.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var current = start?.Transform; current != null; current = current.Parent)
        {
            if (HandlerOn<T>(current.SceneObject) != null)
            {
                return current.SceneObject;
            }

            if (current.SceneObject.GetComponent<Canvas>() != null)
            {
                break;
            }
        }

        return null;
    }

    /// <summary>Calls every enabled <typeparamref name="T"/> on <paramref name="target"/>; false when it has none.</summary>
    public static bool Execute<T>(SceneObject? target, PointerEventData eventData, Action<T, PointerEventData> call) where T : class
    {
        if (target == null || !target.ActiveInHierarchy)
        {
            return false;
        }

        var handled = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                call(handler, eventData);
                handled = true;
            }
        }

        return handled;
    }

    private static T? HandlerOn<T>(SceneObject sceneObject) where T : class
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                return handler;
            }
        }

        return null;
    }
}
