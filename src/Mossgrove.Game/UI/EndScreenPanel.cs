using Mossgrove.Platform.Core;

namespace Mossgrove.Game.UI;

/// <summary>An end-of-level card: it works through the screens' context and pops in and out by its transition.</summary>
public abstract class EndScreenPanel : Component
{
    private ScreenContext _context = null!;
    private PanelTransition _transition = null!;

    /// <summary>Active and last told to show.</summary>
    public bool IsShown => SceneObject.ActiveSelf && _transition.State;

    protected ScreenContext Context => _context;

    protected PanelTransition Transition => _transition;

    private protected void BindScreen(ScreenContext context, PanelTransition transition)
    {
        _context = context;
        _transition = transition;
    }
}
