using Mossgrove.Platform.Core;

namespace Mossgrove.Platform.UI;

/// <summary>
/// Clips everything below it in the hierarchy to its rect, and keeps pointers outside that rect
/// from reaching its children; masks inside masks clip to the overlap of their rects. The clip
/// is a scissor on the window's axes, so a mask clips to its axis-aligned bounds: rotated masks
/// are not supported. The mask's own graphic is not clipped by it.
/// </summary>
public sealed class RectMask : Component
{
    private RectTransform? _rectTransform;

    public RectTransform RectTransform => _rectTransform ??= GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The clip in window pixels, y up.</summary>
    public UiRect ScreenRect => RectTransform.ScreenRect;

    protected internal override void Awake() => _ = RectTransform;
}
