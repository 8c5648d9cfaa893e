namespace Mossgrove.Game.Core;

/// <summary>A countdown polled once per frame: reports each time a period has passed, dropping the excess.</summary>
public sealed class GameTimer
{
    public GameTimer()
    {
    }

    public GameTimer(float maxValue)
    {
        MaxTime = maxValue;
    }

    public float MaxTime { get; set; }

    public float CurrentTime { get; set; }

    public bool Active { get; set; }

    public bool CheckTimeEvent(float step)
    {
        if (!Active)
        {
            return false;
        }

        var next = CurrentTime + step;
        if (next < MaxTime)
        {
            CurrentTime = next;
            return false;
        }

        CurrentTime = 0f;
        return true;
    }

    public void ClearCurrentValue()
    {
        Active = false;
        CurrentTime = 0f;
    }
}
