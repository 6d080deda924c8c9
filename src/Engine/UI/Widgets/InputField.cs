using System.Text;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>What an <see cref="InputField"/> accepts.</summary>
public enum InputContentType { Standard, IntegerNumber, DecimalNumber, Alphanumeric, Password }

/// <summary>A one-line text input. A press gives it the focus with the caret at the end; typed characters go in
/// at the caret; Backspace and Delete remove the character before or after it; Left, Right, Home and End move it.
/// Enter submits and ends the edit, Escape ends it and puts back the text it started with, and losing the focus
/// (a press elsewhere, the field hidden) ends it too.</summary>
/// <remarks>
/// Characters the <see cref="contentType"/> refuses, line breaks and control characters, and characters beyond
/// <see cref="characterLimit"/> are dropped as typed; a number field takes a minus sign only in front and a
/// decimal field one point. Text set by code goes through the same filter. While the field has the focus the
/// keyboard axes read 0, so typing does not walk the player. The label shows the text as typed (no rich-text tags),
/// or one '*' per character for a password.
/// Listeners run in this order: <see cref="onValueChanged"/> after every change, <see cref="onSubmit"/> on Enter,
/// <see cref="onEndEdit"/> when the edit ends for any reason.
/// </remarks>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string _text = "";
    private string _textAtFocus = "";
    private int _caret;
    private int _characterLimit;
    private InputContentType _contentType;

    /// <summary>The label that shows the text.</summary>
    public Text? textComponent { get; set; }

    /// <summary>The label shown while the text is empty.</summary>
    public Graphic? placeholder { get; set; }

    /// <summary>Most characters kept (UTF-16 units); 0 means no limit. Lowering it cuts the text.</summary>
    public int characterLimit
    {
        get => _characterLimit;
        set { _characterLimit = Math.Max(0, value); SetText(_text, notify: true); }
    }

    /// <summary>Changing it filters the text already there.</summary>
    public InputContentType contentType
    {
        get => _contentType;
        set { _contentType = value; SetText(_text, notify: true); }
    }

    /// <summary>A read-only field takes the focus but no typing.</summary>
    public bool readOnly { get; set; }

    public UiEvent<string> onValueChanged { get; private set; } = new();
    public UiEvent<string> onSubmit { get; private set; } = new();
    public UiEvent<string> onEndEdit { get; private set; } = new();

    /// <summary>The text; setting it by code applies the filter and limit and notifies value listeners on change.</summary>
    public string text
    {
        get => _text;
        set => SetText(value ?? "", notify: true);
    }

    /// <summary>Where typing goes in: the number of characters before the caret.</summary>
    public int caretPosition
    {
        get => Math.Clamp(_caret, 0, _text.Length);
        set => _caret = Whole(Math.Clamp(value, 0, _text.Length));
    }

    /// <summary>Sets the text without notifying listeners.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value ?? "", notify: false);

    /// <summary>Takes the focus, as a press on the field would.</summary>
    public void ActivateInputField() => Select();

    /// <summary>Ends the edit if the field has the focus.</summary>
    public void DeactivateInputField()
    {
        if (isFocused) Context.Ui.SetFocus(null);
    }

    private void SetText(string value, bool notify)
    {
        var filtered = Filter(value);
        var atEnd = _caret >= _text.Length;
        if (filtered == _text)
        {
            Refresh();
            return;
        }
        _text = filtered;
        _caret = atEnd || !isFocused ? _text.Length : Whole(Math.Min(_caret, _text.Length));
        Refresh();
        if (notify) onValueChanged.Invoke(_text, this, "onValueChanged");
    }

    private string Filter(string value)
    {
        var sb = new StringBuilder(value.Length);
        for (var i = 0; i < value.Length; i++)
        {
            var ch = value[i];
            if (char.IsControl(ch)) continue;
            if (char.IsHighSurrogate(ch) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
            {
                if (_contentType is InputContentType.Standard or InputContentType.Password && Fits(sb, 2))
                    sb.Append(ch).Append(value[i + 1]);
                i++;
                continue;
            }
            if (char.IsSurrogate(ch) || !Accepts(ch, sb) || !Fits(sb, 1)) continue;
            sb.Append(ch);
        }
        return sb.ToString();
    }

    private bool Fits(StringBuilder sb, int more) => _characterLimit <= 0 || sb.Length + more <= _characterLimit;

    private bool Accepts(char ch, StringBuilder sofar) => _contentType switch
    {
        InputContentType.IntegerNumber => char.IsAsciiDigit(ch) || (ch == '-' && sofar.Length == 0),
        InputContentType.DecimalNumber => char.IsAsciiDigit(ch) || (ch == '-' && sofar.Length == 0)
            || (ch == '.' && !Contains(sofar, '.')),
        InputContentType.Alphanumeric => char.IsAsciiLetterOrDigit(ch),
        _ => true,
    };

    private static bool Contains(StringBuilder sb, char ch)
    {
        for (var i = 0; i < sb.Length; i++)
            if (sb[i] == ch) return true;
        return false;
    }

    // Never leaves the caret between the halves of a surrogate pair.
    private int Whole(int caret) =>
        caret > 0 && caret < _text.Length && char.IsLowSurrogate(_text[caret]) && char.IsHighSurrogate(_text[caret - 1]) ? caret - 1 : caret;

    private void Refresh()
    {
        if (textComponent is { } label && EngineObject.IsAlive(label))
        {
            label.supportRichText = false;
            label.text = _contentType == InputContentType.Password ? new string('*', _text.Length) : _text;
        }
        if (placeholder is { } ph && EngineObject.IsAlive(ph)) ph.enabled = _text.Length == 0;
    }

    protected override void Awake()
    {
        base.Awake();
        _caret = _text.Length;
        Refresh();
    }

    public void OnPointerClick(PointerEventData eventData) => Context.Ui.FocusByPointer(this);

    protected internal override void OnFocusGained()
    {
        Context.Input.AxesSuppressed = true;
        _textAtFocus = _text;
        _caret = _text.Length;
    }

    protected internal override void OnFocusLost()
    {
        Context.Input.AxesSuppressed = false;
        onEndEdit.Invoke(_text, this, "onEndEdit");
    }

    protected internal override void ProcessKeys(InputState input)
    {
        if (!readOnly) Edit(input);
        if (input.GetKeyDown(Key.Left)) caretPosition = Step(-1);
        if (input.GetKeyDown(Key.Right)) caretPosition = Step(+1);
        if (input.GetKeyDown(Key.Home)) _caret = 0;
        if (input.GetKeyDown(Key.End)) _caret = _text.Length;
        if (input.GetKeyDown(Key.Enter))
        {
            onSubmit.Invoke(_text, this, "onSubmit");
            DeactivateInputField();
        }
        else if (input.GetKeyDown(Key.Escape))
        {
            if (!readOnly) SetText(_textAtFocus, notify: true);
            DeactivateInputField();
        }
    }

    private void Edit(InputState input)
    {
        var typed = input.TypedText;
        for (var i = 0; i < typed.Length; i++)
        {
            var len = char.IsHighSurrogate(typed[i]) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]) ? 2 : 1;
            Insert(typed.Substring(i, len));
            i += len - 1;
        }
        if (input.GetKeyDown(Key.Backspace) && caretPosition > 0)
        {
            var from = Step(-1);
            Remove(from, caretPosition - from, caretAfter: from);
        }
        if (input.GetKeyDown(Key.Delete) && caretPosition < _text.Length)
        {
            var at = caretPosition;
            Remove(at, Step(+1) - at, caretAfter: at);
        }
    }

    private void Insert(string piece)
    {
        var at = caretPosition;
        var candidate = _text.Insert(at, piece);
        if (Filter(candidate) != candidate) return;
        _text = candidate;
        _caret = at + piece.Length;
        Refresh();
        onValueChanged.Invoke(_text, this, "onValueChanged");
    }

    private void Remove(int start, int count, int caretAfter)
    {
        // Removing a character can make the rest unacceptable (the digit before a minus sign): keep what passes.
        var next = Filter(_text.Remove(start, count));
        if (next == _text) return;
        _text = next;
        _caret = Whole(Math.Min(caretAfter, _text.Length));
        Refresh();
        onValueChanged.Invoke(_text, this, "onValueChanged");
    }

    /// <summary>The caret moved one character (a surrogate pair counts as one) back or forward.</summary>
    private int Step(int direction)
    {
        var c = caretPosition;
        if (direction < 0)
        {
            if (c == 0) return 0;
            return c >= 2 && char.IsLowSurrogate(_text[c - 1]) && char.IsHighSurrogate(_text[c - 2]) ? c - 2 : c - 1;
        }
        if (c >= _text.Length) return _text.Length;
        return c + 1 < _text.Length && char.IsHighSurrogate(_text[c]) && char.IsLowSurrogate(_text[c + 1]) ? c + 2 : c + 1;
    }

    protected internal override void OnCloned(IReadOnlyDictionary<EngineObject, EngineObject> map)
    {
        base.OnCloned(map);
        onValueChanged = onValueChanged.CloneForCopy(map);
        onSubmit = onSubmit.CloneForCopy(map);
        onEndEdit = onEndEdit.CloneForCopy(map);
    }
}
