using System.Numerics;
using Mossgrove.Game.Ads;
using Mossgrove.Game.Content.GameScene;
using Mossgrove.Game.Core;
using Mossgrove.Game.Core.Services;
using Mossgrove.Game.Data;
using Mossgrove.Game.Input;
using Mossgrove.Game.Settings;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.Storage;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.Harness;

/// <summary>
/// Builds the real game scene in a fresh data directory, steps it with a fixed frame time,
/// throws the ball through the controller's shot entry point and reads the game's state.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const float FRAME = 1f / 60f;
    private const float MAX_SHOT_SECONDS = 20f;
    private const float SWISH_FLIGHT = 1.25f;

    private readonly string _dataDirectory;
    private int _resets;

    private GameHarness(string dataDirectory, PreferenceStore store, Scene scene, GameSceneObjects objects, GameServices services)
    {
        _dataDirectory = dataDirectory;
        Store = store;
        Scene = scene;
        Objects = objects;
        Services = services;
        Game.GetEvents().BallReset += () => _resets++;
    }

    public Scene Scene { get; }

    /// <summary>The pointer the shot controllers hear; gestures are injected here.</summary>
    public UiInputSystem Pointer { get; private init; } = null!;

    public PreferenceStore Store { get; }

    public GameSceneObjects Objects { get; }

    public GameServices Services { get; }

    public GameManager Game => Objects.Game;

    public Player Player => Game.GetPlayerData();

    public TextGameplayHud Hud => (TextGameplayHud)Game.Hud;

    public AutoContinueScreenManager Screens => (AutoContinueScreenManager)Game.Screens;

    public List<InterstitialPlacement> Interstitials => ((RecordingAdsManager)Services.Ads!).Interstitials;

    public List<string> Reports => ((RecordingGameAnalytics)Services.Analytics).Reports;

    public RecordingShotTutorialScreens Tutorial => (RecordingShotTutorialScreens)Services.ShotTutorial;

    public int BallResets => _resets;

    public RigidBody Ball => Objects.References.Ball.GetComponent<RigidBody>()!;

    /// <summary>Resets the statics, applies <paramref name="configure"/> to the tunables and opens the game at <paramref name="level"/>.</summary>
    public static GameHarness Start(int level = 0, Action<RemoteGameConfig>? configure = null)
    {
        ProcessStatics.ResetAll();
        configure?.Invoke(GameSettingsProvider.RemoteConfig);
        var directory = Path.Combine(Path.GetTempPath(), "mossgrove-harness-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(directory);
        var store = PreferenceStore.Open(directory);
        new GameData(store).SetCurrentLevel(level);
        var scene = new Scene();
        var pointer = new UiInputSystem(scene);
        scene.AddSystem(pointer);
        var gameplay = GameSettingsProvider.GetSettings().GameplaySettings;
        var services = new GameServices
        {
            Hud = new TextGameplayHud(gameplay.HasLives, gameplay.LivesAmount),
            Screens = new AutoContinueScreenManager(() => GameManager.instance),
            Ads = new RecordingAdsManager(),
            Analytics = new RecordingGameAnalytics(),
            ShotTutorial = new RecordingShotTutorialScreens(),
            Sound = new SilentSoundEffects(),
            Progression = new NoProgressionHooks(),
            Localization = new KeyLocalization(),
        };
        var objects = GameSceneBuilder.Build(scene, store, services);
        var harness = new GameHarness(directory, store, scene, objects, services) { Pointer = pointer };
        harness.WaitUntilReady();
        return harness;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Scene.Step(FRAME);
        }
    }

    public void StepSeconds(float gameSeconds) => StepUntil(() => false, gameSeconds);

    /// <returns>whether <paramref name="condition"/> held before <paramref name="gameSeconds"/> of game time passed</returns>
    public bool StepUntil(Func<bool> condition, float gameSeconds)
    {
        var end = Scene.Clock.Time + gameSeconds;
        while (Scene.Clock.Time < end)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Steps until the camera has stopped, the post-jump pause is over and the input is back.</summary>
    public void WaitUntilReady()
    {
        var ready = StepUntil(
            () => Game.IsCanShot && !Objects.References.Camera.isMoving && !Game.IsShot && Scene.Clock.Time > Game.lastJumpingTime + GameManager.POST_JUMP_SHOT_DELAY && !Game.winDelay.Active,
            MAX_SHOT_SECONDS);
        Assert.True(ready, "the game never became ready for a shot");
    }

    /// <summary>Presses at the first point, moves through the rest one frame each and releases at the last, in screen pixels.</summary>
    public void Gesture(params Vector2[] points)
    {
        Pointer.InjectPointerDown(points[0]);
        Step();
        for (var i = 1; i < points.Length; i++)
        {
            Pointer.InjectPointerMove(points[i]);
            Step();
        }

        Pointer.InjectPointerUp(points[^1]);
        Step();
    }

    /// <summary>
    /// An aim-and-fire pull from the screen's middle along <paramref name="drag"/>, <paramref name="capDrags"/>
    /// times as long as the drag that reaches full power; the pull starts where the drag begins.
    /// </summary>
    public void PullBackAndRelease(Vector2 drag, float capDrags)
    {
        var unit = Vector2.Normalize(drag);
        var press = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.6f);
        var dragStart = press + unit * (Pointer.DragThreshold + 1f);
        var remote = GameSettingsProvider.RemoteConfig;
        var capDistance = ShotPower.CapDistance(Game.ShotForceRate, remote.ShotInputSensitivity, remote.MaxPower, Game.Hypotenuse);
        Gesture(press, dragStart, dragStart + unit * (capDistance * capDrags));
    }

    /// <summary>Throws so that the ball's centre passes <paramref name="target"/> after <paramref name="flightSeconds"/>.</summary>
    public void ThrowThrough(Vector3 target, float flightSeconds)
    {
        var (direction, power) = ShotThrough(target, flightSeconds);
        Game.MakeShot(direction, power);
    }

    /// <summary>Throws, then steps until the shot has ended and the ball was reset once.</summary>
    public void PlayShotThrough(Vector3 target, float flightSeconds = 0.9f, Action? duringFlight = null)
    {
        var before = _resets;
        ThrowThrough(target, flightSeconds);
        Assert.True(StepUntil(() => Game.IsShot, MAX_SHOT_SECONDS), "the ball was never thrown");
        duringFlight?.Invoke();
        var ended = StepUntil(() => _resets > before, MAX_SHOT_SECONDS);
        Assert.True(ended, $"the shot never ended: ball at {StartPosition()} moving {Ball.Velocity} spinning {Ball.AngularVelocity}, field {Player.CurrentField} with obstacle {Game.GetCurrentField().obstaclesTypes}");
    }

    /// <summary>Drops the ball steeply through the middle of the ring.</summary>
    public void PlaySwish(Action? duringFlight = null) => PlayShotThrough(SwishTarget(), SWISH_FLIGHT, duringFlight);

    /// <summary>Just past the hoop's centre: a steep arc is still rising slightly flatter before it gets there.</summary>
    public Vector3 SwishTarget() => HoopPosition() + 0.05f * RightAxis();

    /// <summary>Drives the ball down onto the ground between the platforms, hard enough to count as a shot.</summary>
    public void PlayMiss() => PlayShotThrough(StartPosition() + 2f * RightAxis() + new Vector3(0f, -4f, 0f), 0.55f);

    /// <summary>
    /// Throws at the current field until a shot scores, varying the moment and the arc so moving
    /// rings and obstacles are met at different phases; returns the throws it took.
    /// </summary>
    public int ScoreCurrentField(int maxThrows = 40)
    {
        float[] arcs = [1.4f, 1.25f, 1.55f, 1.1f, 1.7f];
        var field = Player.CurrentField;
        var level = Player.CurrentLevel;
        for (var attempt = 0; attempt < maxThrows; attempt++)
        {
            Step(attempt * 7 % 23);
            var landed = false;
            void OnLanded(bool perfect) => landed = true;
            Game.GetEvents().BallLanded += OnLanded;
            PlayShotThrough(HoopPosition(), arcs[attempt % arcs.Length]);
            Game.GetEvents().BallLanded -= OnLanded;
            if (landed)
            {
                return attempt + 1;
            }

            Assert.True(Player.CurrentField == field && Player.CurrentLevel == level, "a miss ended the field");
            WaitUntilReady();
        }

        Assert.Fail($"field {field} of level {level} was not scored in {maxThrows} throws");
        return maxThrows;
    }

    public Vector3 HoopPosition() => Objects.World.RingBase.Transform.Find("board/kolco")!.Position;

    public Vector3 GoalPosition() => Objects.World.RingBase.Transform.Find("board/kolco/Goal")!.Position;

    public Vector3 StartPosition() => Objects.References.Ball.Transform.Position;

    public Vector3 RightAxis() => Game.GetPathBuilder().GetComponentFromLevelIndex(Player.CurrentField)!.Transform.Right;

    public (Vector3 Direction, float Power) ShotThrough(Vector3 target, float flightSeconds)
    {
        var start = StartPosition();
        var gravity = Scene.GetSystem<PhysicsWorld>()!.Gravity;
        var velocity = (target - start) / flightSeconds - 0.5f * gravity * flightSeconds;
        var power = velocity.Length() * Ball.Mass / Scene.Clock.FixedDeltaTime;
        var worldDirection = Vector3.Normalize(velocity);
        var right = RightAxis();
        var screen = right.Z == 0f ? worldDirection : new Vector3(-worldDirection.Z, worldDirection.Y, worldDirection.X);
        return (screen, power);
    }

    public void Dispose()
    {
        Scene.Destroy(Objects.Game.SceneObject);
        ProcessStatics.ResetAll();
        try
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
