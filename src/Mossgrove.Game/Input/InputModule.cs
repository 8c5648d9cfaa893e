/*
 * Creates the four shot controllers, settles which one the player uses and puts it behind a
 * PassthroughInputController on the input object. SetInputControllerHolder has to run before
 * CreateInputController; without a holder there is no passthrough, ActiveController stays null,
 * and JumpNextStage and ResetState do nothing. After that, JumpNextStage schedules the
 * controller's StagePassed, while ResetState reaches it at once.
 */
using Mossgrove.Game.Data;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;

namespace Mossgrove.Game.Input;

/// <summary>
/// Picks the shot mechanic once, keeps the choice in "InputType", and attaches its controller
/// to the full-screen input object; re-arms the controller between fields.
/// </summary>
public sealed class InputModule
{
    /// <summary>
    /// These numbers are both the stored InputType values and the indexes into _controllerTypes, so
    /// the list order in CreateInputController must match them.
    /// </summary>
    public const int AIM_AND_FIRE = 0;
    public const int FLICK = 1;
    public const int HYBRID = 2;
    public const int LAST_THROW = 3;
    public const int NOT_CHOSEN = -1;
    public const float WIN_DELAY = 1.5f;
    public const float MISS_DELAY = 0.75f;

    private readonly PreferenceStore _store;
    private readonly ZelvoraSettings _settings;
    private readonly IInputHost _host;
    private SceneObject? _inputControllerHolder;
    private List<BaseInputControllerNonMB>? _controllerTypes;
    private InputData? _inputData;
    private PassthroughInputController? _passthrough;

    // Made once: a method group is a new delegate at every use.
    private readonly Action _stagePassed;

    public InputModule(PreferenceStore store, ZelvoraSettings settings, IInputHost host)
    {
        _store = store;
        _settings = settings;
        _host = host;
        _stagePassed = StagePassed;
    }

    /// <summary>The shot controller in use, once <see cref="CreateInputController"/> has run.</summary>
    public BaseInputControllerNonMB? ActiveController => _passthrough?.InputControllerNonMB;

    public void SetInputControllerHolder(SceneObject holder) => _inputControllerHolder = holder;

    public void CreateInputController()
    {
        _inputData = new InputData(_store);
        _inputData.SaveInitialData();
        _controllerTypes = new List<BaseInputControllerNonMB>
        {
            new AimAndFireInputController(_host, _settings),
            new FlickerInputController(_host, _settings),
            new HybridInputController(_host, _settings),
            new LastThrowInputController(_host, _settings),
        };

        var configured = _settings.GameplaySettings.ShotMechanicType;
        // Only an unset choice looks at the settings; later changes there do not move a player who
        // has one. With 2 configured, a player at level 0 gets hybrid and one at level 5 gets
        // aim-and-fire.
        if (_inputData.InputType == NOT_CHOSEN)
        {
            // A player who already played before this choice existed keeps aiming and firing.
            _inputData.SetInputType(configured != AIM_AND_FIRE && _host.CurrentLevel <= 0 ? configured : AIM_AND_FIRE);
        }

        if (_inputControllerHolder == null)
        {
            Log.Error("InputModule: no input object to attach the shot controller to");
            return;
        }

        // Each run adds another component to the holder, so this is meant to be called once per
        // input object.
        _passthrough = _inputControllerHolder.AddComponent<PassthroughInputController>();
        _passthrough.InputControllerNonMB = ControllerAt(_inputData.InputType);
    }

    public void JumpNextStage(bool win, bool firstRing, bool forceShow)
    {
        if (_passthrough == null || (firstRing && !forceShow))
        {
            return;
        }

        // The delay runs on the passthrough component, and the active controller is looked up when
        // it ends, not now. For LastThrowInputController the call acts as a press at mid-screen,
        // which starts a sweep if none is running.
        _passthrough.Invoke(_stagePassed, win ? WIN_DELAY : MISS_DELAY);
    }

    private void StagePassed() => ActiveController?.StagePassed();

    public void ResetState() => ActiveController?.ResetState();

    private BaseInputControllerNonMB ControllerAt(int index)
    {
        var controllers = _controllerTypes!;
        // A stored index outside 0 to 3 falls back to aim-and-fire for this run; the stored value
        // is left as it is.
        if (index >= 0 && index < controllers.Count)
        {
            return controllers[index];
        }

        Log.Warning($"InputModule: shot mechanic {index} does not exist, using aim and fire");
        return controllers[AIM_AND_FIRE];
    }
}
