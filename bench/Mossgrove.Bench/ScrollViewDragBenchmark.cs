using System.Numerics;
using BenchmarkDotNet.Attributes;
using Mossgrove.Game.Content;
using Mossgrove.Game.UI.TestScenes;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Bench;

/// <summary>
/// One headless frame of a scroll view test scene held under a dragging pointer that sweeps back
/// and forth: the pointer event, the view's motion, the layout and the frame's draw list. Steady
/// dragging should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class ScrollViewDragBenchmark
{
    private const float WIDTH = 540f;
    private const float HEIGHT = 960f;
    private const int SWEEP_FRAMES = 60;
    private const int WARM_UP_FRAMES = 240;

    private readonly UiDrawList _drawList = new();
    private Scene _scene = null!;
    private UiInputSystem _input = null!;
    private Vector2 _from;
    private Vector2 _to;
    private int _frame;

    [Params("scroll-pages", "scroll-list")]
    public string SceneName { get; set; } = "scroll-pages";

    [GlobalSetup]
    public void Setup()
    {
        _scene = new Scene();
        _input = new UiInputSystem(_scene);
        _scene.AddSystem(_input);
        var testScene = TestSceneCatalog.Find(SceneName)!;
        testScene.Build(_scene);
        if (testScene is PagedCardsTestScene cards)
        {
            cards.View!.SnapToPage(2, animate: false);
            _from = new Vector2(420f, 480f);
            _to = new Vector2(120f, 480f);
        }
        else
        {
            _from = new Vector2(270f, 250f);
            _to = new Vector2(270f, 650f);
        }

        _input.InjectPointerDown(_from);
        for (var i = 0; i < WARM_UP_FRAMES; i++)
        {
            DraggedFrame();
        }
    }

    [Benchmark]
    public void DraggedFrame()
    {
        var phase = _frame++ % (2 * SWEEP_FRAMES);
        var t = phase < SWEEP_FRAMES ? phase / (float)SWEEP_FRAMES : 2f - phase / (float)SWEEP_FRAMES;
        _input.InjectPointerMove(Vector2.Lerp(_from, _to, t));
        _scene.Step(1f / 60f);
        _drawList.Build(_scene, WIDTH, HEIGHT);
    }
}
