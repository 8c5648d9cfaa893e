using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.UI;

/// <summary>
/// Finds the graphics under a window point (pixels, y up), topmost first. Skips hidden objects,
/// disabled graphics, graphics that are not raycast targets, and whole branches under a canvas
/// group that lets pointers through, and points outside the masks above a graphic; rounded
/// corners and rotated rects are honoured.
/// </summary>
public sealed class UiRaycaster
{
    /// <summary>Room for the canvases a scene shows at once, so the first tap in play grows nothing.</summary>
    private const int CANVASES = 16;

    private readonly Scene _scene;
    private readonly List<Canvas> _canvases = new(CANVASES);

    public UiRaycaster(Scene scene)
    {
        _scene = scene;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the hits, topmost first.</summary>
    public void Raycast(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        UiCanvases.Collect(_scene, _canvases);
        var depth = 0;
        foreach (var canvas in _canvases)
        {
            CollectHits(canvas.Transform, canvas, screenPoint, default, results, ref depth);
        }

        results.Reverse();
    }

    private static void CollectHits(Transform transform, Canvas canvas, Vector2 screenPoint, UiClip clip, List<RaycastResult> results, ref int depth)
    {
        var sceneObject = transform.SceneObject;
        if (!sceneObject.ActiveSelf || sceneObject.IsDestroyed)
        {
            return;
        }

        var group = sceneObject.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled && !group.BlocksRaycasts)
        {
            return;
        }

        if (!clip.Contains(screenPoint))
        {
            return;
        }

        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic && graphic.Enabled && graphic.RaycastTarget && Hits(graphic, screenPoint))
            {
                results.Add(new RaycastResult(graphic, canvas, depth));
            }
        }

        depth++;
        clip = clip.Below(sceneObject);
        for (var i = 0; i < transform.ChildCount; i++)
        {
            CollectHits(transform.GetChild(i), canvas, screenPoint, clip, results, ref depth);
        }
    }

    private static bool Hits(Graphic graphic, Vector2 screenPoint) =>
        graphic.RectTransform.TryScreenToLocal(screenPoint, out var local) && graphic.ContainsLocalPoint(local);
}
