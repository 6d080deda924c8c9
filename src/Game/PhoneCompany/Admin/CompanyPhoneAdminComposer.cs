using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.PhoneCompany;

/// <summary>The administration facilities' objects in the tower, the administration board's children and the check
/// of the shipped facility rows.</summary>
public static class CompanyPhoneAdminComposer
{
    public const string OkLook = "phonecompany/reward_ok";
    public const string OwnedLook = "phonecompany/equip_owned";

    /// <summary>The six facility names the unlock rewards name, by global row.</summary>
    public static readonly IReadOnlyDictionary<int, string> FixedNames = new Dictionary<int, string>
    {
        [14] = "基础打饭窗口", [15] = "餐厅桌椅", [40] = "游泳池", [41] = "公共浴室", [52] = "电影院", [53] = "售票台",
    };

    /// <summary>The fame the training gates reach up to.</summary>
    public const int TopFameGate = 10000;

    /// <summary>Every filled row's object, hidden unless bought: a single facility at its full path, a multi-floor
    /// one under each of floors 10..6. Facilities of one floor stand side by side along its back wall.</summary>
    public static void Compose(CompanyPhoneTowerParts parts)
    {
        var cp = parts.Control;
        var slotOnFloor = new Dictionary<int, int>();
        for (var g = 0; g < cp.EquipList.Count; g++)
        {
            var row = cp.EquipList[g];
            if (row.addFame == -1) continue;
            var owned = g < cp.Data.adminDepartment.equipList.Count && cp.Data.adminDepartment.equipList[g];
            if (row.isSingleEquip)
            {
                if (string.IsNullOrEmpty(row.objFullPath)) continue;
                var slash = row.objFullPath.IndexOf('/');
                if (slash < 0 || !int.TryParse(row.objFullPath.AsSpan(5, slash - 5), out var floorNo) || !parts.Floors.ContainsKey(floorNo)) continue;
                var k = slotOnFloor.GetValueOrDefault(floorNo);
                slotOnFloor[floorNo] = k + 1;
                Place(parts.Floor(floorNo), row.objFullPath[(slash + 1)..], SingleSpot(floorNo, k), row, owned);
            }
            else if (!string.IsNullOrEmpty(row.objPath))
            {
                var k = slotOnFloor.GetValueOrDefault(0);
                slotOnFloor[0] = k + 1;
                foreach (var n in CompanyPhoneGameControl.EquipOfficeFloors)
                    if (parts.Floors.ContainsKey(n)) Place(parts.Floor(n), row.objPath, new Vector2(5.5f + k * 1.6f, 9f), row, owned);
            }
        }
    }

    /// <summary>Where the k-th single facility of a floor stands: along the back wall, above the floor's own
    /// usable facilities.</summary>
    private static Vector2 SingleSpot(int floorNo, int k) =>
        floorNo == CompanyPhoneGameControl.BossFloorIndex ? new Vector2(28f + k * 2.2f, 8.6f) : new Vector2(8f + k * 6f, 8.9f);

    private static void Place(Transform floor, string path, Vector2 at, CPEquipData row, bool owned)
    {
        var parent = floor;
        var parts = path.Split('/');
        for (var i = 0; i < parts.Length - 1; i++)
            parent = parent.Find(parts[i]) ?? Game.Core.Compose.Child(parent, parts[i]).transform;
        var size = floor.name == "Floor" + CompanyPhoneGameControl.BossFloorIndex || !row.isSingleEquip ? new Vector2(1.4f, 1.2f) : new Vector2(4.2f, 1.6f);
        var obj = Game.Core.Compose.Drawn(parent, parts[^1], at, size, row.image ?? "", 3, row.name ?? "");
        obj.SetActive(owned);
    }

    /// <summary>Canvases and templates under "MainUI".</summary>
    public static void ComposeUi(UiLayer layer, Transform mainUi) { }

    /// <summary>Objects in the city.</summary>
    public static void ComposeWorld(Transform city) { }

    /// <summary>Gives a board the children the administration update fills, where it lacks them: "TitleText",
    /// "InfoText", "UnlockRewardGroup" with the row template "Reward1" and "ButtonsGroup" with its template button.</summary>
    public static void EnsureBoard(GameObject board)
    {
        var t = board.transform;
        var width = t is RectTransform r && r.rect.width > 0 ? r.rect.width : 1700f;
        if (t.Find("TitleText") is null) Label(t, "TitleText", "", 0, 20, new Vector2(width - 200, 64), 42).bold = true;
        if (t.Find("InfoText") is null) Label(t, "InfoText", "", 0, 90, new Vector2(width - 200, 50), 32);
        if (t.Find("UnlockRewardGroup") is null)
        {
            var group = Top(t, "UnlockRewardGroup", -width / 4 + 20, 160, new Vector2(width / 2 - 80, 440));
            var column = group.AddComponent<VerticalLayoutGroup>();
            column.spacing = 14;
            column.childAlignment = TextAnchor.UpperCenter;
            var row = Picture(Box(group.transform, "Reward1", new Vector2(width / 2 - 80, 96)), LookIds.ListItem);
            Ui.Label(row.transform, "Text", "", 30, Palette.Ink, TextAnchor.MiddleLeft, new Vector2(-40, 0), new Vector2(width / 2 - 360, 90));
            var mark = Ui.Rect(row.transform, "Image", new Vector2(width / 4 - 200, 0), new Vector2(64, 64));
            Ui.Image(mark, LookIds.Slot);
            Picture(Ui.Node(mark.transform, "OkImage"), OkLook).SetActive(false);
            Pressable(Ui.Rect(row.transform, "Button", new Vector2(width / 4 - 100, 0), new Vector2(120, 70)), "条件", LookIds.Button, 28);
        }
        if (t.Find("ButtonsGroup") is null)
        {
            var group = Top(t, "ButtonsGroup", width / 4 - 20, 160, new Vector2(width / 2 - 160, 500));
            var column = group.AddComponent<VerticalLayoutGroup>();
            column.spacing = 14;
            column.childAlignment = TextAnchor.UpperCenter;
            Pressable(Box(group.transform, "Button1", new Vector2(440, 86)), "", LookIds.ButtonOk, 32);
        }
    }

    /// <summary>Gives a buy button the owned frame "BorderImage" it lacks.</summary>
    public static void EnsureOwnedFrame(GameObject? button)
    {
        // The name sits on the cell's light ground, so it is drawn in ink.
        if (button?.transform.Find("Text")?.gameObject.GetComponent<Text>() is { } name) name.color = Palette.Ink;
        if (button is null || button.transform.Find("BorderImage") is not null) return;
        var frame = Ui.Rect(button.transform, "BorderImage", new Vector2(-90, -24), new Vector2(60, 60), new Vector2(1, 1));
        Ui.Image(frame, OwnedLook).raycastTarget = false;
        frame.SetActive(false);
    }

    /// <summary>The shipped facility rows, checked.</summary>
    public static CPEquipStaticJson Load() =>
        StrictJson.Load<CPEquipStaticJson>(GameAssets.PathOf(CompanyPhoneGameControl.EquipStaticAsset), Check);

    /// <summary>Problems of a facility table: every row the panels show (1..6 of each category) filled with a name and
    /// a price, no negative fame, the six fixed names, and fame enough for the top training gate.</summary>
    public static IEnumerable<string> Check(string file, CPEquipStaticJson asset)
    {
        var rows = asset.equipList.OfType<CPEquipJsonEntry>().GroupBy(e => e.index).ToDictionary(g => g.Key, g => g.Last());
        foreach (var e in rows.Values)
            if (e.index is < 0 or >= AdminDepartmentData.EquipCount) yield return $"{file}: index {e.index} is outside 0..79";
        var fame = 0;
        for (var type = 1; type <= 5; type++)
            for (var i = 1; i <= CPBossPowerManager.EquipPerCategory; i++)
            {
                var g = CompanyPhoneGameControl.CalcEquipIndex(type, i);
                if (!rows.TryGetValue(g, out var e))
                {
                    yield return $"{file}: no row {g} (category {type}, facility {i})";
                    continue;
                }
                if (e.addFame < 0) yield return $"{file}: row {g}: addFame {e.addFame} is negative";
                if (string.IsNullOrWhiteSpace(e.name) || e.price <= 0) yield return $"{file}: row {g}: a name and a price are needed";
                if (e.isSingleEquip ? string.IsNullOrEmpty(e.objFullPath) : string.IsNullOrEmpty(e.objPath))
                    yield return $"{file}: row {g}: no object path";
                fame += Math.Max(0, e.addFame);
            }
        foreach (var (g, name) in FixedNames)
            if (!rows.TryGetValue(g, out var e) || e.name != name) yield return $"{file}: row {g} must be named {name}";
        if (fame < TopFameGate) yield return $"{file}: the facilities add {fame} fame, below the top gate {TopFameGate}";
    }

    /// <summary>Problems of the shipped data this area reads.</summary>
    public static IEnumerable<string> AssetProblems() => StrictJson.ProblemsOf(() => Load());
}
