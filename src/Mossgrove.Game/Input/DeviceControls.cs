using Mossgrove.Game.Content.GameScene;
using Mossgrove.Game.Core;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Input;

/// <summary>
/// The keyboard and the gamepad on the game scene, read once a frame, under one rule: while a
/// popup or a menu is open they move a visible focus between its buttons, confirm presses the
/// focused one and back closes the popup; otherwise they throw through <see cref="ControlThrow"/>,
/// while the input surface is up and the game runs. Up, which does not aim, takes the focus into
/// the HUD as a menu of its own, left with back. The pause key holds and frees the game.
/// </summary>
public sealed class DeviceControls : Component
{
    private PlayerControls _controls = null!;
    private SceneObject? _surface;
    private GamePause? _pause;
    private PauseOverlay? _overlay;
    private Func<MenuLayer?> _menus = null!;
    private SceneObject? _hud;
    private bool _inHud;
    private Action _leaveHud = null!;

    public ControlThrow Throw { get; private set; } = null!;

    public ButtonFocus Focus { get; private set; } = null!;

    /// <summary>Puts the controls on the game scene; the gestures go to the scene's <see cref="UiInputSystem"/>.</summary>
    public static DeviceControls Attach(Scene scene, GameSceneObjects objects, PlayerControls controls, GamePause? pause = null)
    {
        var pointer = scene.GetSystem<UiInputSystem>() ?? throw new InvalidOperationException("The device controls need the scene's UI input system.");
        var holder = objects.References.InputController;
        var screens = objects.Game.Screens as UIManager;
        var devices = scene.CreateObject("DeviceControls").AddComponent<DeviceControls>();
        devices._controls = controls;
        devices._surface = holder;
        devices._pause = pause;
        devices._menus = screens == null ? static () => null : screens.TopMenu;
        devices._hud = screens?.GameplayPanel.SceneObject;
        if (pause != null && screens != null)
        {
            devices._overlay = PauseOverlay.Build(screens.SceneObject, screens.Context.Localization, pause);
        }

        devices.Throw = new ControlThrow(pointer, objects.Game, () => holder?.GetComponent<PassthroughInputController>()?.InputControllerNonMB);
        devices.Focus = new ButtonFocus(scene);
        devices._leaveHud = devices.LeaveHud;
        return devices;
    }

    protected override void Update()
    {
        _controls.Read();
        if (_controls.WasPressed(Control.PAUSE))
        {
            _pause?.ToggleAsked();
        }

        if (_hud != null && !_inHud && _controls.WasPressed(Control.UP) && _menus() == null)
        {
            _inHud = true;
            return;
        }

        var menu = _overlay is { IsShown: true } ? _overlay.Layer : _menus() ?? (_inHud ? new MenuLayer(_hud!, _leaveHud) : null);
        Focus.Track(menu?.Root);
        if (menu is { } open)
        {
            Throw.Cancel();
            Navigate(open);
        }
        else if (_surface is { ActiveInHierarchy: true } && !Clock.Paused)
        {
            Throw.Update(_controls, Clock.DeltaTime);
        }
        else
        {
            Throw.Cancel();
        }
    }

    private void LeaveHud() => _inHud = false;

    private void Navigate(MenuLayer menu)
    {
        if (_controls.WasPressed(Control.UP) || _controls.WasPressed(Control.LEFT))
        {
            Focus.Move(-1);
        }
        else if (_controls.WasPressed(Control.DOWN) || _controls.WasPressed(Control.RIGHT))
        {
            Focus.Move(1);
        }
        else if (_controls.WasPressed(Control.TAP))
        {
            Focus.Press();
        }
        else if (_controls.WasPressed(Control.BACK))
        {
            menu.Back?.Invoke();
        }
    }
}
