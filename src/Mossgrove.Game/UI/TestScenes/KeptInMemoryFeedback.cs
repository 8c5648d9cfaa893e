using Mossgrove.Game.UI.Feedback;

namespace Mossgrove.Game.UI.TestScenes;

/// <summary>A feedback outbox for the test scenes: keeps every message in memory, so the form can thank without touching a disk.</summary>
public sealed class KeptInMemoryFeedback : IFeedbackOutbox
{
    public List<(string Email, string Message)> Kept { get; } = [];

    public bool Keep(string email, string message)
    {
        Kept.Add((email, message));
        return true;
    }
}
