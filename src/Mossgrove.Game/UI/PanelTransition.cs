using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI;

/// <summary>
/// A screen's show and hide animation, driven by one "state" flag: true shows the root and
/// fades and pops its card in; false fades it out. The animation's events: one on its first
/// shown frame, and one on the last frame of the hide, which by default deactivates the root.
/// </summary>
public sealed class PanelTransition : Component
{
    public const float SHOW_DURATION = 0.3f;
    public const float HIDE_DURATION = 0.2f;
    public const float HIDDEN_SCALE = 0.85f;

    private CanvasGroup? _group;
    private Transform? _content;
    private Action _hideEnded = null!;

    /// <summary>The last value given to <see cref="SetState"/>.</summary>
    public bool State { get; private set; }

    /// <summary>Runs on the last frame of the hide animation, instead of deactivating the root.</summary>
    public Action HideEnded
    {
        get => _hideEnded;
        set => _hideEnded = value;
    }

    /// <summary>Runs on the first frame of the show animation.</summary>
    public Action? ShowBegan { get; set; }

    public void Bind(CanvasGroup group, Transform content)
    {
        _group = group;
        _content = content;
        _hideEnded = () => SceneObject.SetActive(false);
    }

    public void SetState(bool state)
    {
        State = state;
        var tweens = TweenSystem.For(Scene);
        tweens.Kill(this);
        if (state)
        {
            SceneObject.SetActive(true);
            ShowBegan?.Invoke();
            _group!.Alpha = 0f;
            _content!.LocalScale = new Vector3(HIDDEN_SCALE);
            tweens.FadeTo(_group, 1f, SHOW_DURATION).SetTarget(this);
            tweens.To(_content, static c => c.LocalScale, static (c, s) => c.LocalScale = s, Vector3.One, SHOW_DURATION).SetEase(Ease.OutBack).SetTarget(this);
            return;
        }

        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        tweens.FadeTo(_group!, 0f, HIDE_DURATION).SetTarget(this).OnComplete(_hideEnded);
    }
}
