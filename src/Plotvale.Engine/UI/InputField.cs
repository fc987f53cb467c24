namespace Plotvale.Engine.UI;

public enum ContentType
{
    Standard,
    IntegerNumber,
    DecimalNumber,
    Alphanumeric,
    EmailAddress,
    /// <summary>Shown masked with <see cref="InputField.AsteriskChar"/>; never copied to the clipboard.</summary>
    Password,
    /// <summary>Digits only, masked.</summary>
    Pin,
}

public enum LineType
{
    SingleLine,
    /// <summary>Wraps; Enter submits.</summary>
    MultiLineSubmit,
    /// <summary>Wraps; Enter starts a new line.</summary>
    MultiLineNewline,
}

/// <summary>
/// An editable text field: focused by a tap (the event system's selection), it takes typed text and keys
/// while focused, with a blinking caret, a selection, copy and paste. <see cref="TextComponent"/> shows the
/// text and <see cref="Placeholder"/> shows while it is empty.
/// </summary>
public sealed partial class InputField : Selectable, IKeyboardHandler, IPointerClickHandler
{
    private string _text = string.Empty;
    private string _originalText = string.Empty;
    private Text? _textComponent;
    private Graphic? _placeholder;
    private ContentType _contentType;
    private LineType _lineType;
    private int _characterLimit;
    private bool _startedTextInput;
    private bool _wasCanceled;

    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when the field loses focus (by Enter, Escape, a tap elsewhere or code).</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Raised with the text when Enter submits it.</summary>
    public UiEvent<string> OnSubmit { get; } = new();

    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            if (value is not null)
            {
                value.RichText = false; // what the player types is never markup
                value.Wrap = _lineType != LineType.SingleLine;
            }
            UpdateLabel();
        }
    }

    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            UpdateLabel();
        }
    }

    public string Text
    {
        get => _text;
        set => SetText(value, sendCallback: true);
    }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            if (_characterLimit > 0 && _text.Length > _characterLimit)
                SetText(_text[.._characterLimit], sendCallback: true);
        }
    }

    public ContentType ContentType
    {
        get => _contentType;
        set
        {
            _contentType = value;
            if (value is not ContentType.Standard)
                LineType = LineType.SingleLine;
            SetText(_text, sendCallback: true);
        }
    }

    public LineType LineType
    {
        get => _lineType;
        set
        {
            _lineType = value;
            if (_textComponent is not null)
                _textComponent.Wrap = value != LineType.SingleLine;
            UpdateLabel();
        }
    }

    public bool IsMultiLine => _lineType != LineType.SingleLine;

    public char AsteriskChar { get; set; } = '*';

    public bool ReadOnly { get; set; }

    /// <summary>Escape puts back the text the field had when it was focused.</summary>
    public bool RestoreOriginalTextOnEscape { get; set; } = true;

    public bool OnFocusSelectAll { get; set; } = true;

    /// <summary>Blinks per second; 0 keeps the caret steady.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    public float CaretWidth { get; set; } = 2f;

    public Color CaretColor { get; set; } = new(50 / 255f, 50 / 255f, 50 / 255f);

    public Color SelectionColor { get; set; } = new(168 / 255f, 206 / 255f, 255 / 255f, 192 / 255f);

    public bool IsFocused { get; private set; }

    public void SetTextWithoutNotify(string value) => SetText(value, sendCallback: false);

    /// <summary>Focuses the field for typing (and selects it in the event system).</summary>
    public void ActivateInputField()
    {
        if (IsFocused || !IsActiveAndEnabled || !IsInteractable())
            return;
        // The field losing the selection stops text input as it deactivates: that must happen before this
        // one starts it, or the typing meant for this field goes nowhere. Selecting calls back into here.
        if (EventSystem.Current is { } selector && selector.Selected != GameObject)
        {
            selector.SetSelected(GameObject);
            if (IsFocused)
                return;
        }
        IsFocused = true;
        _wasCanceled = false;
        _originalText = _text;
        if (OnFocusSelectAll)
            SelectAll();
        else
            MoveCaret(_text.Length, extend: false);
        if (!ReadOnly)
        {
            Application.Platform.StartTextInput();
            _startedTextInput = true;
        }
        UpdateLabel();
    }

    /// <summary>Ends editing: raises <see cref="OnEndEdit"/> and stops taking keys.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        if (_startedTextInput)
        {
            Application.Platform.StopTextInput();
            _startedTextInput = false;
        }
        if (_wasCanceled && RestoreOriginalTextOnEscape)
            SetText(_originalText, sendCallback: true);
        _wasCanceled = false;
        _selectionAnchor = _caret;
        UpdateLabel();
        OnEndEdit.Invoke(_text);
    }

    public override void OnSelect()
    {
        base.OnSelect();
        ActivateInputField();
    }

    public override void OnDeselect()
    {
        DeactivateInputField();
        base.OnDeselect();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        var hadFocus = IsFocused;
        base.OnPointerDown(eventData);
        if (!IsInteractable())
            return;
        // The first tap focuses (selecting all); later taps place the caret.
        if (!hadFocus)
            ActivateInputField();
        else
            MoveCaret(IndexAtScreenPoint(eventData.ScreenPosition), extend: false);
    }

    public void OnPointerClick(PointerEventData eventData) { }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateLabel();
    }

    protected override void OnDisable()
    {
        DeactivateInputField();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        if (_caretObject is not null && !_caretObject.IsDestroyed)
            Destroy(_caretObject);
    }

    private void SetText(string? value, bool sendCallback)
    {
        value ??= string.Empty;
        var clean = Sanitize(value);
        if (clean == _text)
            return;
        _text = clean;
        _caret = Math.Min(_caret, _text.Length);
        _selectionAnchor = Math.Min(_selectionAnchor, _text.Length);
        UpdateLabel();
        if (sendCallback)
            OnValueChanged.Invoke(_text);
    }
}
