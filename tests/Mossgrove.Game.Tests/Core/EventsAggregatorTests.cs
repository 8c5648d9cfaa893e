/*
 * Pins the contract of the event bus: a raise reaches the subscribers of that event alone, in the
 * order they joined, passes its argument on, and leaves nothing behind for later subscribers.
 * Events without an argument are covered by name from one list, with reflection used to subscribe
 * to and raise each of them. Events with an argument are raised directly.
 */
using Mossgrove.Game.Core;
using Mossgrove.Game.Items;

namespace Mossgrove.Game.Tests.Core;

public class EventsAggregatorTests
{
    /// <summary>
    /// Only events of type Action with a parameterless raising method belong here, since the
    /// helpers below attach an Action and invoke without arguments.
    /// </summary>
    private static readonly string[] PLAIN_EVENTS =
    [
        nameof(EventsAggregator.BallMiss), nameof(EventsAggregator.Failure), nameof(EventsAggregator.LevelCompleted),
        nameof(EventsAggregator.LevelStarted), nameof(EventsAggregator.NextLevel), nameof(EventsAggregator.BallReset),
        nameof(EventsAggregator.MainButtonsShow), nameof(EventsAggregator.UIInitialized), nameof(EventsAggregator.BallControlStart),
    ];

    public static TheoryData<string> PlainEvents => new(PLAIN_EVENTS);

    [Theory]
    [MemberData(nameof(PlainEvents))]
    public void Raise_CallsOnlyItsOwnSubscribersInOrder_ForEachPlainEvent(string eventName)
    {
        var bus = new EventsAggregator();
        var calls = new List<string>();
        // Subscribes two handlers to every listed event, so a raise that leaks into another event
        // shows up as extra entries in the list.
        foreach (var name in PLAIN_EVENTS)
        {
            Subscribe(bus, name, () => calls.Add(name + "#1"));
            Subscribe(bus, name, () => calls.Add(name + "#2"));
        }

        Raise(bus, eventName);

        Assert.Equal(new[] { eventName + "#1", eventName + "#2" }, calls);
    }

    [Fact]
    public void Raise_DoesNothing_WithoutSubscribers()
    {
        var bus = new EventsAggregator();

        bus.OnFailure();
        bus.OnMainButtonsShow();
        bus.OnUIInitialized();
        bus.OnBallLanded(true);
        bus.OnQuestCompleted(new ItemData(1, false, false));
    }

    [Fact]
    public void SubscriberAddedDuringRaise_TakesEffectFromTheNextRaise()
    {
        var bus = new EventsAggregator();
        var late = 0;
        // Each raise adds one more inner handler, but a raise in progress keeps the subscriber
        // list it began with. The first raise therefore leaves the count at 0, and the second
        // calls only the handler added by the first, giving 1.
        bus.LevelStarted += () => bus.LevelStarted += () => late++;

        bus.OnLevelStarted();
        Assert.Equal(0, late);

        bus.OnLevelStarted();
        Assert.Equal(1, late);
    }

    [Fact]
    public void EventRaisedBeforeSubscribing_IsNotReplayed()
    {
        var bus = new EventsAggregator();
        bus.OnLevelStarted();
        var heard = 0;

        bus.LevelStarted += () => heard++;

        Assert.Equal(0, heard);
    }

    [Fact]
    public void PayloadEvents_PassTheirArgumentThrough()
    {
        var bus = new EventsAggregator();
        var landed = new List<bool>();
        ItemData? completed = null;
        bus.BallLanded += landed.Add;
        bus.QuestCompleted += item => completed = item;
        var ball = new ItemData(7, false, true);

        bus.OnBallLanded(true);
        bus.OnBallLanded(false);
        bus.OnQuestCompleted(ball);

        Assert.Equal(new[] { true, false }, landed);
        Assert.Same(ball, completed);
    }

    [Fact]
    public void Unsubscribed_IsNotCalled()
    {
        var bus = new EventsAggregator();
        var heard = 0;
        // A named local function is needed, because removal works by delegate equality and a
        // second lambda written out again would not match the first.
        void Handler() => heard++;
        bus.BallMiss += Handler;
        bus.BallMiss -= Handler;

        bus.OnMiss();

        Assert.Equal(0, heard);
    }

    private static void Subscribe(EventsAggregator bus, string name, Action handler) =>
        typeof(EventsAggregator).GetEvent(name)!.AddEventHandler(bus, handler);

    private static void Raise(EventsAggregator bus, string name)
    {
        // Raising methods are named \"On\" plus the event name, except that BallMiss is raised by
        // OnMiss. An event that departs from this needs its own case, or the lookup returns null.
        var method = name == nameof(EventsAggregator.BallMiss) ? "OnMiss" : "On" + name;
        typeof(EventsAggregator).GetMethod(method)!.Invoke(bus, null);
    }
}
