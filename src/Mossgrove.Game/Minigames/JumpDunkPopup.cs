/*
 * Switches one shared layer between two minigame views, routes taps to the registered listeners
 * and relays the current view's verdict. Bind must run before the other methods, since the views
 * and the tap controller are null until then. A minigame controller adds itself as tap listener
 * and shows its view; ClosePopup in MinigameControllerBase later hides the layer and drops the
 * listeners.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Input;
using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Minigames;

/// <summary>
/// The full-screen layer the dunk minigames play in: every press on it is a tap for the
/// minigame, and it shows the current minigame's view.
/// </summary>
public sealed class JumpDunkPopup : Component
{
    private TapDunkMinigameView _tapDunkView = null!;
    private TapGreenMinigameView _tapGreenView = null!;
    private TapInputController _tapController = null!;
    /// <summary>
    /// Null until a view is first shown. Hide leaves it set, and the controllers rely on that: they
    /// close the popup before SendMinigameResult asks IsSuccess for the verdict.
    /// </summary>
    private MinigameViewBase? _currentMinigameView;

    public TapDunkMinigameView TapDunkView => _tapDunkView;

    public TapGreenMinigameView TapGreenView => _tapGreenView;

    public MinigameViewBase? CurrentMinigameView => _currentMinigameView;

    public bool IsShown => SceneObject.ActiveSelf;

    public void Bind(TapDunkMinigameView tapDunkView, TapGreenMinigameView tapGreenView, TapInputController tapController)
    {
        _tapDunkView = tapDunkView;
        _tapGreenView = tapGreenView;
        _tapController = tapController;
    }

    public void Init(IJumpDunkHost host) => _tapGreenView.Init(host);

    public void SetupMinigameViews(Transform player)
    {
        _tapDunkView.SetupMinigameView(player);
        _tapGreenView.SetupMinigameView(player);
    }

    public void ShowTapDunkView()
    {
        SceneObject.SetActive(true);
        _tapGreenView.SceneObject.SetActive(false);
        _tapDunkView.SceneObject.SetActive(true);
        _currentMinigameView = _tapDunkView;
    }

    /// <summary>
    /// The step counts from 0, so the tap-green dunk passes 0 to 2; the view receives it before
    /// ShowMinigameView runs.
    /// </summary>
    public void ShowTapGreenView(int minigameStep)
    {
        SceneObject.SetActive(true);
        _tapDunkView.SceneObject.SetActive(false);
        _tapGreenView.SceneObject.SetActive(true);
        _tapGreenView.SetMinigameStep(minigameStep);
        _tapGreenView.ShowMinigameView();
        _currentMinigameView = _tapGreenView;
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>The current view's judgement; with no view shown yet the dunk has not been spoilt.</summary>
    public MinigameSuccessRate IsSuccess() => _currentMinigameView?.IsSuccess() ?? MinigameSuccessRate.RATE_NORMAL;

    public void AddTapListener(ITapListener listener) => _tapController.AddTapListener(listener);

    public void RemoveTapListeners() => _tapController.RemoveAllTapListeners();
}
