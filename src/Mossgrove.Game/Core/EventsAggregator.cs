using Mossgrove.Game.Items;

namespace Mossgrove.Game.Core;

/// <summary>
/// The gameplay event bus, one per game scene. Subscribers run in subscription order; delegates are
/// immutable, so a subscriber added or removed during a raise takes effect from the next raise.
/// </summary>
public sealed class EventsAggregator
{
    public event Action? BallMiss;

    public event Action? Failure;

    public event Action<bool>? BallLanded;

    public event Action? LevelCompleted;

    public event Action? LevelStarted;

    public event Action? NextLevel;

    public event Action? BallReset;

    public event Action? MainButtonsShow;

    public event Action? UIInitialized;

    public event Action? BallControlStart;

    public event Action<ItemData>? QuestCompleted;

    public void OnMiss() => BallMiss?.Invoke();

    public void OnFailure() => Failure?.Invoke();

    public void OnBallLanded(bool perfectHit) => BallLanded?.Invoke(perfectHit);

    public void OnLevelCompleted() => LevelCompleted?.Invoke();

    public void OnLevelStarted() => LevelStarted?.Invoke();

    public void OnNextLevel() => NextLevel?.Invoke();

    public void OnBallReset() => BallReset?.Invoke();

    public void OnMainButtonsShow() => MainButtonsShow?.Invoke();

    public void OnUIInitialized() => UIInitialized?.Invoke();

    public void OnBallControlStart() => BallControlStart?.Invoke();

    public void OnQuestCompleted(ItemData source) => QuestCompleted?.Invoke(source);
}
