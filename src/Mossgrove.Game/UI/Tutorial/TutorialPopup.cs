/*
 * Guides the player to one button at a time: FocusOn stores the button and its callback, opens the
 * interceptor for a single press and places the arrow, and Tick keeps the arrow on the button each
 * frame. Bind, then Init, must run before the rest. FocusOn does not show the overlay; that is
 * left to SetActive.
 */
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.Tutorial;

/// <summary>
/// The guided steps' overlay: it covers the screen, lets only the focused button be pressed,
/// once, and keeps a bobbing arrow over that button.
/// </summary>
public sealed class TutorialPopup : Component
{
    public const float ANIM_Y_OFFSET = 100f;
    public const float ARROW_GAP = 20f;

    private SceneObject _root = null!;
    private RectTransform _rootRect = null!;
    private InputInterceptor _inputInterceptor = null!;
    private RectTransform _pointingArrowHolder = null!;
    private Action? _callback;

    public Button? FocusedObject { get; private set; }

    public RectTransform PointingArrowHolder => _pointingArrowHolder;

    public bool IsShown => _root.ActiveSelf;

    internal void Bind(SceneObject root) => _root = root;

    public void Init()
    {
        _rootRect = _root.GetComponent<RectTransform>()!;
        // The interceptor and the child named "PointingArrowHolder" are both made by
        // TutorialPopupBuilder.BuildPopup; Init relies on them being there.
        _inputInterceptor = _root.GetComponent<InputInterceptor>()!;
        _pointingArrowHolder = _root.Transform.Find("PointingArrowHolder")!.SceneObject.GetComponent<RectTransform>()!;
    }

    public void FocusOn(Button interactableObject, Action callback)
    {
        FocusedObject = interactableObject;
        _callback = callback;
        // OnCallback is passed instead of the caller's callback, so the popup clears its own state
        // before the step goes on.
        _inputInterceptor.LetOnePressThrough(interactableObject, OnCallback);
        _pointingArrowHolder.SceneObject.SetActive(true);
        Align();
    }

    public void SetActive(bool active)
    {
        _root.SetActive(active);
        // Closing drops a pending callback without calling it and withdraws the allowed press.
        if (!active)
        {
            FocusedObject = null;
            _callback = null;
            _inputInterceptor.Clear();
        }
    }

    public void Tick()
    {
        if (FocusedObject != null && IsShown)
        {
            Align();
        }
    }

    private void Align()
    {
        // Needs a focused button; both callers see to that.
        var target = FocusedObject!.SceneObject.GetComponent<RectTransform>()!.CanvasRect;
        var local = target.Center - _rootRect.CanvasRect.Center;
        // The centres' difference is the button's offset from the overlay's centre, where the
        // holder is anchored. A button 120 high and 300 below the centre gives y = -300 + 100 + 60
        // + 20 = -120.
        _pointingArrowHolder.AnchoredPosition = new Vector2(local.X, local.Y + ANIM_Y_OFFSET + target.Height * 0.5f + ARROW_GAP);
    }

    private void OnCallback()
    {
        // Copied and cleared before the call, because the callback may call FocusOn for a next
        // button, and clearing afterwards would wipe that new focus and hide its arrow.
        var callback = _callback;
        FocusedObject = null;
        _callback = null;
        _pointingArrowHolder.SceneObject.SetActive(false);
        callback?.Invoke();
    }
}
