using Mossgrove.Game.Autoplay;
using Mossgrove.Platform.Core;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.Autoplay;

/// <summary>
/// Plans a gesture and injects it one step a frame from its Update, as the bot does, so the
/// sweep and the injected taps meet in the same frame phases as in the game.
/// </summary>
internal sealed class GestureDriver : Component
{
    private UiInputSystem _pointer = null!;
    private Func<ShotGesture> _plan = null!;
    private int _frame = -1;

    public ShotGesture Gesture { get; private set; }

    public bool Done => _frame >= Gesture.Frames;

    public static GestureDriver Start(Scene scene, UiInputSystem pointer, Func<ShotGesture> plan)
    {
        var driver = scene.CreateObject("GestureDriver").AddComponent<GestureDriver>();
        driver._pointer = pointer;
        driver._plan = plan;
        return driver;
    }

    protected internal override void Update()
    {
        if (_frame < 0)
        {
            Gesture = _plan();
            _frame = 0;
        }

        if (!Done)
        {
            Gesture.Inject(_pointer, _frame);
            _frame++;
        }
    }
}
