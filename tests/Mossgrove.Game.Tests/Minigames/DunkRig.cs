using System.Numerics;
using Mossgrove.Game.Autoplay;
using Mossgrove.Game.Core;
using Mossgrove.Game.Minigames;
using Mossgrove.Game.Settings;
using Mossgrove.Game.Tests.UI;
using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.Minigames;

/// <summary>
/// The real game with its screens, the dunk finale always armed and the chosen minigame: the
/// bot plays up to the last field and stops there; the test makes the leap and taps on the popup.
/// </summary>
internal sealed class DunkRig : IDisposable
{
    private const float PLAY_TO_LAST_FIELD_SECONDS = 240f;
    private readonly ScreensGameRig _rig;

    /// <param name="character">the character to dunk with, when not the first league's</param>
    public DunkRig(int level, int minigame, int? character = null)
    {
        _rig = new ScreensGameRig(level, config =>
        {
            config.JumpDunkMechanicType = 3;
            config.JumpDunkMinigame = minigame;
        }, beforeFirstFrame: game =>
        {
            if (character is { } id)
            {
                game.SetCurrentCharacter(game.GetPlayerData().CharactersData.Find(id)!);
            }
        });
        Bot = AutoplayBot.Attach(_rig.Scene, _rig.Objects);
        Manager = _rig.Game.SceneObject.GetComponent<JumpDunkManager>()!;
        Manager.MinigameFinished += success => Results.Add((success, Time));
        Assert.True(_rig.RunUntil(() => _rig.Game.IsJumpDunkArmed && IsReadyToThrow(), PLAY_TO_LAST_FIELD_SECONDS), "the bot never reached a ready last field");
        Bot.Enabled = false;
    }

    public ScreensGameRig Rig => _rig;

    public AutoplayBot Bot { get; }

    public JumpDunkManager Manager { get; }

    public JumpDunkPopup Popup => Manager.Popup;

    public TapGreenMinigameView TapGreen => Popup.TapGreenView;

    /// <summary>Each result of the minigame, with the game time it came.</summary>
    public List<(bool Success, float Time)> Results { get; } = new();

    public float Time => _rig.Scene.Clock.Time;

    public Animator Character
    {
        get
        {
            var models = _rig.Objects.References.Characters;
            return Enumerable.Range(0, models.Count).Select(models.Built).First(animator => animator?.SceneObject.ActiveInHierarchy == true)!;
        }
    }

    /// <summary>A throw at the ring: on this field it becomes the leap. Returns the game time the minigame started.</summary>
    public float Leap()
    {
        var power = GameSettingsProvider.GetSettings().PhysicsSettings.MaxShotForce;
        _rig.Game.MakeShot(Vector3.Normalize(new Vector3(0.4f, 1f, 0f)), power);
        Assert.True(_rig.RunUntil(() => Manager.IsPlaying, 5f), "the throw never started the dunk");
        return Time;
    }

    /// <summary>A press and release on the popup, over two frames.</summary>
    public void Tap()
    {
        var pointer = _rig.Scene.GetSystem<UiInputSystem>()!;
        var centre = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        pointer.InjectPointerDown(centre, 3);
        Step();
        pointer.InjectPointerUp(centre, 3);
        Step();
    }

    public void Step() => _rig.Scene.Step(ScreensGameRig.FRAME);

    public bool RunUntil(Func<bool> condition, float gameSeconds) => _rig.RunUntil(condition, gameSeconds);

    public void Run(float gameSeconds) => _rig.Run(gameSeconds);

    /// <summary>Waits for the tap-green bar of <paramref name="step"/> to show with its arrow still parked.</summary>
    public void AwaitBar(int step) =>
        Assert.True(RunUntil(() => Popup.IsShown && Popup.CurrentMinigameView == TapGreen && TapGreen.MinigameStep == step && TapGreen.ArrowX <= -TapGreenMinigameView.ARROW_TRAVEL, 10f), $"the bar of step {step} never showed");

    /// <summary>Waits for the arrow of <paramref name="step"/> to move, then taps with it at the zone's centre.</summary>
    public void TapInZone(int step)
    {
        AwaitBar(step);
        Assert.True(RunUntil(() => TapGreen.IsArrowMoving && MathF.Abs(TapGreen.ArrowX) < TapGreen.Positions[step] * 0.5f, 10f), $"the arrow of step {step} never crossed the zone");
        Tap();
    }

    /// <summary>Moves the arrow of the shown step to <paramref name="x"/> just before the tap is taken.</summary>
    public void TapWithArrowAt(float x)
    {
        Assert.True(RunUntil(() => TapGreen.IsArrowMoving, 10f), "the arrow never started");
        var arrow = TapGreen.SceneObject.Transform.Find("Indicator/Arrow")!.SceneObject.GetComponent<RectTransform>()!;
        arrow.AnchoredPosition = arrow.AnchoredPosition with { X = x };
        Tap();
    }

    public void Dispose() => _rig.Dispose();

    private bool IsReadyToThrow()
    {
        var game = _rig.Game;
        return game.IsCanShot && !game.IsShot && !game.winDelay.Active && !_rig.Objects.References.Camera.isMoving
            && Time > game.lastJumpingTime + GameManager.POST_JUMP_SHOT_DELAY;
    }
}
