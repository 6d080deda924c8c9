using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>What an <see cref="InputField"/> accepts.</summary>
public enum InputContentType { Standard, IntegerNumber, DecimalNumber, Alphanumeric, Password }

/// <summary>A one-line text input: a click gives it the focus, typed characters append, Backspace removes the last
/// one, Enter (or losing the focus) ends the edit.</summary>
/// <remarks>While it has the focus the keyboard axes read 0, so typing does not walk the player.</remarks>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string _text = "";

    /// <summary>The label that shows the text.</summary>
    public Text? textComponent { get; set; }

    /// <summary>The label shown while the text is empty.</summary>
    public Graphic? placeholder { get; set; }

    /// <summary>Most characters kept; 0 means no limit.</summary>
    public int characterLimit { get; set; }

    public InputContentType contentType { get; set; }

    public UiEvent<string> onValueChanged { get; private set; } = new();
    public UiEvent<string> onEndEdit { get; private set; } = new();

    /// <summary>The text; setting it by code applies the filter and limit and notifies value listeners on change.</summary>
    public string text
    {
        get => _text;
        set => SetText(value ?? "", notify: true);
    }

    /// <summary>Sets the text without notifying listeners.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value ?? "", notify: false);

    private void SetText(string value, bool notify)
    {
        var filtered = Filter(value);
        if (filtered == _text) { Refresh(); return; }
        _text = filtered;
        Refresh();
        if (notify) onValueChanged.Invoke(_text);
    }

    private string Filter(string value)
    {
        var sb = new System.Text.StringBuilder(value.Length);
        foreach (var ch in value)
        {
            if (ch is '\r' or '\n' or '\t' || char.IsControl(ch)) continue;
            if (!Accepts(ch, sb)) continue;
            if (characterLimit > 0 && sb.Length >= characterLimit) break;
            sb.Append(ch);
        }
        return sb.ToString();
    }

    private bool Accepts(char ch, System.Text.StringBuilder sofar) => contentType switch
    {
        InputContentType.IntegerNumber => char.IsAsciiDigit(ch) || (ch == '-' && sofar.Length == 0),
        InputContentType.DecimalNumber => char.IsAsciiDigit(ch) || (ch == '-' && sofar.Length == 0)
            || (ch == '.' && !sofar.ToString().Contains('.')),
        InputContentType.Alphanumeric => char.IsAsciiLetterOrDigit(ch),
        _ => true,
    };

    private void Refresh()
    {
        if (textComponent is { } label)
            label.text = contentType == InputContentType.Password ? new string('*', _text.Length) : _text;
        if (placeholder is { } ph) ph.enabled = _text.Length == 0;
    }

    protected override void Awake()
    {
        base.Awake();
        Refresh();
    }

    public void OnPointerClick(PointerEventData eventData) => Select();

    protected internal override void OnFocusGained() => Context.Input.AxesSuppressed = true;

    protected internal override void OnFocusLost()
    {
        Context.Input.AxesSuppressed = false;
        onEndEdit.Invoke(_text);
    }

    protected internal override void ProcessKeys(InputState input)
    {
        var typed = input.TypedText;
        if (typed.Length > 0) SetText(_text + typed, notify: true);
        if (input.GetKeyDown(Key.Backspace) && _text.Length > 0)
        {
            var cut = _text.Length - 1;
            if (cut > 0 && char.IsLowSurrogate(_text[cut])) cut--;
            SetText(_text[..cut], notify: true);
        }
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Escape)) Context.Ui.SetFocus(null);
    }

    protected internal override void OnCloned(IReadOnlyDictionary<EngineObject, EngineObject> map)
    {
        base.OnCloned(map);
        onValueChanged = onValueChanged.CloneForCopy(map);
        onEndEdit = onEndEdit.CloneForCopy(map);
    }
}
