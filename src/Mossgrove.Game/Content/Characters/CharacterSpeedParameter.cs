using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.Characters;

/// <summary>
/// Makes the animator's "Speed" parameter scale its playback, as the dunk minigames expect; a
/// negative speed plays the current state backwards (the dunk's slow sway on the ring), which the
/// animator itself does not do, by winding its time back each frame.
/// </summary>
public sealed class CharacterSpeedParameter : Component
{
    private Animator? _animator;

    protected override void Awake() => _animator = SceneObject.GetComponent<Animator>();

    protected override void Update()
    {
        if (_animator == null)
        {
            return;
        }

        var speed = _animator.GetFloat(CharacterAnimations.SPEED);
        if (speed >= 0f)
        {
            _animator.Speed = speed;
            return;
        }

        _animator.Speed = 0f;
        var state = _animator.GetCurrentStateInfo();
        if (state.Length > 0f)
        {
            _animator.Play(state.Name, MathF.Max(0f, state.NormalizedTime + speed * Clock.DeltaTime / state.Length));
        }
    }
}
