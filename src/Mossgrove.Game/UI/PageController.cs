using Mossgrove.Game.Items;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.UI;

/// <summary>The bottom panel of a group of shop pages: shown while one of its pages is in view, and told of every slot tap.</summary>
public abstract class PageController
{
    private readonly SceneObject _panel;
    private readonly int[] _controlledPages;

    protected PageController(SceneObject panel, int[] controlledPages)
    {
        _panel = panel;
        _controlledPages = controlledPages;
    }

    public bool Active { get; private set; }

    public bool Controls(int page) => Array.IndexOf(_controlledPages, page) >= 0;

    public virtual void SetActive(bool active)
    {
        Active = active;
        ScreenElements.Show(_panel, active);
    }

    public abstract void OnClick(BallData ball, BallViewController view);

    public abstract void UpdateView();

    public abstract bool HasBall(BallData ball);
}
