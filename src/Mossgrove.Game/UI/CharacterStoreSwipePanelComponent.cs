using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// The showroom's full-width touch panel: a release more than the threshold to the left or right
/// of the press turns the page; anything less that began on the panel and was short is a tap.
/// </summary>
public sealed class CharacterStoreSwipePanelComponent : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float TAP_MAX_DURATION = 0.5f;
    public const float THRESHOLD = 10f;

    private System.Numerics.Vector2 _startDragPos;
    private float _touchTime = -1f;

    public Action? SwipedLeft { get; set; }

    public Action? SwipedRight { get; set; }

    public Action? Tapped { get; set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        _startDragPos = eventData.Position;
        // The panel hears a press only when it is the topmost thing under the pointer.
        _touchTime = Clock.UnscaledTime;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        var moved = eventData.Position.X - _startDragPos.X;
        var began = _touchTime;
        _touchTime = -1f;
        if (moved < -THRESHOLD)
        {
            SwipedLeft?.Invoke();
        }
        else if (moved > THRESHOLD)
        {
            SwipedRight?.Invoke();
        }
        else if (began >= 0f && Clock.UnscaledTime - began <= TAP_MAX_DURATION)
        {
            Tapped?.Invoke();
        }
    }
}
