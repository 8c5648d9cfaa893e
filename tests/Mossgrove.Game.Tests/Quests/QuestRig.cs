/*
 * Assembles what a quest test needs without the game scene: a store, a clock, a started game and a
 * QuestContext that feeds two lists. Passing another rig's store replays a later start on the
 * saved data, and passing its clock as well keeps the time already elapsed. Dispose the rig to end
 * its hold on the wall clock.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Items;
using Mossgrove.Game.Quests;
using Mossgrove.Game.Tests.Data;
using Microsoft.Extensions.Time.Testing;
using Mossgrove.Platform.Storage;
using Mossgrove.Platform.Time;

namespace Mossgrove.Game.Tests.Quests;

/// <summary>A loaded player on a store with a bus, a fake wall clock, and a record of achievements and completions.</summary>
internal sealed class QuestRig : IDisposable
{
    public static readonly DateTimeOffset START = new(2026, 3, 4, 9, 0, 0, TimeSpan.Zero);

    private readonly IDisposable _clockScope;

    public QuestRig(PreferenceStore? store = null, FakeTimeProvider? clock = null)
    {
        Store = store ?? PreferenceStore.InMemory();
        Clock = clock ?? new FakeTimeProvider(START);
        // The clock goes in before the game starts, so loading already reads the fake time.
        _clockScope = WallClock.Use(Clock);
        Start = GameStart.Run(Store);
        Events.QuestCompleted += Completed.Add;
        Context = new QuestContext(Start.Player, Events, Achievements.Add);
    }

    public PreferenceStore Store { get; }

    public FakeTimeProvider Clock { get; }

    public GameStart Start { get; }

    public Mossgrove.Game.Data.Player Player => Start.Player;

    public EventsAggregator Events { get; } = new();

    public QuestContext Context { get; }

    public List<string> Achievements { get; } = [];

    public List<ItemData> Completed { get; } = [];

    public BallData Ball(int id) => Player.BallsData.Find(id)!;

    /// <summary>
    /// Each call builds another manager on the same events, so call it once per rig and keep the
    /// controller.
    /// </summary>
    public QuestController BallQuest(int id) => new QuestsManager(Context).Controllers.Single(c => c.ItemData.Id == id);

    public void Dispose() => _clockScope.Dispose();
}
