namespace Mossgrove.Game.UI.Feedback;

/// <summary>One kept feedback message, as a line of the feedback file.</summary>
public sealed record FeedbackEntry(DateTimeOffset Time, string Version, string Email, string Message);
