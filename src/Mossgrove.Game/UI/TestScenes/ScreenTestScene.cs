using System.Numerics;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Content;
using Mossgrove.Game.Core.Services;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Game.UI.TestScenes;

/// <summary>
/// One screen over a plain sky with fake data: the screens are built on a stand-in controller
/// and ads that are always ready, and <paramref name="show"/> puts the screen up once the
/// screen manager has started.
/// </summary>
public sealed class ScreenTestScene : ITestScene
{
    public const float SHOW_AFTER = 0.05f;

    private readonly Action<ScreenTestFlow> _prepare;
    private readonly Action<UIManager, ScreenTestFlow> _show;

    public ScreenTestScene(string name, Action<ScreenTestFlow> prepare, Action<UIManager, ScreenTestFlow> show)
    {
        Name = name;
        _prepare = prepare;
        _show = show;
    }

    public string Name { get; }

    /// <summary>The screens of the last scene built, for tests that look at them.</summary>
    public UIManager? Screens { get; private set; }

    public void Build(Scene scene)
    {
        var camera = scene.CreateObject("Camera").AddComponent<Camera>();
        camera.BackgroundColor = new Vector4(0.56f, 0.82f, 0.97f, 1f);
        camera.SkyTopColor = new Vector4(0.24f, 0.52f, 0.9f, 1f);
        var flow = new ScreenTestFlow();
        var player = flow.Player;
        player.CurrentLevel = 7;
        player.BestScore = 30;
        player.Score = 24;
        player.Gems = 1250;
        _prepare(flow);
        var localization = new LocalizationManager();
        localization.LoadSystemLanguage();
        var context = new ScreenContext(flow, new DebugAdsManager(), localization, new LoggingScreenAnalytics(), new SilentSoundEffects(), ScreenLinks.Default);
        var screens = ScreensBuilder.Build(scene, context);
        flow.Screens = screens;
        Screens = screens;
        screens.GameplayPanel.ShowScore(player.Score, player.BestScore);
        screens.Invoke(() => _show(screens, flow), SHOW_AFTER);
    }
}
