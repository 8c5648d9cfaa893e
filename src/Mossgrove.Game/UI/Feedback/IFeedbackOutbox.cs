namespace Mossgrove.Game.UI.Feedback;

/// <summary>Where a submitted feedback message goes.</summary>
public interface IFeedbackOutbox
{
    /// <summary>True once the message is kept; false when it could not be, so the form must not claim success.</summary>
    bool Keep(string email, string message);
}
