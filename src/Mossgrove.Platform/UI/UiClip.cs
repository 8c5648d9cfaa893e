using System.Numerics;
using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.UI;

/// <summary>The clip in force at a point of the UI tree while the drawer or the raycaster walks it: none, or a window rect (pixels, y up).</summary>
internal readonly record struct UiClip(UiRect Rect, bool IsSet)
{
    /// <summary>The clip for the children of <paramref name="sceneObject"/>: narrowed by its mask, if it has an enabled one.</summary>
    public UiClip Below(SceneObject sceneObject)
    {
        var mask = sceneObject.GetComponent<RectMask>();
        if (mask == null || !mask.Enabled)
        {
            return this;
        }

        var rect = mask.ScreenRect;
        return new UiClip(IsSet ? Rect.Intersect(rect) : rect, true);
    }

    public bool Contains(Vector2 screenPoint) => !IsSet || Rect.Contains(screenPoint);

    /// <summary>Whether anything inside <paramref name="bounds"/> can show through the clip.</summary>
    public bool Shows(UiRect bounds) => !IsSet || !Rect.Intersect(bounds).IsEmpty;
}
