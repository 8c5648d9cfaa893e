/*
 * Picks one of three gesture groups by the configured shot mechanic and mirrors its hand for a
 * flipped shot. Bind hands over the scene objects and has to come before Init, which reads the
 * mechanic and looks up the hand inside the matching group. After that two switches decide what is
 * seen: the panel as a whole, through Show, Hide and SetActive, and the group inside it, through
 * Init and SetHandVisible.
 */
using System.Numerics;
using Mossgrove.Game.Input;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.UI.Tutorial;

/// <summary>
/// The shot tutorial over the playfield: the gesture of the active shot mechanic, played by a
/// hand, shown when a field starts until the player begins to aim.
/// </summary>
public sealed class TutorialPanel : Component
{
    public const float FLIPPED_AIM_AND_FIRE_X = 75f;
    public const float FLIPPED_OTHER_X = 250f;

    private ScreenContext _context = null!;
    private SceneObject _panel = null!;
    private SceneObject _aimAndFireTutorial = null!;
    private SceneObject _flickTutorial = null!;
    private SceneObject _lastThrowTutorial = null!;
    private int _mechanic;

    public SceneObject Panel => _panel;

    public SceneObject? CurrentMechanicTutorial { get; private set; }

    /// <summary>The mirrored and shifted holder of the current gesture's hand.</summary>
    public RectTransform? HandAnim { get; private set; }

    public TutorHandMotion? HandMotion { get; private set; }

    /// <summary>
    /// Needs both switches on, the panel with its parents and the group itself; before Init there
    /// is no current group, so the answer is false.
    /// </summary>
    public bool IsHandShown => _panel.ActiveInHierarchy && CurrentMechanicTutorial is { ActiveSelf: true };

    internal void Bind(ScreenContext context, SceneObject panel, SceneObject aimAndFire, SceneObject flick, SceneObject lastThrow)
    {
        _context = context;
        _panel = panel;
        _aimAndFireTutorial = aimAndFire;
        _flickTutorial = flick;
        _lastThrowTutorial = lastThrow;
    }

    public void Init()
    {
        _mechanic = GameSettingsProvider.GetSettings().GameplaySettings.ShotMechanicType;
        _aimAndFireTutorial.SetActive(false);
        _flickTutorial.SetActive(false);
        _lastThrowTutorial.SetActive(false);
        // A mechanic that matches neither named case falls to the aim-and-fire group, so one group
        // is always chosen.
        var group = _mechanic switch
        {
            InputModule.LAST_THROW => _lastThrowTutorial,
            InputModule.FLICK => _flickTutorial,
            _ => _aimAndFireTutorial,
        };
        CurrentMechanicTutorial = group;
        HandAnim = group.Transform.Find("HandAnim")?.SceneObject.GetComponent<RectTransform>();
        // The groups were switched off just above, so the search has to include inactive objects
        // to reach the motion.
        HandMotion = HandAnim?.SceneObject.GetComponentInChildren<TutorHandMotion>(includeInactive: true);
        // Past the first field the group stays off, and Show alone does not bring the hand back;
        // that takes SetHandVisible(true).
        group.SetActive(_context.Player.CurrentField == 0);
    }

    public void Show(bool flipX, bool failed)
    {
        // Returns before touching the panel, which stays as shown or hidden, and as flipped, as it
        // was.
        if (_mechanic == InputModule.LAST_THROW && failed)
        {
            return;
        }

        SetActive(true);
        SetFlip(flipX);
    }

    public void Hide() => SetActive(false);

    /// <summary>Shows or hides the current gesture group, the hand's own panel, apart from the tutorial panel around it.</summary>
    public void SetHandVisible(bool visible) => CurrentMechanicTutorial?.SetActive(visible);

    public void SetActive(bool active) => _panel.SetActive(active);

    public void SetFlip(bool flipX)
    {
        if (HandAnim == null)
        {
            return;
        }

        // Scale and x are set outright, not added to, so repeated calls don't drift: flipped
        // aim-and-fire gives scale -1 and x 75, unflipped gives scale 1 and x 0. Y is kept.
        HandAnim.Transform.LocalScale = flipX ? new Vector3(-1f, 1f, 1f) : Vector3.One;
        var x = flipX ? (_mechanic == InputModule.AIM_AND_FIRE ? FLIPPED_AIM_AND_FIRE_X : FLIPPED_OTHER_X) : 0f;
        HandAnim.AnchoredPosition = HandAnim.AnchoredPosition with { X = x };
    }
}
