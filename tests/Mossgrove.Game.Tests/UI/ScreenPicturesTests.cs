/*
 * Builds each named test scene without a window, steps it at a fixed frame, composes it into a
 * picture and saves that as a PNG in the temp directory. The pictures are for people: the
 * assertions read the scene's state, not its pixels. Each case checks that the expected screen is
 * up and that the gem counter's chip ends near the right edge.
 */
using Mossgrove.Game.Content;
using Mossgrove.Game.Tests.Ads.Views;
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Game.UI.TestScenes;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;
using SkiaSharp;

namespace Mossgrove.Game.Tests.UI;

/// <summary>Builds each screen's test scene, composes it headless at two window sizes and writes PNGs to look at.</summary>
public sealed class ScreenPicturesTests : FreshSettings
{
    private static readonly SKColor _sky = new(0x8F, 0xD1, 0xF7);

    /// <summary>
    /// Six names at two sizes give twelve cases.
    /// </summary>
    public static TheoryData<string, int, int> Scenes()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var name in new[] { "hud", "level-passed", "level-passed-bonus", "last-chance", "failure", "level-complete" })
        {
            data.Add(name, 540, 960);
            data.Add(name, 1080, 1920);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TestScene_ComposedHeadless_ShowsItsScreen(string name, int width, int height)
    {
        var testScene = (ScreenTestScene)TestSceneCatalog.Find(name)!;
        var scene = new Scene();
        TweenSystem.For(scene);
        scene.AddSystem(new UiInputSystem(scene));
        testScene.Build(scene);
        // 150 frames at 1/60 s give the screen 2.5 s to open before it is judged.
        for (var i = 0; i < 150; i++)
        {
            scene.Step(1f / 60f);
        }

        using var picture = UiSceneComposer.Compose(scene, width, height, _sky);
        // The size is part of the name so that the two cases of a screen don't overwrite each
        // other.
        UiSceneComposer.SavePng(picture, Path.Combine(Path.GetTempPath(), $"mossgrove-screen-{name}-{width}x{height}.png"));

        var screens = testScene.Screens!;
        // A name without an arm of its own is judged by the level-complete popup, so a new scene
        // needs its own arm.
        var shown = name switch
        {
            "hud" => screens.GameplayPanel.SceneObject.ActiveInHierarchy && screens.GameplayPanel.LevelBar.Slots[0].Scored,
            "level-passed" or "level-passed-bonus" => screens.LevelPassedPanel.IsShown,
            "last-chance" => screens.LastChancePopup.IsShown,
            "failure" => screens.FailurePanel.IsShown,
            _ => screens.LevelCompletePopup.SceneObject.ActiveSelf,
        };
        Assert.True(shown, name);
        // The gem counter's chip sits in the top-right corner at every size.
        var chip = screens.GameplayPanel.Widgets.GemCount.SceneObject.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        // At width 540 the chip's right edge must lie between 486 and 540.
        Assert.InRange(chip.X + chip.Width, width * 0.9f, width);
    }
}
