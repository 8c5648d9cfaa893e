/*
 * Drives an InputField through TextFieldFixture as a user would, with taps, typed text and key
 * presses, and compares the value, caret, shown text and recorded changes. Typing reaches the
 * field only after Focus, so most tests begin with that call. The field's Value holds the full
 * text, while Shown holds what is displayed, which can be a scrolled part or carry added line
 * breaks. MeasureWidth gives the expected text widths, and ScriptedKeyboard replaces the keyboard
 * where raw code points are needed.
 */
using System.Numerics;
using Mossgrove.Platform.Input;
using Mossgrove.Platform.UI;

namespace Mossgrove.Platform.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// The letter e plus a combining accent: two UTF-16 chars that form one grapheme cluster.
    /// </summary>
    private const string E_ACUTE = "e\u0301";
    /// <summary>
    /// An emoji plus a skin tone modifier: four UTF-16 chars that form one grapheme cluster.
    /// </summary>
    private const string THUMB_TONED = "\U0001F44D\U0001F3FD";

    [Fact]
    public void Typing_AfterATapOnTheField_ShowsTheTextAndNotifiesEachCharacter()
    {
        var fixture = new TextFieldFixture();
        fixture.Type("no focus yet");
        Assert.Equal(string.Empty, fixture.Field.Value);

        fixture.Focus();
        fixture.Type("Hi Привет 日本");

        Assert.True(fixture.Field.IsFocused);
        Assert.Equal("Hi Привет 日本", fixture.Field.Value);
        Assert.Equal("Hi Привет 日本", fixture.Shown.Value);
        // Two letters, a space, six letters, a space and two characters make 12 notifications, so
        // entry 1 is the text after the second character.
        Assert.Equal(12, fixture.Changes.Count);
        Assert.Equal("Hi", fixture.Changes[1]);
    }

    /// <summary>
    /// CaretIndex counts UTF-16 chars although the keys move by cluster: one Right over the
    /// accented e goes from 0 to 2. The rows with keys pressed at either end of "abc" show that
    /// Left, Right, Backspace and Delete do nothing there.
    /// </summary>
    [Theory]
    [InlineData("caf" + E_ACUTE, "Backspace", "caf", 3)]
    [InlineData("ok" + THUMB_TONED, "Backspace", "ok", 2)]
    [InlineData("a" + THUMB_TONED + "b", "Home,Right,Delete", "ab", 1)]
    [InlineData(E_ACUTE + "x", "Home,Right", E_ACUTE + "x", 2)]
    [InlineData(E_ACUTE + "x", "Left,Left,Delete", "x", 0)]
    [InlineData("abc", "Left,Left,Backspace", "bc", 0)]
    [InlineData("abc", "Home,Left,Backspace,End,Right", "abc", 3)]
    [InlineData("abc", "Home,End,Delete", "abc", 3)]
    public void EditingKeys_WorkAGraphemeClusterAtATime(string initial, string keys, string expected, int expectedCaret)
    {
        var fixture = new TextFieldFixture();
        fixture.Focus();
        fixture.Type(initial);

        fixture.Press(keys.Split(','));

        Assert.Equal(expected, fixture.Field.Value);
        Assert.Equal(expectedCaret, fixture.Field.CaretIndex);
    }

    [Fact]
    public void Typing_InTheMiddle_InsertsAtTheCaret()
    {
        var fixture = new TextFieldFixture();
        fixture.Focus();
        fixture.Type("helo");
        fixture.Press("Left");
        fixture.Type("l");

        Assert.Equal("hello", fixture.Field.Value);
        Assert.Equal(4, fixture.Field.CaretIndex);
    }

    /// <summary>
    /// On one line a CR LF pair becomes a single space, and so does a tab. With many lines, CR LF
    /// and a lone CR both become one line feed, and the control character U+0007 is dropped.
    /// </summary>
    [Theory]
    [InlineData(false, "line one\r\nline two\tend", "say: line one line two end")]
    [InlineData(true, "line one\r\nline two\rend\u0007", "say: line one\nline two\nend")]
    public void Paste_InsertsTheClipboardWithLineBreaksAsTheFieldTakesThem(bool multiLine, string clipboard, string expected)
    {
        var fixture = new TextFieldFixture(multiLine);
        fixture.Clipboard.Text = clipboard;
        fixture.Focus();
        fixture.Type("say: ");

        // V without Ctrl is a key press that carries no character, so it neither types nor pastes.
        fixture.Press("V");
        Assert.Equal("say: ", fixture.Field.Value);
        fixture.Press("Ctrl+V");

        Assert.Equal(expected, fixture.Field.Value);
        Assert.Equal(expected.Length, fixture.Field.CaretIndex);
        Assert.Equal(expected, fixture.Changes[^1]);
    }

    [Fact]
    public void Paste_WithAnEmptyClipboard_ChangesNothing()
    {
        var fixture = new TextFieldFixture();
        fixture.Focus();
        fixture.Type("x");
        fixture.Press("Ctrl+V");

        Assert.Equal("x", fixture.Field.Value);
        // The one recorded change comes from typing x; the paste must not raise another with the
        // same text.
        Assert.Single(fixture.Changes);
    }

    /// <summary>
    /// The limit counts clusters, not chars: with a limit of 3, "ab" still takes the four-char
    /// thumb as its third. The row that pastes a lone accent after "ae" passes at a limit of 2,
    /// because the accent joins the e and the count stays at two.
    /// </summary>
    [Theory]
    [InlineData(5, "abcdefg", null, "abcde")]
    [InlineData(3, "ab", THUMB_TONED + E_ACUTE + "z", "ab" + THUMB_TONED)]
    [InlineData(3, E_ACUTE + THUMB_TONED, "xyz", E_ACUTE + THUMB_TONED + "x")]
    [InlineData(2, "ae", "\u0301", "ae\u0301")]
    [InlineData(2, "ab", "c", "ab")]
    public void LengthLimit_CountsGraphemeClusters_AndCutsTypingAndPaste(int limit, string typed, string? pasted, string expected)
    {
        var fixture = new TextFieldFixture(limit: limit);
        fixture.Focus();
        fixture.Type(typed);
        if (pasted != null)
        {
            fixture.Clipboard.Text = pasted;
            fixture.Press("Ctrl+V");
        }

        Assert.Equal(expected, fixture.Field.Value);
    }

    [Fact]
    public void LengthLimit_AppliesToAValueSetFromCode()
    {
        var fixture = new TextFieldFixture(limit: 4);

        fixture.Field.Value = "mossgrove";

        Assert.Equal("moss", fixture.Field.Value);
        // The cut happens before listeners hear of it, so they get a single change with "moss" and
        // never the longer text.
        Assert.Equal(new[] { "moss" }, fixture.Changes);
    }

    /// <summary>
    /// The values are a lone surrogate, one past the last Unicode code point 0x10FFFF, a negative
    /// number and two control characters.
    /// </summary>
    [Theory]
    [InlineData(0xD800)]
    [InlineData(0x110000)]
    [InlineData(-5)]
    [InlineData(0x07)]
    [InlineData(0x1B)]
    public void TypedCodePoints_FromTheWindowThatAreNoText_AreIgnored(int codePoint)
    {
        var fixture = new TextFieldFixture(source: new ScriptedKeyboard(KeyboardEvent.Character(codePoint)));

        fixture.Focus();
        // The scripted events need a frame with the field focused, otherwise the text would stay
        // empty for lack of focus and the test would prove nothing.
        fixture.Ui.Step();

        Assert.Equal(string.Empty, fixture.Field.Value);
        Assert.Empty(fixture.Changes);
    }

    [Fact]
    public void Placeholder_ShowsOnlyWhileTheTextIsEmpty()
    {
        var fixture = new TextFieldFixture();
        var placeholder = fixture.Field.Placeholder!;
        Assert.True(placeholder.Enabled);

        fixture.Focus();
        // Focus alone keeps the placeholder; only text hides it.
        Assert.True(placeholder.Enabled);
        fixture.Type("a");
        Assert.False(placeholder.Enabled);
        fixture.Press("Backspace");
        Assert.True(placeholder.Enabled);
        fixture.Field.Value = "set";
        // After a value set from code, the placeholder is checked once a frame has run.
        fixture.Ui.Step();
        Assert.False(placeholder.Enabled);
    }

    [Fact]
    public void Enter_OnOneLine_Submits_OnManyLines_BreaksTheLineAndCtrlEnterSubmits()
    {
        var single = new TextFieldFixture();
        var submitted = new List<string>();
        single.Field.OnSubmit.AddListener(submitted.Add);
        single.Focus();
        single.Type("anna@example.com");
        single.Press("Enter");
        Assert.Equal(new[] { "anna@example.com" }, submitted);
        // Submitting leaves the text in the field.
        Assert.Equal("anna@example.com", single.Field.Value);

        var multi = new TextFieldFixture(multiLine: true);
        multi.Field.OnSubmit.AddListener(submitted.Add);
        multi.Focus();
        multi.Type("one");
        multi.Press("Enter");
        multi.Type("two");
        Assert.Equal("one\ntwo", multi.Field.Value);
        multi.Press("Ctrl+Enter");
        // Both fields add to the same list, so the last entry is the one from the multi-line
        // field.
        Assert.Equal("one\ntwo", submitted[^1]);
    }

    [Fact]
    public void FocusRule_AFocusedFieldTakesEveryKey_GlobalKeysHearOnlyTheRest()
    {
        var fixture = new TextFieldFixture();
        var global = new List<Key>();
        fixture.Keyboard.OnGlobalKey.AddListener(press => global.Add(press.Key));

        // With nothing focused, this press goes to the global listeners and is the first R
        // expected below.
        fixture.Press("R");
        fixture.Focus();
        // The focused field swallows this R, so the global list gains no second one.
        fixture.Keyboard.InjectKey(Key.R);
        fixture.Type("r");
        // The first Escape is used up by dropping the focus. Only the second, pressed with no
        // field focused, reaches the global listeners, hence a single Escape in the expected list.
        fixture.Press("Escape");
        Assert.False(fixture.Field.IsFocused);
        fixture.Press("Escape");

        fixture.Focus();
        fixture.Ui.Tap(TextFieldFixture.ELSEWHERE);
        Assert.False(fixture.Field.IsFocused);
        fixture.Press("F1");

        Assert.Equal("r", fixture.Field.Value);
        Assert.Equal(new[] { Key.R, Key.Escape, Key.F1 }, global);
    }

    [Fact]
    public void Focus_IsDroppedWhenTheFieldIsHiddenOrNotInteractable()
    {
        var fixture = new TextFieldFixture();
        fixture.Focus();
        fixture.Field.Interactable = false;
        // The text must stay empty here, since the field lost its focus on becoming
        // non-interactable.
        fixture.Type("x");
        Assert.Null(fixture.Keyboard.Focused);
        Assert.Equal(string.Empty, fixture.Field.Value);

        fixture.Field.Interactable = true;
        fixture.Focus();
        fixture.Field.SceneObject.SetActive(false);
        // Hiding the field clears the keyboard's focus without a frame being run in between.
        Assert.Null(fixture.Keyboard.Focused);
        Assert.False(fixture.Field.IsFocused);
    }

    [Fact]
    public void Caret_SitsAfterTheMeasuredText_AndATapPutsItUnderTheFinger()
    {
        var fixture = new TextFieldFixture();
        fixture.Focus();
        fixture.Type("Hello world");
        var caret = fixture.Field.Caret!.RectTransform;
        var textRect = fixture.Shown.RectTransform.Rect;

        // Adding half the caret's width to its position gives the point that must match the end of
        // the text.
        Assert.Equal(MeasureWidth(fixture.Shown.FontSize, "Hello world"), caret.AnchoredPosition.X + fixture.Field.CaretWidth * 0.5f, 1);

        // The tap lands 3 units right of the boundary after "Hel", close enough that index 3 is
        // the nearest caret position. The text rect's X is its left edge measured from the field's
        // centre.
        var left = TextFieldFixture.FIELD_CENTRE with { X = TextFieldFixture.FIELD_CENTRE.X + textRect.X + MeasureWidth(fixture.Shown.FontSize, "Hel") + 3f };
        fixture.Ui.Tap(fixture.Ui.ToScreen(left));
        Assert.Equal(3, fixture.Field.CaretIndex);
        Assert.Equal(MeasureWidth(fixture.Shown.FontSize, "Hel"), caret.AnchoredPosition.X + fixture.Field.CaretWidth * 0.5f, 1);
    }

    [Fact]
    public void Caret_BlinksOnUnscaledTime_AndShowsSolidRightAfterAKey()
    {
        var fixture = new TextFieldFixture();
        // With scaled time stopped, a blink can only come from the unscaled clock.
        fixture.Ui.Scene.Clock.TimeScale = 0f;
        Assert.False(fixture.Field.IsCaretVisible);

        fixture.Focus();
        Assert.True(fixture.Field.IsCaretVisible);
        // These 36 frames reach the dark phase of the blink. Typing restarts it lit, and 70
        // further frames land in a lit phase again, with no key needed to bring the caret back.
        fixture.Ui.Step(36);
        Assert.False(fixture.Field.IsCaretVisible);
        fixture.Type("a");
        Assert.True(fixture.Field.IsCaretVisible);
        fixture.Ui.Step(70);
        Assert.True(fixture.Field.IsCaretVisible);

        fixture.Ui.Tap(TextFieldFixture.ELSEWHERE);
        Assert.False(fixture.Field.IsCaretVisible);
    }

    [Fact]
    public void OneLine_LongerThanTheField_ShowsThePartAroundTheCaretWithinTheWidth()
    {
        var fixture = new TextFieldFixture(size: new Vector2(400f, 124f));
        var width = fixture.Shown.RectTransform.Rect.Width;
        fixture.Focus();
        fixture.Type("the quick brown fox jumps over the lazy dog");

        // The caret is at the end after typing, so the visible part is the tail of the text.
        Assert.EndsWith("lazy dog", fixture.Shown.Value);
        Assert.True(MeasureWidth(fixture.Shown.FontSize, fixture.Shown.Value) <= width);
        var scrolled = fixture.Shown.Value;
        fixture.Press("Left", "Left");
        // Two steps left keep the caret inside the visible part, so the text must not scroll. Home
        // moves it out of view and brings the start back.
        Assert.Equal(scrolled, fixture.Shown.Value);

        fixture.Press("Home");
        Assert.StartsWith("the quick", fixture.Shown.Value);
        Assert.True(MeasureWidth(fixture.Shown.FontSize, fixture.Shown.Value) <= width);
        Assert.Equal(0f, fixture.Field.Caret!.RectTransform.AnchoredPosition.X + fixture.Field.CaretWidth * 0.5f, 3);
    }

    [Fact]
    public void ManyLines_WrapAtSpacesWithinTheWidth_AndArrowsMoveBetweenLines()
    {
        var fixture = new TextFieldFixture(multiLine: true, size: new Vector2(500f, 420f));
        var width = fixture.Shown.RectTransform.Rect.Width;
        fixture.Focus();
        fixture.Type("the quick brown fox jumps over the lazy dog");

        var lines = fixture.Shown.Value.Split('\n');
        Assert.True(lines.Length > 1);
        // The line breaks exist only in the shown text. Joining the lines without them gives back
        // the value, so wrapping loses no spaces.
        Assert.Equal(fixture.Field.Value, string.Concat(lines));
        // The space at a break stays at the end of its line and may hang over the edge, so it is
        // trimmed before measuring.
        Assert.All(lines, line => Assert.True(MeasureWidth(fixture.Shown.FontSize, line.TrimEnd()) <= width, line));
        Assert.All(lines[..^1], line => Assert.EndsWith(" ", line));

        fixture.Press("Up");
        // The value's length less the last line's length is the index where the last line starts.
        // The caret must be at or before that index, which also marks the end of the line above.
        Assert.True(fixture.Field.CaretIndex < fixture.Field.Value.Length - lines[^1].Length + 1);
        fixture.Press("Down");
        Assert.Equal(fixture.Field.Value.Length, fixture.Field.CaretIndex);
    }

    /// <summary>
    /// Measures with a Text that belongs to no scene, unwrapped so that the result is the width of
    /// one line. The font size must be the one the field shows, or the widths cannot be compared.
    /// </summary>
    private static float MeasureWidth(float fontSize, string text) => new Text { Value = text, FontSize = fontSize, Wrap = false }.Measure().X;

    /// <summary>
    /// Offers a fixed list of events. Get removes nothing, so reading again returns the same
    /// events.
    /// </summary>
    private sealed class ScriptedKeyboard : IKeyboardSource
    {
        private readonly KeyboardEvent[] _events;

        public ScriptedKeyboard(params KeyboardEvent[] events) => _events = events;

        public int Count => _events.Length;

        public KeyboardEvent Get(int index) => _events[index];
    }
}
