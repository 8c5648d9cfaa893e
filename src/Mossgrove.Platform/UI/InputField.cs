using System.Numerics;
using Mossgrove.Platform.Input;

namespace Mossgrove.Platform.UI;

/// <summary>
/// A text entry field: a tap focuses it and puts the caret under the finger, a tap elsewhere
/// lets go; while focused it takes every key (see <see cref="UiKeyboardSystem"/>). Typing,
/// backspace, delete and the arrows work a grapheme cluster at a time (up and down between the
/// lines of a multi-line field); home and end go to the ends of the line as typed, between line
/// breaks; Ctrl+V and Shift+Insert paste. Enter submits, or on a multi-line field starts a new line (Ctrl+Enter
/// submits there). The caret blinks on unscaled time so a paused game still shows it. The
/// text, placeholder and caret graphics are children the builder hands in, as
/// <see cref="InputFieldFactory"/> does.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IKeyboardTarget
{
    /// <summary>Each half of a blink, the usual desktop caret rate.</summary>
    public const float CARET_BLINK_HALF_PERIOD = 0.53f;

    private readonly TextEditBuffer _buffer = new();
    private readonly TextFieldLayout _layout = new();
    private Text? _textGraphic;
    private UiKeyboardSystem? _keyboard;
    private float _blinkStart;
    private UiColor _unfocusedOutline;

    /// <summary>No pressed-scale effect: a shrinking field would move the caret from under the finger.</summary>
    public InputField()
    {
        PressedScale = 1f;
    }

    public UiValueEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text on Enter (Ctrl+Enter on a multi-line field).</summary>
    public UiValueEvent<string> OnSubmit { get; } = new();

    /// <summary>Shows the text; the field lays it out itself, so it is set to draw unwrapped from the top left.</summary>
    public Text? TextGraphic
    {
        get => _textGraphic;
        set
        {
            _textGraphic = value;
            if (value != null)
            {
                value.Wrap = false;
                value.BestFit = false;
                value.LineSpacing = 1f;
                value.HorizontalAlign = HorizontalAlign.Left;
            }
        }
    }

    /// <summary>Shown only while the text is empty.</summary>
    public Text? Placeholder { get; set; }

    /// <summary>Placed at the caret and shown, blinking, while focused; a child of the text graphic.</summary>
    public Image? Caret { get; set; }

    public float CaretWidth { get; set; } = 4f;

    /// <summary>The outline of the field's own image while focused; clear keeps the outline as it is.</summary>
    public UiColor FocusedOutlineColor { get; set; } = UiColor.Clear;

    public bool MultiLine
    {
        get => _buffer.MultiLine;
        set => _buffer.MultiLine = value;
    }

    /// <summary>Most grapheme clusters the text may hold (an accented letter or a toned emoji is one), for what is typed, pasted or set from then on; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _buffer.Limit;
        set => _buffer.Limit = Math.Max(0, value);
    }

    /// <summary>The text; setting it filters it, cuts it to the limit, puts the caret at the end and notifies when it changed.</summary>
    public string Value
    {
        get => _buffer.Value;
        set
        {
            if (_buffer.SetValue(value))
            {
                OnValueChanged.Invoke(_buffer.Value);
            }
        }
    }

    /// <summary>The caret as a char index into <see cref="Value"/>, always between grapheme clusters.</summary>
    public int CaretIndex => _buffer.Caret;

    public bool IsFocused { get; private set; }

    public bool CanTakeKeys => IsInteractable;

    /// <summary>Whether the caret is drawn this frame.</summary>
    public bool IsCaretVisible => Caret != null && Caret.Tint.IsVisible;

    public void SetValueWithoutNotify(string value) => _buffer.SetValue(value);

    public void Focus()
    {
        if (IsInteractable)
        {
            Keyboard()?.Focus(this);
        }
    }

    public void Unfocus()
    {
        if (IsFocused)
        {
            Keyboard()?.Focus(null);
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable)
        {
            return;
        }

        Focus();
        PlaceCaretAt(eventData.Position);
        _blinkStart = Clock.UnscaledTime;
    }

    public void OnFocusChanged(bool focused)
    {
        IsFocused = focused;
        _blinkStart = Clock.UnscaledTime;
        if (TargetGraphic is Image image && FocusedOutlineColor.IsVisible)
        {
            if (focused)
            {
                _unfocusedOutline = image.OutlineColor;
            }

            image.OutlineColor = focused ? FocusedOutlineColor : _unfocusedOutline;
        }
    }

    public void OnKeyboard(in KeyboardEvent keyboardEvent)
    {
        _blinkStart = Clock.UnscaledTime;
        if (keyboardEvent.IsCharacter)
        {
            Edited(_buffer.InsertCodePoint(keyboardEvent.CodePoint));
            return;
        }

        var control = (keyboardEvent.Modifiers & KeyModifiers.Control) != 0;
        var shift = (keyboardEvent.Modifiers & KeyModifiers.Shift) != 0;
        switch (keyboardEvent.Key)
        {
            case Key.Backspace:
                Edited(_buffer.Backspace());
                break;
            case Key.Delete:
                Edited(_buffer.Delete());
                break;
            case Key.Left:
                _buffer.MoveLeft();
                break;
            case Key.Right:
                _buffer.MoveRight();
                break;
            case Key.Up or Key.Down when MultiLine:
                MoveToNextLine(keyboardEvent.Key == Key.Down ? 1 : -1);
                break;
            case Key.Home:
                _buffer.MoveHome();
                break;
            case Key.End:
                _buffer.MoveEnd();
                break;
            case Key.V when control:
            case Key.Insert when shift:
                Edited(_buffer.Insert(Keyboard()?.Clipboard.GetText() ?? string.Empty));
                break;
            case Key.Enter when MultiLine && !control:
                Edited(_buffer.Insert("\n"));
                break;
            case Key.Enter:
                OnSubmit.Invoke(_buffer.Value);
                break;
            case Key.Escape:
                Unfocus();
                break;
        }
    }

    protected internal override void Update()
    {
        base.Update();
        if (!Layout())
        {
            return;
        }

        TextGraphic!.Value = _layout.DisplayText;
        if (Placeholder != null)
        {
            Placeholder.Enabled = _buffer.Value.Length == 0;
        }

        if (Caret != null)
        {
            var caretRect = Caret.RectTransform;
            caretRect.AnchorMin = caretRect.AnchorMax = caretRect.Pivot = new Vector2(0f, 1f);
            caretRect.SizeDelta = new Vector2(CaretWidth, _layout.LineHeight);
            caretRect.AnchoredPosition = new Vector2(_layout.CaretX - CaretWidth * 0.5f, -_layout.CaretTop);
            var shown = IsFocused && (Clock.UnscaledTime - _blinkStart) % (CARET_BLINK_HALF_PERIOD * 2f) < CARET_BLINK_HALF_PERIOD;
            Caret.Tint = shown ? UiColor.White : UiColor.Clear;
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
        if (Caret != null)
        {
            Caret.Tint = UiColor.Clear;
        }
    }

    protected internal override void OnDestroy() => _layout.Dispose();

    private UiKeyboardSystem? Keyboard() => _keyboard ??= Scene.GetSystem<UiKeyboardSystem>();

    private void Edited(bool changed)
    {
        if (changed)
        {
            OnValueChanged.Invoke(_buffer.Value);
        }
    }

    /// <summary>Brings the layout up to the text and caret; false without a text graphic.</summary>
    private bool Layout()
    {
        if (TextGraphic == null)
        {
            return false;
        }

        var rect = TextGraphic.RectTransform.Rect;
        TextGraphic.VerticalAlign = MultiLine ? VerticalAlign.Top : VerticalAlign.Middle;
        _layout.Update(_buffer.Value, _buffer.Caret, TextGraphic.FontSize, TextGraphic.Bold, rect.Width, rect.Height, MultiLine);
        return true;
    }

    private void PlaceCaretAt(Vector2 screenPoint)
    {
        if (!Layout() || !TextGraphic!.RectTransform.TryScreenToLocal(screenPoint, out var local))
        {
            return;
        }

        var rect = TextGraphic.RectTransform.Rect;
        _buffer.SetCaret(_layout.IndexAt(_buffer.Value, local.X - rect.X, rect.YMax - local.Y, TextGraphic.FontSize, TextGraphic.Bold, MultiLine));
    }

    private void MoveToNextLine(int direction)
    {
        if (Layout())
        {
            _buffer.SetCaret(_layout.IndexOnNextLine(_buffer.Value, _buffer.Caret, direction, TextGraphic!.FontSize, TextGraphic.Bold));
        }
    }
}
