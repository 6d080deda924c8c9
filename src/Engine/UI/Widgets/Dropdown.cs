using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A button that shows its chosen option and, when clicked, opens a list of all options to choose from.</summary>
/// <remarks>
/// The list is built by the dropdown on its root canvas, just below the dropdown (above it when there is no room
/// below), as wide as the dropdown with rows as tall as it; beyond <see cref="maxVisibleOptions"/> rows it scrolls,
/// opened at the chosen row. It draws and takes the pointer above everything else of that canvas: a press on a row
/// chooses it and closes the list, a press anywhere else (or Escape) only closes it. The list closes too when the
/// dropdown is hidden. <see cref="value"/> is kept within the options; <see cref="onValueChanged"/> runs when the
/// choice changes.
/// </remarks>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>One option: its text and an optional picture id.</summary>
    public sealed class OptionData
    {
        public string text { get; set; } = "";
        public string? image { get; set; }

        public OptionData() { }
        public OptionData(string text) => this.text = text ?? "";
        public OptionData(string text, string? image) : this(text) => this.image = image;
    }

    /// <summary>Sorting order of the open list (its blocker sits one below), above a canvas's usual orders.</summary>
    public const int ListSortingOrder = 30000;

    private List<OptionData> _options = new();
    private int _value;
    private GameObject? _list;
    private GameObject? _blocker;

    /// <summary>Shows the chosen option's text.</summary>
    public Text? captionText { get; set; }

    /// <summary>Shows the chosen option's picture.</summary>
    public Image? captionImage { get; set; }

    /// <summary>Rows shown at once before the list scrolls.</summary>
    public int maxVisibleOptions { get; set; } = 6;

    /// <summary>Picture id of the list's rows; null draws plain rows.</summary>
    public string? itemSprite { get; set; }

    public UiEvent<int> onValueChanged { get; private set; } = new();

    /// <summary>The options; setting the list keeps the choice within it and refreshes the caption.</summary>
    public List<OptionData> options
    {
        get => _options;
        set
        {
            _options = value ?? new List<OptionData>();
            Set(_value, notify: true);
        }
    }

    /// <summary>Index of the chosen option, kept within the options (0 when there are none).</summary>
    public int value { get => _value; set => Set(value, notify: true); }

    /// <summary>True while the list is open.</summary>
    public bool IsExpanded => _list is not null && EngineObject.IsAlive(_list);

    public void SetValueWithoutNotify(int input) => Set(input, notify: false);

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) _options.Add(new OptionData(t));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<OptionData> added)
    {
        _options.AddRange(added.Where(o => o is not null));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Writes the chosen option into the caption.</summary>
    public void RefreshShownValue()
    {
        var chosen = _value >= 0 && _value < _options.Count ? _options[_value] : null;
        if (captionText is not null && EngineObject.IsAlive(captionText)) captionText.text = chosen?.text ?? "";
        if (captionImage is not null && EngineObject.IsAlive(captionImage))
        {
            captionImage.sprite = chosen?.image;
            captionImage.enabled = chosen?.image is not null;
        }
    }

    private void Set(int input, bool notify)
    {
        var next = _options.Count == 0 ? 0 : Math.Clamp(input, 0, _options.Count - 1);
        var changed = next != _value;
        _value = next;
        RefreshShownValue();
        if (changed && notify) onValueChanged.Invoke(next, this, "onValueChanged");
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsExpanded) Hide();
        else Show();
    }

    protected override void OnSubmit() => Show();

    protected internal override void ProcessKeys(InputState input)
    {
        if (IsExpanded && input.GetKeyDown(Key.Escape)) Hide();
        else base.ProcessKeys(input);
    }

    #region List

    /// <summary>Opens the list (nothing when it is open, the dropdown cannot be used, or it is on no canvas).</summary>
    public void Show()
    {
        if (IsExpanded || !isActiveAndEnabled || !IsInteractable()) return;
        if (UiTree.Root(transform) is not { } root || root.gameObject.GetComponent<Canvas>() is not { } canvas) return;
        var own = ((RectTransform)transform).CanvasRect;
        var rowHeight = MathF.Max(1f, own.height);
        var rows = Math.Max(1, Math.Min(_options.Count, Math.Max(1, maxVisibleOptions)));
        var height = rows * rowHeight;
        var bottom = own.y - height;
        if (bottom < 0 && own.yMax + height <= canvas.Size.Y) bottom = own.yMax;

        _blocker = Layer(root, "Blocker", ListSortingOrder - 1);
        var blockerRt = (RectTransform)_blocker.transform;
        blockerRt.Stretch();
        _blocker.AddComponent<Image>().color = Color32.Clear;
        _blocker.AddComponent<Button>().onClick.AddListener(Hide);

        _list = Layer(root, "Dropdown List", ListSortingOrder);
        var listRt = (RectTransform)_list.transform;
        listRt.anchorMin = listRt.anchorMax = Vector2.Zero;
        listRt.pivot = Vector2.Zero;
        listRt.anchoredPosition = new Vector2(own.x, bottom);
        listRt.sizeDelta = new Vector2(own.width, height);
        _list.AddComponent<Image>().color = new Color32(245, 245, 245);
        _list.AddComponent<RectMask2D>();
        var content = Child(_list.transform, "Content");
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = new Vector2(0, _options.Count * rowHeight);
        for (var i = 0; i < _options.Count; i++) Row(content, i, rowHeight);
        var scroll = _list.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.viewport = listRt;
        scroll.content = content;
        var hidden = Math.Max(0, _options.Count - rows);
        content.anchoredPosition = new Vector2(0, Math.Min(_value, hidden) * rowHeight);
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        if (_list is not null) GameObject.Destroy(_list);
        if (_blocker is not null) GameObject.Destroy(_blocker);
        _list = null;
        _blocker = null;
    }

    private static GameObject Layer(RectTransform root, string name, int order)
    {
        var go = new GameObject(name, ui: true);
        go.transform.SetParent(root, false);
        var canvas = go.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = order;
        return go;
    }

    private static RectTransform Child(Transform parent, string name)
    {
        var go = new GameObject(name, ui: true);
        go.transform.SetParent(parent, false);
        return (RectTransform)go.transform;
    }

    private void Row(RectTransform content, int index, float rowHeight)
    {
        var option = _options[index];
        var row = Child(content, "Item " + index);
        row.anchorMin = new Vector2(0, 1);
        row.anchorMax = Vector2.One;
        row.pivot = new Vector2(0.5f, 1);
        row.sizeDelta = new Vector2(0, rowHeight);
        row.anchoredPosition = new Vector2(0, -index * rowHeight);
        var back = row.gameObject.AddComponent<Image>();
        back.sprite = itemSprite;
        back.color = index == _value ? new Color32(200, 225, 250) : Color32.White;
        var button = row.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => Choose(index));

        var labelRt = Child(row, "Item Label");
        labelRt.Stretch(left: 20, right: 20);
        var label = labelRt.gameObject.AddComponent<Text>();
        label.text = option.text;
        label.supportRichText = captionText?.supportRichText ?? true;
        label.fontSize = captionText?.fontSize ?? MathF.Min(32f, rowHeight * 0.6f);
        label.alignment = TextAnchor.MiddleLeft;
        label.color = captionText?.color ?? new Color32(40, 40, 40);
        label.wrap = false;
    }

    private void Choose(int index)
    {
        Hide();
        value = index;
    }

    #endregion

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    protected override void OnDestroy() => Hide();

    protected internal override void OnCloned(IReadOnlyDictionary<EngineObject, EngineObject> map)
    {
        base.OnCloned(map);
        onValueChanged = onValueChanged.CloneForCopy(map);
        _options = _options.Select(o => new OptionData(o.text, o.image)).ToList();
        // An open list belongs to the template's dropdown.
        _list = null;
        _blocker = null;
    }
}
