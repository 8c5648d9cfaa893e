using Mossgrove.Game.Data;
using Mossgrove.Platform.Core;

namespace Mossgrove.Game.UI.Tutorial;

/// <summary>
/// Runs the guided steps in order, one at a time, from the saved step on: a frame after the
/// scene starts (so every screen is set up) it starts the saved step, and when the last one
/// ends it marks the walkthrough done for good.
/// </summary>
public sealed class TutorialManager : Component
{
    private readonly List<ITutorialController> _controllers = [];
    private Func<ITutorialProgress?> _progress = static () => null;
    private int _initDelay;

    public SceneObject GameplayBlocker { get; private set; } = null!;

    public bool Initialized { get; private set; }

    public bool Completed { get; private set; }

    public IReadOnlyList<ITutorialController> Controllers => _controllers;

    internal void Bind(SceneObject gameplayBlocker, Func<ITutorialProgress?> progress, IEnumerable<ITutorialController> controllers)
    {
        GameplayBlocker = gameplayBlocker;
        _progress = progress;
        _controllers.AddRange(controllers);
    }

    protected override void Start() => Completed = _progress()?.GetTutorialCompleted() ?? false;

    protected override void Update()
    {
        if (Initialized || Completed)
        {
            return;
        }

        var progress = _progress();
        if (progress == null)
        {
            return;
        }

        if (_initDelay == 0)
        {
            Completed = progress.GetTutorialCompleted();
            _initDelay++;
            return;
        }

        Initialized = true;
        var index = Math.Max(0, progress.GetTutorialIndex());
        if (index < _controllers.Count)
        {
            InitController(index);
        }
        else
        {
            Complete();
        }
    }

    public void InitController(int index)
    {
        if (index >= _controllers.Count)
        {
            Complete();
            return;
        }

        _progress()?.SetTutorialIndex(index);
        _controllers[index].Init(this);
    }

    public void PartCompleted(ITutorialController step)
    {
        var index = _controllers.IndexOf(step);
        if (index >= 0)
        {
            InitController(index + 1);
        }
    }

    public void Complete()
    {
        Completed = true;
        _progress()?.SetTutorialCompleted(true);
    }
}
