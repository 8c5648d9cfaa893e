using BenchmarkDotNet.Attributes;
using Mossgrove.Game.Content.Engine;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Bench;

/// <summary>
/// Frames of the message form with the message box focused and nothing typed: the caret blinks,
/// the field checks its layout and its graphics check their rasters. Should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TextFieldFrameBenchmark
{
    private const float FRAME = 1f / 60f;
    private const int WARM_UP_FRAMES = 120;

    private Scene _scene = null!;
    private InputField _field = null!;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new Scene();
        var pointers = new UiInputSystem(_scene);
        _scene.AddSystem(pointers);
        _scene.AddSystem(new UiKeyboardSystem(pointers));
        var form = new TextFieldTestScene();
        form.Build(_scene);
        _scene.Step(FRAME);
        _field = form.MessageField!;
        _field.Value = "The new courts look great, and the café level is my favourite! Привет.";
        _field.Focus();
        for (var i = 0; i < WARM_UP_FRAMES; i++)
        {
            FocusedFrame();
        }
    }

    [Benchmark]
    public void FocusedFrame()
    {
        _scene.Step(FRAME);
        _field.TextGraphic!.Prepare();
        _field.Caret!.Prepare();
        _field.Placeholder!.Prepare();
    }
}
