/*
 * Drives the feedback form with simulated taps and typing, then compares what the player sees with
 * what FeedbackOutbox leaves on disk. A form test opens the popup through OpenForm, enters text
 * through Fill, taps submit and reads the widgets or the outbox file. The outbox is also tested
 * without the form, using FailingHandler in place of the network to count requests. xUnit builds a
 * new instance for each case, so each has its own temporary directory, which Dispose removes.
 */
using System.Net;
using System.Text.Json;
using Mossgrove.Game.Tests.Data;
using Mossgrove.Game.Tests.Settings;
using Mossgrove.Game.UI;
using Mossgrove.Game.UI.Feedback;
using Mossgrove.Platform.Services;
using Mossgrove.Platform.UI;

namespace Mossgrove.Game.Tests.UI.Feedback;

public sealed class SendFeedbackLayoutTests : FreshSettings, IDisposable
{
    private readonly TempDataDirectory _data = new();

    /// <summary>
    /// Blank text counts as missing: six spaces are longer than the four characters accepted for
    /// "Cool" in the next test, yet they are refused. "abc" is refused for being one character
    /// short of that.
    /// </summary>
    [Theory]
    [InlineData("", "A long enough message")]
    [InlineData("   ", "A long enough message")]
    [InlineData("me@example.com", "      ")]
    [InlineData("me@example.com", "abc")]
    public void Submit_WithoutEnough_SaysSoAndKeepsNothing(string email, string message)
    {
        var (rig, form) = OpenForm(_data.Path);

        Fill(rig, form, email, message);
        rig.Tap(form.Widgets.SubmitButton.SceneObject);

        Assert.True(form.Widgets.InfoText.SceneObject.ActiveSelf);
        Assert.Equal("NOT ENOUGH INFORMATION", form.Widgets.InfoText.Value);
        Assert.True(form.IsSubmitDisabled);
        Assert.False(form.Widgets.SuccessContainer.ActiveSelf);
        Assert.False(File.Exists(Path.Combine(_data.Path, FeedbackOutbox.FILE_NAME)));
        Assert.Equal(ScreenPalette.OFF, form.Widgets.SubmitFace.Color);

        // Typing again gives the button back its own face.
        Type(rig, form.Widgets.MessageField, message + " and more");
        Assert.False(form.IsSubmitDisabled);
        Assert.True(form.Widgets.SubmitButton.Interactable);
        Assert.NotEqual(ScreenPalette.OFF, form.Widgets.SubmitFace.Color);
    }

    [Fact]
    public void Submit_WithAFourCharacterMessage_KeepsItAsOneLineAndThanks()
    {
        var (rig, form) = OpenForm(_data.Path);

        Fill(rig, form, "not checked as an address", "Cool");
        rig.Tap(form.Widgets.SubmitButton.SceneObject);
        Assert.True(form.Widgets.SuccessContainer.ActiveSelf);
        // The form stays on its thank-you view after a submit, so it has to be shown again, and
        // the fade run out, before a second message can be typed.
        form.Show();
        rig.Run(Game.UI.BasePopup.FADE_DURATION + 0.05f);
        Fill(rig, form, "second@example.com", "Again, thanks");
        rig.Tap(form.Widgets.SubmitButton.SceneObject);

        Assert.True(form.Widgets.SuccessContainer.ActiveSelf);
        Assert.False(form.Widgets.MessageContainer.ActiveSelf);
        // One JSON object per line, and a later message is appended: two submits give two lines,
        // with the older one first.
        var lines = File.ReadAllLines(Path.Combine(_data.Path, FeedbackOutbox.FILE_NAME));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("not checked as an address", first.RootElement.GetProperty("email").GetString());
        Assert.Equal("Cool", first.RootElement.GetProperty("message").GetString());
        Assert.Equal(FeedbackOutbox.GameVersion, first.RootElement.GetProperty("version").GetString());
        // A time that was never filled in would be in year 1, before the Unix epoch, so this
        // proves a time was written without pinning its value.
        Assert.True(first.RootElement.GetProperty("time").GetDateTimeOffset() > DateTimeOffset.UnixEpoch);
    }

    [Fact]
    public void Submit_WhenTheFileCannotBeWritten_ShowsTheFailureNotSuccess()
    {
        // An ordinary file takes the path that the outbox is given as its directory, so nothing
        // can be created beneath it and the write fails.
        var blocked = Path.Combine(_data.Path, "not-a-directory");
        File.WriteAllText(blocked, "a file where the folder should be");
        var (rig, form) = OpenForm(blocked);

        Fill(rig, form, "me@example.com", "This will not be kept");
        rig.Tap(form.Widgets.SubmitButton.SceneObject);

        Assert.False(form.Widgets.SuccessContainer.ActiveSelf);
        Assert.True(form.Widgets.MessageContainer.ActiveSelf);
        Assert.Equal(rig.Localization.Get(SendFeedbackLayout.NOT_KEPT_KEY), form.Widgets.InfoText.Value);
        // Catches a missing translation: if Get handed back the key itself, the comparison above
        // would still pass.
        Assert.NotEqual(SendFeedbackLayout.NOT_KEPT_KEY, form.Widgets.InfoText.Value);
    }

    /// <summary>
    /// Only the https address leads to a request. Plain http, another scheme, malformed text and
    /// null give none, yet the message is kept in every case.
    /// </summary>
    [Theory]
    [InlineData("https://feedback.example.com/in", 1)]
    [InlineData("http://feedback.example.com/in", 0)]
    [InlineData("file:///etc/passwd", 0)]
    [InlineData("not an address", 0)]
    [InlineData(null, 0)]
    public async Task Outbox_PostsAKeptMessageOnce_OnlyToAnHttpsEndpoint(string? endpoint, int posts)
    {
        var handler = new FailingHandler();
        var outbox = new FeedbackOutbox(_data.Path, endpoint, handler);

        Assert.True(outbox.Keep("me@example.com", "Kept even when the post fails"));
        // The post runs apart from Keep, so it is awaited before counting. The await must also
        // finish quietly when nothing was posted or the reply was a 503.
        await outbox.LastPost;

        Assert.Equal(posts, handler.Requests);
        Assert.Single(File.ReadAllLines(outbox.FilePath!));
    }

    /// <summary>
    /// Checked directly because submitting does not apply the pattern: the form accepts "not
    /// checked as an address" as an email.
    /// </summary>
    [Fact]
    public void ValidateEmail_FollowsThePattern()
    {
        Assert.True(SendFeedbackLayout.ValidateEmail("player.one@mossgrove.com"));
        Assert.False(SendFeedbackLayout.ValidateEmail("player@"));
        Assert.False(SendFeedbackLayout.ValidateEmail(null));
    }

    /// <summary>
    /// This hides the base method instead of overriding it. Because the class lists IDisposable
    /// again, the runner's call through the interface arrives here, and the base cleanup has to be
    /// called by hand.
    /// </summary>
    public new void Dispose()
    {
        ProcessStatics.ResetAll();
        _data.Dispose();
        base.Dispose();
    }

    private static (ScreensRig Rig, SendFeedbackLayout Form) OpenForm(string directory)
    {
        var rig = new ScreensRig();
        rig.Scene.AddSystem(new UiKeyboardSystem(rig.Input));
        // A null endpoint keeps form tests off the network, and the outbox is put in place before
        // the popup opens.
        rig.Context.Feedback = new FeedbackOutbox(directory, null);
        var form = rig.Screens.SendFeedbackLayout;
        rig.Screens.ShowSendFeedbackPopup();
        rig.Run(Game.UI.BasePopup.FADE_DURATION + 0.05f);
        return (rig, form);
    }

    /// <summary>Types into each field as a player does: tap it, clear it, type.</summary>
    private static void Fill(ScreensRig rig, SendFeedbackLayout form, string email, string message)
    {
        Type(rig, form.Widgets.EmailField, email);
        Type(rig, form.Widgets.MessageField, message);
    }

    /// <summary>
    /// The tap gives the field focus, and the injected text reaches it during the next step. The
    /// closing assertion makes a lost focus fail here instead of as a puzzling form result later.
    /// </summary>
    private static void Type(ScreensRig rig, InputField field, string text)
    {
        rig.Tap(field.SceneObject);
        field.Value = string.Empty;
        rig.Scene.GetSystem<UiKeyboardSystem>()!.InjectText(text);
        rig.Step();
        Assert.Equal(text, field.Value);
    }

    private sealed class FailingHandler : HttpMessageHandler
    {
        public int Requests { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Requests++;
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.ServiceUnavailable));
        }
    }
}
