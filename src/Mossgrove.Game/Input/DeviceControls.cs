using Mossgrove.Game.Content.GameScene;
using Mossgrove.Game.Core;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Input;

/// <summary>
/// The keyboard and the gamepad on the game scene, read once a frame: they throw through
/// <see cref="ControlThrow"/> while the input surface is up and the game runs, and a gesture in
/// progress is let go as soon as either stops being so. The pause key holds and frees the game.
/// </summary>
public sealed class DeviceControls : Component
{
    private PlayerControls _controls = null!;
    private SceneObject? _surface;
    private GamePause? _pause;

    public ControlThrow Throw { get; private set; } = null!;

    /// <summary>Puts the controls on the game scene; the gestures go to the scene's <see cref="UiInputSystem"/>.</summary>
    public static DeviceControls Attach(Scene scene, GameSceneObjects objects, PlayerControls controls, GamePause? pause = null)
    {
        var pointer = scene.GetSystem<UiInputSystem>() ?? throw new InvalidOperationException("The device controls need the scene's UI input system.");
        var holder = objects.References.InputController;
        var devices = scene.CreateObject("DeviceControls").AddComponent<DeviceControls>();
        devices._controls = controls;
        devices._surface = holder;
        devices._pause = pause;
        devices.Throw = new ControlThrow(pointer, objects.Game, () => holder?.GetComponent<PassthroughInputController>()?.InputControllerNonMB);
        return devices;
    }

    protected override void Update()
    {
        _controls.Read();
        if (_controls.WasPressed(Control.PAUSE))
        {
            _pause?.ToggleAsked();
        }

        if (_surface is { ActiveInHierarchy: true } && !Clock.Paused)
        {
            Throw.Update(_controls, Clock.DeltaTime);
        }
        else
        {
            Throw.Cancel();
        }
    }
}
