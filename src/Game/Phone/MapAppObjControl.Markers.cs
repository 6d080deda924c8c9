using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Phone;

// The map's drawing: the street blocks as tiles, the buildings as markers with their names and taxi pins, and the
// player's marker, all rebuilt from the scene at every opening.
public sealed partial class MapAppObjControl
{
    /// <summary>The half extents of what the map shows, in map units, about the world's origin.</summary>
    public readonly record struct MapBounds(Vector2 extents);

    #region Ground

    public void CreateGroundsMarkers()
    {
        foreach (var m in GroundMarkers) DestroyMarker(m.marker);
        GroundMarkers.Clear();
        var root = GameObject.Find(GamePaths.Street);
        if (root is null || MapContent is null) return;
        AdjustMapContentSize(CalculateGroundBounds(root.transform));
        foreach (var child in ChildrenOf(root.transform))
            if (child.gameObject.GetComponent<SpriteRenderer>() is { } sr) CreateGroundMarker(child.gameObject, sr);
    }

    /// <summary>The blocks' extent about the origin (the larger side each way), so the content stays centred on
    /// the world's origin; zero without blocks.</summary>
    public MapBounds CalculateGroundBounds(Transform root)
    {
        float maxX = float.MinValue, maxY = float.MinValue, minX = float.MaxValue, minY = float.MaxValue;
        var any = false;
        foreach (var child in ChildrenOf(root))
        {
            if (child.gameObject.GetComponent<SpriteRenderer>() is not { } sr) continue;
            any = true;
            var (lo, hi) = sr.Bounds;
            var p = new Vector2(child.position.X, child.position.Y) * MapScale;
            var h = (hi - lo) / 2 * MapScale;
            maxX = MathF.Max(maxX, p.X + h.X);
            minX = MathF.Min(minX, p.X - h.X);
            maxY = MathF.Max(maxY, p.Y + h.Y);
            minY = MathF.Min(minY, p.Y - h.Y);
        }
        if (!any) return new MapBounds(Vector2.Zero);
        MapLog.Info("maxX: " + Inv(maxX) + ", maxY: " + Inv(maxY));
        MapLog.Info("minX: " + Inv(-minX) + ", minY: " + Inv(-minY));
        var extents = new Vector2(MathF.Max(maxX, -minX), MathF.Max(maxY, -minY));
        MapLog.Info("maxDistanceX: " + Inv(extents.X) + ", maxDistanceY: " + Inv(extents.Y));
        return new MapBounds(extents);
    }

    public void AdjustMapContentSize(MapBounds bounds)
    {
        if (MapContent is null) return;
        MapContent.sizeDelta = new Vector2(2 * bounds.extents.X + 2 * padding, 2 * bounds.extents.Y + 2 * padding);
    }

    public void CreateGroundMarker(GameObject ground, SpriteRenderer renderer)
    {
        var type = ground.GetComponent<Game.City.StreetBlockControl>()?.blockType;
        var picture = type switch
        {
            Game.City.StreetBlockTypeIdent.Sea => SeaGroundPic,
            Game.City.StreetBlockTypeIdent.Normal => GroundPic,
            _ => null,
        };
        var (lo, hi) = renderer.Bounds;
        var go = NewMarker(ground.name + MapPaths.MarkerSuffix, MapContent!);
        var image = Game.UI.Kit.Ui.Image(go, picture, renderer.color);
        image.raycastTarget = false;
        Place(go, new Vector2(ground.transform.position.X, ground.transform.position.Y) * MapScale, (hi - lo) * MapScale);
        GroundMarkers.Add(new GroundMarker(go, null, ground));
    }

    #endregion

    #region Buildings

    public void GenerateBuildingMarkers()
    {
        foreach (var m in BuildingMarkers) DestroyMarker(m.marker);
        BuildingMarkers.Clear();
        DestroyMarker(PlayerLocation);
        PlayerLocation = null;
        var root = GameObject.Find(GamePaths.Buildings);
        if (root is null || MapContent is null) return;
        foreach (var child in ChildrenOf(root.transform))
        {
            var building = child.gameObject;
            if (MapBuildingTable.Skips(building.name)) continue;
            if (PictureOf(building) is not { } found) continue;
            var kind = found.throughBdImage ? CourtKind
                : building.name.EndsWith("Court", StringComparison.Ordinal) ? CourtKind
                : building.name.EndsWith("Port", StringComparison.Ordinal) ? PortKind
                : OrdinaryKind;
            CreateBuildingMarker(building, found.renderer, kind);
        }
        CreatePlayerLoc();
    }

    /// <summary>The building's own picture, else that of its child "BdImage", else that of its "Body" (the body
    /// that stands above a building's door in this city); none skips the building.</summary>
    private static (SpriteRenderer renderer, bool throughBdImage)? PictureOf(GameObject building)
    {
        if (building.GetComponent<SpriteRenderer>() is { } own) return (own, false);
        if (building.transform.Find("BdImage")?.gameObject.GetComponent<SpriteRenderer>() is { } bd) return (bd, true);
        if (building.transform.Find("Body")?.gameObject.GetComponent<SpriteRenderer>() is { } body) return (body, false);
        return null;
    }

    public void CreateBuildingMarker(GameObject building, SpriteRenderer renderer, int kind)
    {
        var go = NewMarker(building.name + MapPaths.MarkerSuffix, MapContent!);
        var image = Game.UI.Kit.Ui.Image(go, GetBuildingIconSprite(go), new Color32(renderer.color.r, renderer.color.g, renderer.color.b, 255));
        image.raycastTarget = false;
        // The marker covers the building's picture.
        var (lo, hi) = renderer.Bounds;
        var w = (hi.X - lo.X) * MapScale;
        var h = (hi.Y - lo.Y) * MapScale;
        Place(go, (lo + hi) / 2 * MapScale, new Vector2(w, h));
        CreateBdInfo((RectTransform)go.transform, w, h, kind, building);
        var pin = CreateLoc((RectTransform)go.transform, w, h, kind);
        var p = building.transform.position;
        var target = new Vector2(p.X, kind == PortKind ? p.Y + (hi.Y - lo.Y) + 2f : p.Y);
        UIUtils.ButtonSetFunc(pin, () => TeleportToBuilding(target.X, target.Y));
        BuildingMarkers.Add(new BuildingMarker(go, pin, building));
    }

    /// <summary>The icon of the table row naming the marker's building; the plain icon for one it does not name.</summary>
    public string? GetBuildingIconSprite(GameObject marker)
    {
        var row = RowOfMarker(marker);
        return row >= 0 && row < BuildingIconList.Length ? BuildingIconList[row] : MapBuildingTable.PlainIcon;
    }

    private int RowOfMarker(GameObject marker)
    {
        var name = marker.name;
        if (!name.EndsWith(MapPaths.MarkerSuffix, StringComparison.Ordinal)) return -1;
        var row = MapBuildingTable.RowOf(name[..^MapPaths.MarkerSuffix.Length]);
        return row >= 0 && row < BuildingNameStrList.Length && BuildingNameStrList[row].objName is not null ? row : -1;
    }

    /// <summary>The name over the upper half of the marker.</summary>
    public void CreateBdInfo(RectTransform rect, float width, float height, int kind, GameObject building)
    {
        if (LabelTemplate is null) return;
        var label = GameObject.Instantiate(LabelTemplate, rect);
        label.name = "BdInfo";
        label.transform.localScale = Vector3.One;
        var rt = (RectTransform)label.transform;
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = new Vector2(0, height / 4);
        rt.sizeDelta = new Vector2(width, height / 2);
        label.SetActive(true);
        MarkerSetText(rt, width, height, kind, building);
    }

    public void MarkerSetText(RectTransform rect, float width, float height, int kind, GameObject building)
    {
        if (rect.Find("Text")?.gameObject.GetComponent<Text>() is not { } text) return;
        text.text = MakeBuildingNameStr(rect.parent!.gameObject, building);
        text.fontSize = MathF.Max(kind == PortKind ? PortLabelFontSize : width / 800f * 100f, MinLabelFontSize);
        text.alignment = TextAnchor.MiddleCenter;
        text.color = LabelColor;
        text.wrap = false;
    }

    /// <summary>The table's name of the marker's building; for a building the table does not name, the name on its
    /// sign, so every pin says where it goes.</summary>
    public string MakeBuildingNameStr(GameObject marker, GameObject building)
    {
        var row = RowOfMarker(marker);
        if (row >= 0) return BuildingNameStrList[row].cnName;
        return building.transform.Find("Sign/Canvas/Plate/Text")?.gameObject.GetComponent<Text>()?.text ?? "";
    }

    /// <summary>The taxi pin: below the marker, above it for the port.</summary>
    public Button CreateLoc(RectTransform rect, float width, float height, int kind)
    {
        var go = NewMarker(MapPaths.Location, rect);
        Game.UI.Kit.Ui.Image(go, LocIcon);
        var y = kind == PortKind ? height / 2 + 20 : -height / 2 - 20;
        Place(go, new Vector2(0, y), new Vector2(PinSize, PinSize));
        return go.AddComponent<Button>();
    }

    /// <summary>The player's marker, over everything else on the map; it takes no tap, so a pin beneath still does.</summary>
    public void CreatePlayerLoc()
    {
        var go = NewMarker(MapPaths.Location, MapContent!);
        var image = Game.UI.Kit.Ui.Image(go, PlayerLocIcon);
        image.raycastTarget = false;
        var at = WorldToMapPosition(PhoneController?.getPlayerPos() ?? Vector2.Zero) + new Vector2(0, 50);
        Place(go, at, new Vector2(PlayerMarkerSize, PlayerMarkerSize));
        PlayerLocation = go;
    }

    #endregion

    private static GameObject NewMarker(string name, Transform parent)
    {
        var go = new GameObject(name, ui: true);
        go.transform.SetParent(parent, false);
        go.transform.localScale = Vector3.One;
        return go;
    }

    private static void Place(GameObject go, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)go.transform;
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
    }

    private static IEnumerable<Transform> ChildrenOf(Transform t)
    {
        for (var i = 0; i < t.childCount; i++) yield return t.GetChild(i);
    }

    private static string Inv(float v) => v.ToString(CultureInfo.InvariantCulture);
}
