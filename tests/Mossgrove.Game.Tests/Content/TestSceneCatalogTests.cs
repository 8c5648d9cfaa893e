/*
 * Holds the test scene catalogue against the scene classes found by reflection, then builds and
 * steps each listed scene. The names in the catalogue feed the theory, so a newly listed scene is
 * covered without a change here. The class belongs to a named collection because it resets
 * process-wide state, and xUnit does not run tests of one collection in parallel.
 */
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

    [Fact]
    public void Catalogue_HoldsEveryTestSceneTheAssemblyDefines_OnceEach()
    {
        var defined = new List<string>();
        foreach (var type in typeof(ITestScene).Assembly.GetTypes())
        {
            // Only concrete classes with a public parameterless constructor can be created below;
            // others are passed over.
            if (!type.IsClass || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) == null)
            {
                continue;
            }

            if (typeof(ITestScene).IsAssignableFrom(type))
            {
                defined.Add(((ITestScene)Activator.CreateInstance(type)!).Name);
            }
            else if (typeof(ITestSceneSet).IsAssignableFrom(type))
            {
                defined.AddRange(((ITestSceneSet)Activator.CreateInstance(type)!).Scenes.Select(static scene => scene.Name));
            }
        }

        var listed = TestSceneCatalog.All.Select(static scene => scene.Name).ToList();
        // Only the found names are sorted, so the catalogue itself must already be in ordinal
        // order.
        Assert.Equal(defined.Order(StringComparer.Ordinal), listed);
        // Ignoring case here rejects two names that differ only in capitals.
        Assert.Equal(listed.Count, listed.Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryTestScene_BuildsHeadlessAndSteps_WithoutAnError(string name)
    {
        // Static state outlives a test, so it is reset before the build to keep one scene's
        // leftovers from affecting the next.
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
