using Mossgrove.Platform.Animation;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Content.Characters;

/// <summary>Makes the animator's "Speed" parameter scale its playback, as the dunk minigames expect.</summary>
public sealed class CharacterSpeedParameter : Component
{
    private Animator? _animator;

    protected override void Awake() => _animator = SceneObject.GetComponent<Animator>();

    protected override void Update()
    {
        if (_animator != null)
        {
            _animator.Speed = _animator.GetFloat(CharacterAnimations.SPEED);
        }
    }
}
