using System.Numerics;
using Engine;
using Engine.Core;
using Engine.UI;

namespace Game.Minigames.Jobs.Factory;

/// <summary>A screw box on the HUD. Dragging from it holds a new screw two screw heights above the finger, so the
/// finger does not hide where it goes; letting go fastens it in a free hole of the box's type under the screw, or
/// under the tip of its tilted picture, and otherwise throws it away.</summary>
public class ScrewBoxControl_UI : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The tilt of the screw picture: its tip lies half a screw length away along this direction (25.35°
    /// from straight down, toward the left).</summary>
    private const float TipX = 0.42818266f, TipY = -0.9036922f;

    public GameObject? DragCanvas;
    public GameObject? ScrewTemplate;
    public int ScrewType;
    public FactorySubGameUIManager? FMainUI;
    public RectTransform? DragObjectRect;
    public GameObject? Screw;
    public float ScrewY;
    public float ScrewX;
    public float ScrewWidth;
    public float ScrewHeight;

    protected override void Awake()
    {
        FMainUI = GameObject.Find(JobPaths.MainUI)?.GetComponent<FactorySubGameUIManager>();
        Measure();
    }

    private void Measure()
    {
        if (ScrewTemplate?.transform is RectTransform rt)
        {
            ScrewHeight = rt.sizeDelta.Y * rt.localScale.Y;
            ScrewWidth = rt.sizeDelta.X * rt.localScale.X;
            ScrewY = 2 * ScrewHeight;
            ScrewX = 2 * ScrewWidth;
        }
    }

    protected override void Start()
    {
        DragObjectRect = DragCanvas?.transform as RectTransform;
        // A template set after the box woke is measured now.
        if (ScrewHeight == 0) Measure();
    }

    /// <summary>The keyboard's way: a screw of this box goes straight into the first free hole of its type on the
    /// enlarged part; answers false (and makes no screw) when there is none.</summary>
    public bool FastenInFirstFreeHole(GameObject? zoom)
    {
        if (zoom is null || ScrewTemplate is null) return false;
        foreach (var hole in zoom.GetComponentsInChildren<ScrewHolesControl>())
        {
            if (hole.hasScrewOn || hole.ScrewType != ScrewType || !hole.gameObject.activeInHierarchy) continue;
            var screw = GameObject.Instantiate(ScrewTemplate, transform);
            screw.name = ScrewTemplate.name;
            return FoundRaycastScrewHole([hole.gameObject], screw);
        }
        return false;
    }

    private RectTransform Rect => (RectTransform)transform;

    private static UiSystem Ui => EngineContext.Current.Ui;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (ScrewTemplate is null || Ui.ScreenToLocalPoint(Rect, eventData.pressPosition) is not { } p) return;
        FMainUI?.PlayEffectSound((int)FAudioClipIdent.Ber);
        if (Screw is not null) GameObject.Destroy(Screw);
        Screw = GameObject.Instantiate(ScrewTemplate, transform);
        Screw.name = ScrewTemplate.name;
        Screw.SetActive(true);
        Place(p);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Screw is null || Ui.ScreenToLocalPoint(Rect, eventData.position) is not { } p) return;
        Place(p);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (Screw is null) return;
        var screw = Screw;
        Screw = null;
        if (Ui.ScreenToLocalPoint(Rect, eventData.position) is not { } p)
        {
            GameObject.Destroy(screw);
            return;
        }
        var at = new Vector2(p.X, p.Y + ScrewY);
        var tip = new Vector2(p.X - MathF.Abs(ScrewHeight * TipX * 0.5f), p.Y + ScrewY - MathF.Abs(ScrewHeight * TipY * 0.5f));
        if (TryAt(at, screw) || TryAt(tip, screw)) return;
        GameObject.Destroy(screw);
    }

    private bool TryAt(Vector2 local, GameObject screw) =>
        Ui.LocalPointToScreen(Rect, local) is { } screen && FoundRaycastScrewHole(Ui.RaycastAll(screen), screw);

    private void Place(Vector2 p)
    {
        if (Screw?.transform is RectTransform rt) rt.anchoredPosition = new Vector2(p.X, p.Y + ScrewY);
    }

    /// <summary>Offers the screw to every hit hole of the box's type; each one that takes it counts.</summary>
    public bool FoundRaycastScrewHole(List<GameObject> results) => Screw is { } screw && FoundRaycastScrewHole(results, screw);

    private bool FoundRaycastScrewHole(List<GameObject> results, GameObject screw)
    {
        var found = false;
        foreach (var hit in results)
        {
            if (!hit.CompareTag(FactoryPaths.HolesTag) || hit.GetComponent<ScrewHolesControl>() is not { } hole) continue;
            if (hole.ScrewType != ScrewType || !hole.acceptScrewOn(screw)) continue;
            FMainUI?.PlayEffectSound((int)FAudioClipIdent.Ber);
            screw.SetActive(false);
            found = true;
        }
        return found;
    }

    /// <summary>The component of type <typeparamref name="T"/> on <paramref name="go"/> or its nearest ancestor
    /// that has one.</summary>
    public static T? FindInParents<T>(GameObject? go) where T : Component
    {
        for (var t = go?.transform; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<T>() is { } c) return c;
        return null;
    }
}
