/*
 * Counts a timer down on each update and, once it runs out, starts the sibling Camera gliding
 * towards the other pose and flips the direction.
 */
using Mossgrove.Platform.Core;
using Mossgrove.Platform.Rendering;
using Mossgrove.Platform.Tweening;

namespace Mossgrove.Game.Content.RenderScenes;

/// <summary>Glides its camera from one pose to the other and back, pausing at each.</summary>
public sealed class CameraShuttle : Component
{
    public const float MOVE_SECONDS = 1.6f;
    public const float PAUSE_SECONDS = 0.8f;

    private float _wait = PAUSE_SECONDS;
    private bool _towardsSecond = true;

    public CameraPose First { get; set; }

    public CameraPose Second { get; set; }

    protected override void Update()
    {
        _wait -= Clock.DeltaTime;
        if (_wait > 0f)
        {
            return;
        }

        GetComponent<Camera>()!.MoveTo(_towardsSecond ? Second : First, MOVE_SECONDS, Ease.InOutCubic);
        _towardsSecond = !_towardsSecond;
        // The wait covers the glide too, 1.6 + 0.8 = 2.4 seconds, so the next move starts after
        // the pause.
        _wait = MOVE_SECONDS + PAUSE_SECONDS;
    }
}
