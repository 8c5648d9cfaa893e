using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Input;
using Mossgrove.Platform.UI;

namespace Mossgrove.Platform.Tests.UI;

/// <summary>A scene with one canvas at a given window size and a UI input system driven by injected pointers, and by a pointer source when given one.</summary>
internal sealed class UiTestScene
{
    public UiTestScene(float width = 1080f, float height = 1920f, IPointerSource? source = null)
    {
        Scene = new Scene();
        Input = new UiInputSystem(Scene, source);
        Scene.AddSystem(Input);
        var root = Scene.CreateObject("Canvas");
        Canvas = root.AddComponent<Canvas>();
        Canvas.SetScreenSize(width, height);
    }

    public Scene Scene { get; }

    public Canvas Canvas { get; }

    public UiInputSystem Input { get; }

    /// <summary>An element with a raycast-target image, centred on <paramref name="center"/> (reference units from its parent's lower-left corner).</summary>
    public Image AddBox(string name, Vector2 center, Vector2 size, SceneObject? parent = null)
    {
        var element = Scene.CreateObject(name, (parent ?? Canvas.SceneObject).Transform);
        var rect = element.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = center;
        return element.AddComponent<Image>();
    }

    public Vector2 ToScreen(Vector2 reference) => reference * Canvas.Scale;

    public void Tap(Vector2 screen)
    {
        Input.InjectPointerDown(screen);
        Input.InjectPointerUp(screen);
        Step();
    }

    /// <summary>
    /// Presses at <paramref name="from"/>, moves to <paramref name="to"/> in equal steps over
    /// <paramref name="frames"/> frames and lets go: in the frame of the last move, as a fling
    /// does, or after holding still for <paramref name="holdFrames"/> frames (window pixels, a
    /// frame of 1/60 s each).
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int frames, int holdFrames = 0)
    {
        Input.InjectPointerDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Input.InjectPointerMove(Vector2.Lerp(from, to, (float)i / frames));
            if (i < frames || holdFrames > 0)
            {
                Step();
            }
        }

        Step(holdFrames);
        Input.InjectPointerUp(to);
        Step();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Scene.Step(1f / 60f);
        }
    }
}
