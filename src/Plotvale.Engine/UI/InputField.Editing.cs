/*
 * Handles editing in a text field: keys and typed text come in through OnKeyboard, and the caret,
 * selection and text change in response. HandleKey deals with special keys first, and whatever
 * text remains goes to Insert, which filters it by content type and length limit. Insertions and
 * deletions end in ReplaceRange, which updates the text, caret and label before raising
 * OnValueChanged. Caret moves go through MoveCaret, which keeps the index inside the text.
 * Sanitize applies the content type and limit to a whole string instead of at the caret.
 */
using System.Text;
using Plotvale.Engine.Inputs;

namespace Plotvale.Engine.UI;

public sealed partial class InputField
{
    private const string EmailSpecials = "!#$%&'*+-/=?^_`{|}~";

    /// <summary>
    /// Caret and anchor are UTF-16 indexes from 0 to the text's length. They are equal when nothing
    /// is selected, and either may be the larger, so read ranges through SelectionStart and
    /// SelectionEnd.
    /// </summary>
    private int _caret;
    private int _selectionAnchor;

    /// <summary>Where typed text goes; the moving end of a selection.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => MoveCaret(value, extend: false);
    }

    /// <summary>
    /// Moving the anchor leaves the label alone, because the visible part of the text depends only
    /// on the caret.
    /// </summary>
    public int SelectionAnchorPosition
    {
        get => _selectionAnchor;
        set
        {
            _selectionAnchor = Math.Clamp(value, 0, _text.Length);
            ResetBlink();
        }
    }

    public int SelectionFocusPosition
    {
        get => _caret;
        set => MoveCaret(value, extend: true);
    }

    private bool HasSelection => _caret != _selectionAnchor;

    private int SelectionStart => Math.Min(_caret, _selectionAnchor);

    private int SelectionEnd => Math.Max(_caret, _selectionAnchor);

    public string SelectedText => _text[SelectionStart..SelectionEnd];

    public void SelectAll()
    {
        _selectionAnchor = 0;
        _caret = _text.Length;
        ResetBlink();
        UpdateLabel();
    }

    /// <summary>
    /// Keys are handled before text. A key that ends editing drops the remaining keys and the typed
    /// text, so neither reaches a field that has just closed.
    /// </summary>
    public void OnKeyboard(string typed, IReadOnlyCollection<KeyCode> keysDown)
    {
        if (!IsFocused || !IsActiveAndEnabled)
            return;
        var input = (World.Current ?? GameObject.World).Input;
        var ctrl = input.GetKey(KeyCode.LeftControl) || input.GetKey(KeyCode.RightControl);
        var shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        foreach (var key in keysDown)
        {
            if (!HandleKey(key, ctrl, shift))
                return; // the field was closed by this key
        }
        // Text typed with ctrl held is a shortcut, not text.
        if (typed.Length > 0 && !ctrl)
            Insert(typed);
    }

    /// <summary>False when the key ended editing.</summary>
    private bool HandleKey(KeyCode key, bool ctrl, bool shift)
    {
        switch (key)
        {
            case KeyCode.Backspace:
                if (!ReadOnly)
                    DeleteBackward();
                return true;
            case KeyCode.Delete:
                if (!ReadOnly)
                    DeleteForward();
                return true;
            case KeyCode.LeftArrow:
                // Without shift, an arrow collapses a selection to its edge instead of stepping:
                // with 2 to 5 selected, left goes to 2 and right to 5.
                MoveCaret(!shift && HasSelection ? SelectionStart : ctrl ? WordStart(_caret) : PreviousIndex(_caret), shift);
                return true;
            case KeyCode.RightArrow:
                MoveCaret(!shift && HasSelection ? SelectionEnd : ctrl ? WordEnd(_caret) : NextIndex(_caret), shift);
                return true;
            case KeyCode.Home:
            // Up and down jump to the ends only in a single-line field; in a multi-line one they
            // fall to the default case and do nothing.
            case KeyCode.UpArrow when !IsMultiLine:
                MoveCaret(0, shift);
                return true;
            case KeyCode.End:
            case KeyCode.DownArrow when !IsMultiLine:
                MoveCaret(_text.Length, shift);
                return true;
            case KeyCode.A when ctrl:
                SelectAll();
                return true;
            case KeyCode.C when ctrl:
                // Masked text never reaches the clipboard through copy or cut.
                if (!IsMasked && HasSelection)
                    Application.Platform.SetClipboardText(SelectedText);
                return true;
            case KeyCode.X when ctrl:
                if (!IsMasked && HasSelection)
                {
                    Application.Platform.SetClipboardText(SelectedText);
                    // Cutting from a read-only field only copies.
                    if (!ReadOnly)
                        Insert(string.Empty);
                }
                return true;
            case KeyCode.V when ctrl:
                if (!ReadOnly)
                    Insert(Application.Platform.GetClipboardText() ?? string.Empty);
                return true;
            case KeyCode.Return:
            case KeyCode.KeypadEnter:
                if (_lineType == LineType.MultiLineNewline)
                {
                    if (!ReadOnly)
                        Insert("\n");
                    return true;
                }
                // Listeners get the text before the field is deactivated and deselected.
                OnSubmit.Invoke(_text);
                Finish();
                return false;
            case KeyCode.Escape:
                // Set ahead of Finish so it is already true while the field is being deactivated.
                _wasCanceled = true;
                Finish();
                return false;
            case KeyCode.Tab:
                if (NextField(backwards: shift) is not { } next)
                    return true;
                next.ActivateInputField();
                return false;
            default:
                return true;
        }
    }

    /// <summary>
    /// The field after this one in reading order (top to bottom, then left to right) within the smallest part of
    /// the hierarchy that holds another field: the form this one belongs to. Null when it stands alone.
    /// </summary>
    private InputField? NextField(bool backwards)
    {
        for (var scope = Transform.Parent; scope is not null; scope = scope.Parent)
        {
            // This field passes the filter unconditionally, since its own index is needed to find
            // the neighbour.
            var fields = scope.GameObject.GetComponentsInChildren<InputField>()
                .Where(f => f == this || (f.IsActiveAndEnabled && f.IsInteractable() && !f.ReadOnly))
                .ToList();
            if (fields.Count < 2)
                continue;
            fields.Sort(static (a, b) =>
            {
                // Larger Y is higher, so it sorts first. Tops within 0.5 count as one row: fields
                // at 100 and 100.3 are ordered by X.
                var (ta, tb) = (a.Transform.GetWorldCorners()[1], b.Transform.GetWorldCorners()[1]);
                return MathF.Abs(ta.Y - tb.Y) > 0.5f ? tb.Y.CompareTo(ta.Y) : ta.X.CompareTo(tb.X);
            });
            var i = fields.IndexOf(this);
            // Wraps at both ends: among three fields, going backwards from index 0 gives (0 + 2) %
            // 3 = 2.
            return fields[(i + (backwards ? fields.Count - 1 : 1)) % fields.Count];
        }
        return null;
    }

    private void Finish()
    {
        DeactivateInputField();
        // Clears the selection only if this object still holds it, so a selection made elsewhere
        // survives.
        if (EventSystem.Current is { } events && events.Selected == GameObject)
            events.SetSelected(null);
    }

    private void MoveCaret(int index, bool extend)
    {
        // The caret must be set before UpdateLabel, which scrolls a single line to keep it in
        // view.
        _caret = Math.Clamp(index, 0, _text.Length);
        if (!extend)
            _selectionAnchor = _caret;
        ResetBlink();
        UpdateLabel();
    }

    private void DeleteBackward()
    {
        if (HasSelection)
        {
            Insert(string.Empty);
            return;
        }
        if (_caret == 0)
            return;
        var start = PreviousIndex(_caret);
        ReplaceRange(start, _caret, string.Empty);
    }

    private void DeleteForward()
    {
        if (HasSelection)
        {
            Insert(string.Empty);
            return;
        }
        if (_caret >= _text.Length)
            return;
        ReplaceRange(_caret, NextIndex(_caret), string.Empty);
    }

    /// <summary>Replaces the selection with <paramref name="typed"/>, keeping only what the content type allows and the limit leaves room for.</summary>
    private void Insert(string typed)
    {
        if (ReadOnly)
            return;
        var start = SelectionStart;
        var end = SelectionEnd;
        // The limit counts the text without the selection, which is about to go. With limit 5 and
        // "ell" selected in "hello", "ho" remains and three characters fit.
        var kept = _text.Remove(start, end - start);
        var accepted = new StringBuilder();
        // Turns every line ending into one '\n', so a pasted "\r\n" cannot become two breaks.
        typed = typed.Replace("\r\n", "\n").Replace('\r', '\n');
        for (var i = 0; i < typed.Length; i++)
        {
            if (_characterLimit > 0 && kept.Length + accepted.Length >= _characterLimit)
                break;
            var c = typed[i];
            // Keep surrogate pairs whole (emoji) where anything goes; numbers and addresses take none.
            if (char.IsHighSurrogate(c) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]))
            {
                // A pair needs two free units. With one left it is skipped whole, and a later
                // single character can still take the place.
                if (Validation == CharacterValidation.None && (_characterLimit == 0 || kept.Length + accepted.Length + 2 <= _characterLimit))
                    accepted.Append(c).Append(typed[i + 1]);
                i++;
                continue;
            }
            // Each character is checked against the text as it stands with those accepted so far.
            // Pasting "1.2.3" into an empty decimal field therefore gives "1.23".
            var probe = kept.Insert(start, accepted.ToString());
            var v = Validate(probe, start + accepted.Length, c);
            if (v != '\0')
                accepted.Append(v);
        }
        // Nothing to add and nothing selected means no change event. With a selection it carries
        // on, which is how Insert with an empty string deletes the selection.
        if (accepted.Length == 0 && start == end)
            return;
        ReplaceRange(start, end, accepted.ToString());
    }

    private void ReplaceRange(int start, int end, string with)
    {
        // Expects start <= end within the text, and content already checked. The event comes last
        // so listeners see the new text and caret.
        _text = _text.Remove(start, end - start).Insert(start, with);
        _caret = _selectionAnchor = start + with.Length;
        ResetBlink();
        UpdateLabel();
        OnValueChanged.Invoke(_text);
    }

    private int PreviousIndex(int i)
    {
        if (i <= 0)
            return 0;
        // Steps over a surrogate pair as one, so the caret and Backspace never split an emoji; a
        // lone surrogate counts as one step.
        return i >= 2 && char.IsLowSurrogate(_text[i - 1]) && char.IsHighSurrogate(_text[i - 2]) ? i - 2 : i - 1;
    }

    private int NextIndex(int i)
    {
        if (i >= _text.Length)
            return _text.Length;
        return i + 1 < _text.Length && char.IsHighSurrogate(_text[i]) && char.IsLowSurrogate(_text[i + 1]) ? i + 2 : i + 1;
    }

    private int WordStart(int i)
    {
        // Masked text counts as a single word, so ctrl jumps do not give away where its spaces
        // are.
        if (IsMasked)
            return 0;
        // Skips spaces, then the word before them: in "one two  " the caret goes from 9 to 7, then
        // to 4.
        while (i > 0 && char.IsWhiteSpace(_text[i - 1]))
            i--;
        while (i > 0 && !char.IsWhiteSpace(_text[i - 1]))
            i--;
        return i;
    }

    private int WordEnd(int i)
    {
        if (IsMasked)
            return _text.Length;
        // Ends at the start of the next word: in "one two" it goes from 0 to 3, then to 4.
        while (i < _text.Length && !char.IsWhiteSpace(_text[i]))
            i++;
        while (i < _text.Length && char.IsWhiteSpace(_text[i]))
            i++;
        return i;
    }

    private enum CharacterValidation
    {
        None,
        Integer,
        Decimal,
        Alphanumeric,
        EmailAddress,
    }

    /// <summary>
    /// Pin shares the integer rules, and Validate refuses it the minus sign separately.
    /// </summary>
    private CharacterValidation Validation => _contentType switch
    {
        ContentType.IntegerNumber or ContentType.Pin => CharacterValidation.Integer,
        ContentType.DecimalNumber => CharacterValidation.Decimal,
        ContentType.Alphanumeric => CharacterValidation.Alphanumeric,
        ContentType.EmailAddress => CharacterValidation.EmailAddress,
        _ => CharacterValidation.None,
    };

    private bool IsMasked => _contentType is ContentType.Password or ContentType.Pin;

    /// <summary>The character to insert at <paramref name="pos"/> of <paramref name="text"/>, or '\0' to refuse it.</summary>
    private char Validate(string text, int pos, char c)
    {
        // Must come before the control character test, which would refuse '\n' even in multi-line
        // fields.
        if (c == '\n')
            return IsMultiLine ? c : '\0';
        if (char.IsControl(c) || char.IsSurrogate(c))
            return '\0';
        switch (Validation)
        {
            case CharacterValidation.Integer:
            case CharacterValidation.Decimal:
                var dashFirst = text.Length > 0 && text[0] == '-';
                if (pos == 0 && dashFirst)
                    return '\0'; // nothing goes before the sign
                if (c is >= '0' and <= '9')
                    return c;
                if (c == '-' && pos == 0 && _contentType != ContentType.Pin)
                    return c;
                // Either separator is accepted, but only one in total: after "1,5" a '.' is
                // refused.
                if (Validation == CharacterValidation.Decimal && c is '.' or ',' && text.IndexOfAny(['.', ',']) < 0)
                    return c;
                return '\0';
            case CharacterValidation.Alphanumeric:
                return char.IsAsciiLetterOrDigit(c) ? c : '\0';
            case CharacterValidation.EmailAddress:
                if (char.IsAsciiLetterOrDigit(c) || EmailSpecials.Contains(c))
                    return c;
                if (c == '@')
                    return text.Contains('@') ? '\0' : c;
                if (c == '.')
                {
                    var before = pos > 0 ? text[pos - 1] : ' ';
                    var after = pos < text.Length ? text[pos] : '\n';
                    return before != '.' && after != '.' ? c : '\0';
                }
                return '\0';
            default:
                return c;
        }
    }

    /// <summary>Text set by code: the same rules as typing, applied from the start.</summary>
    private string Sanitize(string value)
    {
        // Validate returns '\0' for a refusal, so it cannot also be a character of the text.
        value = value.Replace("\0", string.Empty);
        if (!IsMultiLine)
            value = value.Replace("\r", string.Empty).Replace("\n", string.Empty);
        if (Validation == CharacterValidation.None)
            return _characterLimit > 0 && value.Length > _characterLimit ? value[.._characterLimit] : value;
        var sb = new StringBuilder(value.Length);
        foreach (var c in value)
        {
            if (_characterLimit > 0 && sb.Length >= _characterLimit)
                break;
            // Each character is judged as if typed at the end of what was kept: "-12-3" in an
            // integer field becomes "-123".
            var v = Validate(sb.ToString(), sb.Length, c);
            if (v != '\0')
                sb.Append(v);
        }
        return sb.ToString();
    }
}
