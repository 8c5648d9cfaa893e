/*
 * Asks whether an X display can be opened: a missing, empty or unanswered name gives false with a
 * readable reason, and the session's own display gives true.
 */
using Mossgrove.Platform.Rendering;

namespace Mossgrove.Platform.Tests.Rendering;

public sealed class X11DisplayTests
{
    [LinuxTheory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":4242", "the X display \":4242\" cannot be opened")]
    public void CanOpen_IsFalse_WithTheReason_WhenNoDisplayAnswers(string? displayName, string reason)
    {
        Assert.False(X11Display.CanOpen(displayName, out var said));

        Assert.Equal(reason, said);
    }

    [DisplayFact]
    public void CanOpen_IsTrue_OnTheDisplayTheSessionHas()
    {
        // Arguments are evaluated left to right, so reason is already set when it is passed as the
        // failure message.
        Assert.True(X11Display.CanOpen(out var reason), reason);
    }
}
