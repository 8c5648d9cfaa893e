using System.Globalization;

namespace Mossgrove.Game.UI;

/// <summary>The addresses the settings column opens.</summary>
public sealed record ScreenLinks(string PrivacyPolicyUrl, string FeedbackAddress)
{
    public static readonly ScreenLinks Default = new("https://mossgrove.games/privacy", "support@mossgrove.games");

    public const string FEEDBACK_SUBJECT = "Zelvora 3D Feedback";

    public const string FEEDBACK_BODY = "Player ID: ";

    /// <summary>A mail to the feedback address with the subject and the start of the body filled in.</summary>
    public string FeedbackMailUrl() =>
        "mailto:" + FeedbackAddress + "?subject=" + EscapeUrl(FEEDBACK_SUBJECT) + "&body=" + EscapeUrl(FEEDBACK_BODY);

    /// <summary>Standard escaping, with spaces as "%20" rather than "+".</summary>
    public static string EscapeUrl(string text) =>
        Uri.EscapeDataString(text).Replace("+", "%20", false, CultureInfo.InvariantCulture);
}
