using Mossgrove.Game.Content;
using Mossgrove.Game.Core;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Tests.Harness;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.Content;

[Collection(GameSceneCollection.NAME)]
public class TestSceneCatalogTests
{
    private const int FRAMES = 30;

    public static TheoryData<string> Names() => new(TestSceneCatalog.All.Select(static scene => scene.Name));

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryTestScene_BuildsHeadlessAndSteps_WithoutAnError(string name)
    {
        ProcessStatics.ResetAll();
        GameSettingsProvider.Reset();
        Screen.ResetToHeadless();
        using var log = new LogCapture();
        var scene = new Scene();
        TweenSystem.For(scene);
        scene.AddSystem(new UiInputSystem(scene));

        TestSceneCatalog.Find(name)!.Build(scene);
        for (var frame = 0; frame < FRAMES; frame++)
        {
            scene.Step(1f / 60f);
        }

        Assert.Empty(log.Messages(LogLevel.Error));
    }
}
