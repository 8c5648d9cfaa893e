using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.UI;

/// <summary>Finds the active root canvases of a scene in draw order (sort order, then scene order) without allocating.</summary>
internal static class UiCanvases
{
    public static void Collect(Scene scene, List<Canvas> into)
    {
        into.Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            CollectBelow(roots[i].Transform, into);
        }

        // Insertion sort is stable and allocation-free; there are only a few canvases.
        for (var i = 1; i < into.Count; i++)
        {
            var current = into[i];
            var j = i - 1;
            while (j >= 0 && into[j].SortOrder > current.SortOrder)
            {
                into[j + 1] = into[j];
                j--;
            }

            into[j + 1] = current;
        }
    }

    private static void CollectBelow(Transform transform, List<Canvas> into)
    {
        var sceneObject = transform.SceneObject;
        if (!sceneObject.ActiveSelf || sceneObject.IsDestroyed)
        {
            return;
        }

        var canvas = sceneObject.GetComponent<Canvas>();
        if (canvas != null)
        {
            if (canvas.Enabled)
            {
                into.Add(canvas);
            }

            return;
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            CollectBelow(transform.GetChild(i), into);
        }
    }
}
