/*
 * Checks that rebuilding a scene throws away everything except the roots marked to survive, then
 * runs the builder again on the same Scene object. A rebuild is either requested, and then happens
 * at the end of the frame, or forced at once with RebuildNow. The tests look for leftovers of the
 * old scene: hooks, routines, tweens, physics bodies, pictures and static values. Counts taken
 * before a rebuild are compared with those after it, so anything not released shows up as a
 * difference.
 */
using System.Collections;
using System.Numerics;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Tests.Physics;
using Mossgrove.Platform.Tests.Rendering;
using Mossgrove.Platform.Tweening;
using Mossgrove.Platform.UI;

namespace Mossgrove.Platform.Tests.Core;

public class SceneRebuildTests
{
    private const float FRAME = 1f / 60f;

    private static int _sceneStatic;
    private static int _processStatic;

    /// <summary>
    /// A static constructor runs once per process, so each reset action is registered once however
    /// many tests run. The two registrations differ only in lifetime: the first is tied to the
    /// scene, the second uses the default.
    /// </summary>
    static SceneRebuildTests()
    {
        ProcessStatics.Register(static () => _sceneStatic = 0, StaticLifetime.Scene);
        ProcessStatics.Register(static () => _processStatic = 0);
    }

    [Fact]
    public void RequestDuringAFrame_RebuildsAtItsEnd_KeepingTheMarkedRootsAndReplacingTheRest()
    {
        var scene = new Scene();
        scene.AddSystem(new Journal());
        var rebuild = SceneRebuild.For(scene);
        var builds = 0;
        rebuild.Builder = built =>
        {
            builds++;
            // The builder also runs after the rebuild, when Kept is still there. Without this
            // check each rebuild would add another root of that name.
            if (built.Find("Kept") == null)
            {
                var made = built.CreateObject("Kept");
                made.SurvivesRebuild = true;
                built.CreateObject("Child", made.Transform).AddComponent<LifecycleProbe>();
            }

            built.CreateObject("Level").AddComponent<LifecycleProbe>();
        };
        // The first build is called by hand, so it raises builds but not rebuild.Count. That is
        // why the test ends with 2 builds and a Count of 1.
        rebuild.Builder(scene);
        scene.Step(FRAME);
        var kept = scene.Find("Kept")!;
        var keptChild = scene.Find("Kept/Child")!;
        var oldLevel = scene.Find("Level")!;
        // The request comes from a component that the rebuild will destroy, while its own Update
        // is still running.
        oldLevel.GetComponent<LifecycleProbe>()!.DuringUpdate = _ => SceneRebuild.Request(scene);
        Journal.Of(scene).Clear();

        scene.Step(FRAME);

        Assert.Equal(2, builds);
        Assert.Equal(1, rebuild.Count);
        Assert.True(oldLevel.IsDestroyed);
        var newLevel = scene.Find("Level")!;
        Assert.NotSame(oldLevel, newLevel);
        Assert.Same(keptChild, scene.Find("Kept/Child"));
        Assert.Equal(new[] { kept, newLevel }, scene.Roots);
        var entries = Journal.Of(scene).Entries;
        // SkipWhile drops the ordinary frame hooks that come before the teardown. The new Level
        // has no Start entry yet, because it was built at the end of the frame and has not been
        // stepped.
        Assert.Equal(new[] { "Level:OnDisable", "Level:OnDestroy", "Level:Awake", "Level:OnEnable" }, entries.SkipWhile(e => e != "Level:OnDisable"));
        // The "Child:On" prefix covers OnEnable, OnDisable and OnDestroy, so the kept child must
        // not even be switched off and on again.
        Assert.DoesNotContain(entries, e => e.StartsWith("Child:On", StringComparison.Ordinal));
    }

    [Fact]
    public void AfterARebuild_NothingOfTheOldSceneAnswers_AndTheCountsComeBack()
    {
        var physics = new PhysicsTestScene();
        var scene = physics.Scene;
        scene.AddSystem(new Journal());
        var tweens = TweenSystem.For(scene);
        var rebuild = SceneRebuild.For(scene);
        rebuild.Builder = static _ => { };
        var ball = physics.Ball("Ball", new Vector3(0f, 3f, 0f));
        ball.SceneObject.SurvivesRebuild = true;
        var ballContacts = ball.SceneObject.AddComponent<ContactRecorder>();
        var keptValue = 0f;
        tweens.To(() => keptValue, v => keptValue = v, 1f, 10f).SetLink(ball.SceneObject);
        scene.Step(FRAME);
        // The baseline is taken after a step with only the ball present. The body count must come
        // back to this number once the level and hoop are gone.
        var bodiesWithBallOnly = physics.World.BodyCount;

        var level = scene.CreateObject("Level");
        var probe = level.AddComponent<LifecycleProbe>();
        var routineFrames = 0;
        probe.StartRoutine(CountFrames(() => routineFrames++));
        var loose = 0f;
        var linked = 0f;
        // This tween has no link to an object, yet it must stop as well. Only the tween linked to
        // the kept ball plays on.
        tweens.To(() => loose, v => loose = v, 1f, 10f);
        tweens.To(() => linked, v => linked = v, 1f, 10f).SetLink(level);
        var hoop = physics.Box("Hoop", Vector3.Zero, new Vector3(2f, 0.5f, 2f), isTrigger: true);
        var hoopContacts = hoop.SceneObject.AddComponent<ContactRecorder>();
        scene.Step(FRAME);
        Assert.True(physics.World.BodyCount > bodiesWithBallOnly);

        rebuild.RebuildNow();
        // The teardown itself writes OnDisable and OnDestroy for the probe, so the journal is
        // cleared after the rebuild. Entries found later would come from a component that should
        // be gone.
        Journal.Of(scene).Clear();
        var (routineAt, looseAt, linkedAt, keptAt) = (routineFrames, loose, linked, keptValue);
        // 90 frames of 1/60 s make 1.5 s, enough for the ball to fall from y = 3 past -1, through
        // the place of the hoop at the origin. The 10 s tween is still far from its end, so it
        // must still count as active.
        for (var frame = 0; frame < 90; frame++)
        {
            scene.Step(FRAME);
        }

        Assert.True(ball.Position.Y < -1f, "the kept ball fell through where the hoop was");
        Assert.Empty(Journal.Of(scene).Entries);
        Assert.Equal((routineAt, looseAt, linkedAt), (routineFrames, loose, linked));
        Assert.Empty(hoopContacts.Events);
        Assert.Empty(ballContacts.Events);
        Assert.True(keptValue > keptAt, "a tween linked to a kept object plays on");
        Assert.Equal(1, tweens.ActiveCount);
        Assert.Equal(0, scene.Routines.Count);
        Assert.Equal(bodiesWithBallOnly, physics.World.BodyCount);
        Assert.Equal([ball.SceneObject], scene.Roots);
    }

    /// <summary>
    /// LiveCount is static, so it is compared with its value before the first build. Each of the
    /// three rounds repeats the same rebuild, step and draw, so a single raster left behind per
    /// round would end up as three too many.
    /// </summary>
    [Fact]
    public void Rebuild_FreesThePicturesOfTheOldScene()
    {
        var scene = new Scene();
        var rebuild = SceneRebuild.For(scene);
        var drawList = new UiDrawList();
        rebuild.Builder = static built =>
        {
            var canvas = built.CreateObject("Canvas").AddComponent<Canvas>();
            canvas.SetScreenSize(540f, 960f);
            built.CreateObject("Panel", canvas.Transform).AddComponent<Image>().RectTransform.SizeDelta = new Vector2(300f, 200f);
            var image = built.CreateObject("Picture", canvas.Transform).AddComponent<ModelImage>();
            image.RectTransform.SizeDelta = new Vector2(300f, 200f);
            image.Request = new ModelPictureRequest(ModelPictureCacheTests.Ball(built), 150, 100, Vector3.Zero);
        };
        var before = UiRaster.LiveCount;
        rebuild.Builder(scene);
        scene.Step(FRAME);
        drawList.Build(scene, 540f, 960f);
        var afterFirst = UiRaster.LiveCount;
        Assert.Equal(before + 2, afterFirst);
        Assert.Equal(1, ModelPictureCache.For(scene).Count);

        for (var i = 0; i < 3; i++)
        {
            rebuild.RebuildNow();
            scene.Step(FRAME);
            drawList.Build(scene, 540f, 960f);
        }

        Assert.Equal(afterFirst, UiRaster.LiveCount);
        Assert.Equal(1, ModelPictureCache.For(scene).Count);
        Assert.Equal(2, scene.Roots.Count);
    }

    [Fact]
    public void SceneStatics_ResetOnARebuild_ProcessStaticsOnlyWithEverything()
    {
        var scene = new Scene();
        var rebuild = SceneRebuild.For(scene);
        rebuild.Builder = static _ => { };
        (_sceneStatic, _processStatic) = (1, 1);

        rebuild.RebuildNow();
        Assert.Equal((0, 1), (_sceneStatic, _processStatic));

        // Set again so that ResetAll has both values to clear, which shows that it covers the
        // scene lifetime too.
        _sceneStatic = 1;
        ProcessStatics.ResetAll();
        Assert.Equal((0, 0), (_sceneStatic, _processStatic));
    }

    /// <summary>
    /// With no builder to refill the scene, the request must destroy nothing and count no rebuild.
    /// It only leaves one warning in the log.
    /// </summary>
    [Fact]
    public void Request_WithoutABuilder_LeavesTheSceneAsItIs()
    {
        var scene = new Scene();
        var kept = scene.CreateObject("Level");
        using var log = new LogCapture();

        SceneRebuild.Request(scene);
        scene.Step(FRAME);

        Assert.False(kept.IsDestroyed);
        Assert.Equal(0, SceneRebuild.For(scene).Count);
        Assert.Single(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The routine never ends by itself, so its tick count stands still only if the scene has
    /// stopped it.
    /// </summary>
    private static IEnumerator CountFrames(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }
}
