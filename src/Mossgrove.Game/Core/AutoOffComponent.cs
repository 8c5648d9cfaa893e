using Mossgrove.Platform.Core;

namespace Mossgrove.Game.Core;

/// <summary>Hides its object a while after each showing; effects that play once use it.</summary>
public sealed class AutoOffComponent : Component
{
    public float time = 2f;

    private readonly GameTimer _timer = new();

    protected override void OnEnable()
    {
        _timer.MaxTime = time;
        _timer.CurrentTime = 0f;
        _timer.Active = true;
    }

    protected override void Update()
    {
        if (_timer.CheckTimeEvent(Clock.DeltaTime))
        {
            _timer.ClearCurrentValue();
            SceneObject.SetActive(false);
        }
    }
}
