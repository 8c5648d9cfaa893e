using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Input;

/// <summary>
/// Lets exactly one press through to one element: while armed, a press over the receiver
/// activates it as its button would, disarms, and runs the callback once.
/// </summary>
public sealed class InputInterceptor : Component, IPointerDownHandler
{
    private readonly List<RaycastResult> _hits = new();
    private Vector2 _startDragPosition;
    private SceneObject? _oneTimeInputReceiver;
    private Action? _callback;

    public bool IsArmed => _oneTimeInputReceiver != null;

    public void SetOneTimeReceiver(SceneObject receiver, Action? callback)
    {
        _oneTimeInputReceiver = receiver;
        _callback = callback;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _startDragPosition = eventData.Position;
        var receiver = _oneTimeInputReceiver;
        var raycaster = Scene.GetSystem<UiInputSystem>()?.Raycaster;
        if (receiver == null || raycaster == null)
        {
            return;
        }

        raycaster.Raycast(_startDragPosition, _hits);
        for (var i = 0; i < _hits.Count; i++)
        {
            if (_hits[i].Graphic.SceneObject != receiver)
            {
                continue;
            }

            receiver.GetComponent<Button>()?.OnPointerClick(eventData);
            _oneTimeInputReceiver = null;
            var callback = _callback;
            _callback = null;
            callback?.Invoke();
            return;
        }
    }
}
