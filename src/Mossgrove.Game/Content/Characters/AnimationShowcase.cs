using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.Characters;

/// <summary>
/// Plays every character animation in turn on the animator of its object: the held wind-up, then
/// each one-shot, a pause after each. Every round shows the next idle trail (none, then weakest to
/// strongest), and on the man model the next outfit.
/// </summary>
public sealed class AnimationShowcase : Component
{
    private const float PAUSE = 0.6f;
    private const float WIND_UP = 1.6f;

    private Animator? _animator;
    private int _step = -1;
    private float _untilNext = 0.3f;
    private int _outfit;
    private int _rounds;

    protected override void Awake() => _animator = SceneObject.GetComponent<Animator>();

    protected override void Update()
    {
        if (_animator == null)
        {
            return;
        }

        _untilNext -= Clock.DeltaTime;
        if (_untilNext > 0f)
        {
            return;
        }

        _step = (_step + 1) % (CharacterAnimations.OneShots.Count + 2);
        if (_step == 0)
        {
            if (_rounds++ > 0)
            {
                NextOutfit();
            }

            ShowIdleTrail((_rounds - 1) % (HeldBallBuilder.IDLE_TRAIL_COUNT + 1) - 1);

            _animator.SetBool(CharacterAnimations.PREPARE, true);
            _untilNext = WIND_UP;
        }
        else if (_step == 1)
        {
            _animator.SetBool(CharacterAnimations.PREPARE, false);
            _untilNext = PAUSE;
        }
        else
        {
            var state = CharacterAnimations.OneShots[_step - 2];
            _animator.SetTrigger(state);
            _untilNext = _animator.Controller!.FindState(state)!.Length + PAUSE;
        }
    }

    /// <summary>Shows idle trail <paramref name="level"/> of the shown figure, none for −1, as a growing streak would.</summary>
    private void ShowIdleTrail(int level)
    {
        var trails = Transform.GetChild(_outfit % Transform.ChildCount).Find(CharacterNames.BALLS_PACK_HOLDER + "/" + CharacterNames.TRAILS_PACK_IDLE);
        for (var i = 0; trails != null && i < trails.ChildCount; i++)
        {
            trails.GetChild(i).SceneObject.SetActive(i == level);
        }
    }

    private void NextOutfit()
    {
        var count = Transform.ChildCount;
        if (count < 2)
        {
            return;
        }

        Transform.GetChild(_outfit % count).SceneObject.SetActive(false);
        _outfit++;
        Transform.GetChild(_outfit % count).SceneObject.SetActive(true);
    }
}
