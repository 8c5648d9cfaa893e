namespace Mossgrove.Game.Notifications;

/// <param name="Id">0 for a reminder without an id of its own</param>
public sealed record PlannedReminder(string Title, string Body, DateTimeOffset FireAt, int Id);
