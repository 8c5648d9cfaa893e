using BenchmarkDotNet.Attributes;
using Mossgrove.Game.Content;
using Mossgrove.Game.Settings;
using Mossgrove.Game.UI;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Bench;

/// <summary>
/// The level-passed screen over the HUD in one language: a steady frame steps the scene and
/// has every visible text check its raster, as the renderer does; a text change re-shapes and
/// re-rasterises the screen's title. Steady frames should cost and allocate the same in every
/// language; only the change pays for shaping.
/// </summary>
[MemoryDiagnoser]
public class LocalisedScreenFrameBenchmark
{
    private const float FRAME = 1f / 60f;
    private const int WARM_UP_FRAMES = 240;

    private readonly List<Text> _texts = new();
    private Scene _scene = null!;
    private Text _title = null!;
    private string[] _titles = [];
    private int _change;

    [Params("en", "ru", "ar", "ja", "zh_Hant")]
    public string Locale { get; set; } = "en";

    [GlobalSetup]
    public void Setup()
    {
        Resources.Root = Path.Combine(AppContext.BaseDirectory, "Resources");
        GameSettingsProvider.Reset();
        LanguageChoice.CommandLineLocale = Locale;
        _scene = new Scene();
        TestSceneCatalog.Find("level-passed")!.Build(_scene);
        for (var i = 0; i < WARM_UP_FRAMES; i++)
        {
            _scene.Step(FRAME);
        }

        foreach (var root in _scene.Roots)
        {
            _texts.AddRange(root.GetComponentsInChildren<Text>());
        }

        _title = _texts.First(text => text.SceneObject.ActiveInHierarchy && text.Value.Contains('7') && text.FontSize >= 100f);
        _titles = [_title.Value, _title.Value.Replace('7', '8')];
        SteadyFrame();
    }

    [Benchmark]
    public void SteadyFrame()
    {
        _scene.Step(FRAME);
        foreach (var text in _texts)
        {
            if (text.SceneObject.ActiveInHierarchy)
            {
                text.Prepare();
            }
        }
    }

    [Benchmark]
    public void TitleChange()
    {
        _change = 1 - _change;
        _title.Value = _titles[_change];
        _title.Prepare();
    }
}
