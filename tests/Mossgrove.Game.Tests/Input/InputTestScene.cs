using System.Numerics;
using Mossgrove.Game.Input;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Storage;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.Input;

/// <summary>
/// A scene with a 1080×1920 canvas, a full-screen input object at its back, a UI input system
/// fed by injected pointers, and a fake game controller; the input module attaches the chosen
/// shot controller as the game does.
/// </summary>
internal sealed class InputTestScene
{
    public const float FRAME = 1f / 60f;

    public InputTestScene(int mechanic, RemoteGameConfig? config = null, PreferenceStore? store = null, int currentLevel = 0)
    {
        Scene = new Scene();
        Ui = new UiInputSystem(Scene);
        Scene.AddSystem(Ui);
        var canvasObject = Scene.CreateObject("Canvas");
        Canvas = canvasObject.AddComponent<Canvas>();
        Canvas.SetScreenSize(1080f, 1920f);
        InputObject = Scene.CreateObject("Input", canvasObject.Transform);
        var rect = InputObject.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        InputObject.AddComponent<Image>().Color = new UiColor(0f, 0f, 0f, 0f);
        Host = Scene.CreateObject("GameManager").AddComponent<FakeInputHost>();
        Host.CurrentLevel = currentLevel;
        Config = config ?? new RemoteGameConfig();
        Config.ShotMechanicType = mechanic;
        Store = store ?? PreferenceStore.InMemory();
        Module = new InputModule(Store, new ZelvoraSettings(Config), Host);
        Module.SetInputControllerHolder(InputObject);
        Module.CreateInputController();
        Step();
    }

    public Scene Scene { get; }

    public UiInputSystem Ui { get; }

    public Canvas Canvas { get; }

    public SceneObject InputObject { get; }

    public FakeInputHost Host { get; }

    public RemoteGameConfig Config { get; }

    public PreferenceStore Store { get; }

    public InputModule Module { get; }

    /// <summary>Presses at the first point, moves through the rest one frame each, and releases at the last.</summary>
    public void Gesture(params Vector2[] points)
    {
        Ui.InjectPointerDown(points[0]);
        Step();
        for (var i = 1; i < points.Length; i++)
        {
            Ui.InjectPointerMove(points[i]);
            Step();
        }

        Ui.InjectPointerUp(points[^1]);
        Step();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Scene.Step(FRAME);
        }
    }
}
