using Mossgrove.Game.Shared;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Physics;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Services;

namespace Mossgrove.Game.Core;

/// <summary>
/// On the physical ball: turns contacts and triggers into game events: goals, rim touches, the end
/// of a shot in a game-over zone, gems, and the sounds of other hits.
/// </summary>
public sealed class CollisionController : Component
{
    public const string Hit = "Hit";
    public const float GOAL_MAX_UPWARD_SPEED = 0.7f;
    private const float RESET_COLLIDED_DELAY = 0.3f;

    private RigidBody? _rigidBody;
    private bool _collided;
    private bool _allowResetCollided;
    private bool _collidedResetRequested;
    private EventsAggregator? _events;

    // Made once: a method group is a new delegate at every use.
    private readonly Action _allowReset;

    public CollisionController() => _allowReset = AllowResetCollided;

    /// <summary>The game controller this ball reports to; the scene's single controller unless set.</summary>
    public GameManager? Game { get; set; }

    private GameManager? Controller => Game ?? GameManager.instance;

    /// <summary>Subscribes the end-of-shot guard to the ball resets of <paramref name="events"/>.</summary>
    public void Bind(EventsAggregator events)
    {
        if (_events != null)
        {
            _events.BallReset -= ResetCollided;
        }

        _events = events;
        events.BallReset += ResetCollided;
    }

    public void ResetCollided()
    {
        if (_allowResetCollided)
        {
            _collided = false;
            _allowResetCollided = false;
            _collidedResetRequested = false;
        }
        else
        {
            _collidedResetRequested = true;
        }
    }

    public void AllowResetCollided() => _allowResetCollided = true;

    protected override void Awake() => _rigidBody = GetComponent<RigidBody>();

    protected override void OnDestroy()
    {
        if (_events != null)
        {
            _events.BallReset -= ResetCollided;
        }
    }

    protected override void Update()
    {
        if (_collidedResetRequested && _allowResetCollided)
        {
            _collided = false;
            _allowResetCollided = false;
            _collidedResetRequested = false;
        }
    }

    protected override void OnTriggerEnter(Collider other) => OnEnterTrigger(other.SceneObject);

    protected override void OnCollisionEnter(Collision collision) => OnHit(collision.SceneObject);

    /// <summary>The ball entered the trigger of <paramref name="other"/>.</summary>
    public void OnEnterTrigger(SceneObject other)
    {
        var game = Controller;
        if (game == null)
        {
            return;
        }

        switch (other.Tag)
        {
            case SceneTags.GOAL:
                var vertical = _rigidBody?.Velocity.Y ?? 0f;
                if (vertical < GOAL_MAX_UPWARD_SPEED)
                {
                    game.GotGoal();
                }
                else
                {
                    Log.Info($" ball velocity{vertical} maybe down");
                }

                break;
            case SceneTags.GAMEOVER_ZONE:
                game.EndState();
                break;
            case SceneTags.BONUS:
                PickGem(other, game);
                break;
        }
    }

    /// <summary>The ball struck the solid collider of <paramref name="other"/>.</summary>
    public void OnHit(SceneObject other)
    {
        var game = Controller;
        if (game == null)
        {
            return;
        }

        switch (other.Tag)
        {
            case SceneTags.GAMEOVER_ZONE:
                if (_collided)
                {
                    return;
                }

                _collided = true;
                game.EndState();
                game.Sound.PlayFloorHit();
                // The ball is hidden by the reset this hit causes, and a hidden object's delayed calls
                // are dropped, so the controller keeps the time.
                game.Invoke(_allowReset, RESET_COLLIDED_DELAY);
                break;
            case SceneTags.RING_BORDER:
                game.TouchRing();
                break;
            case SceneTags.PLAYER:
                game.SetPlayerTrigger(Hit);
                Haptics.MediumImpact();
                game.Sound.PlayHeadHit();
                break;
            case SceneTags.OBSTACLE:
                game.Sound.PlayObstacleHit();
                break;
            case SceneTags.BOARD:
                game.Sound.PlayBoardHit();
                break;
            case SceneTags.FLOOR:
                game.Sound.PlayFloorHit();
                break;
        }
    }

    private static void PickGem(SceneObject gem, GameManager game)
    {
        var renderer = gem.GetComponent<MeshRenderer>();
        if (renderer != null)
        {
            renderer.Visible = false;
        }

        gem.Transform.Find("Effect")?.SceneObject.SetActive(true);
        Haptics.LightImpact();
        game.AddCoin(1);
        game.Sound.PlayGemHit();
        if (game.IsCurrentLevelBonus)
        {
            game.GetPlayerData().GemsFromBonusLevel += 1;
        }
    }
}
