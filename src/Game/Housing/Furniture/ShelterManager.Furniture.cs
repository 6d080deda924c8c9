using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Housing.Furniture;
using Game.Player;
using Game.UI;

namespace Game.Housing;

// The furniture of the bought flats: the placing panel (canvas 64), the swap of a piece's item with the bag, the
// painting of the plan onto a flat's body and the reset at a sale. The plan is the truth of what stands on a piece.
public partial class ShelterManager
{
    public const string BagFurnitureText = "背包中的家具: ";
    public const string UseFurnitureDesc = "<size=30>(点击使用该家具)</size>";
    public const string UseFurnitureQuestion = "是否使用该家具？";
    public const string SameFurnitureNotice = "当前已是该方案！";
    public const string BagFullForFurnitureNotice = "背包已满，换下的家具放不回背包！";

    private static readonly Color32 PieceChosen = new(53, 188, 255, 255);
    private static readonly Color32 PieceOther = new(53, 188, 255, 78);

    /// <summary>Panel state: the category shown (1-5), the piece chosen (0-4) and the option page (0 or 1).</summary>
    public int CurFurType = 1;
    public int CurFurnIndex;
    public int CurPageNo;

    private void BindPlaceHouseButton()
    {
        if (MainUI is null) return;
        UIUtils.ButtonSetFunc(MainUI.gameObject, UiPaths.HousePlaceButton, PlaceHouseButtonClick);
    }

    /// <summary>The HUD's place-furniture button: enters the placing panel (canvas 64), built by <see cref="PlaceHouseUpdate"/>.</summary>
    public void PlaceHouseButtonClick()
    {
        if (MainUI is null) return;
        MainUI.ShowCanvas(CanvasTypeIdent.CanvasList3);
        MainUI.PlayEffectSound(AudioClipIdent.Click3);
    }

    /// <summary>Builds the placing panel: the five categories, the piece buttons and the two page buttons; shows beds, piece 1, page 1.</summary>
    public void PlaceHouseUpdate(GameObject canvas)
    {
        if (UIUtils.FindChild(canvas, "LeftButtons") is { } left) UIUtils.HideAllChild(left);
        UIUtils.TextSetText(canvas, "Text1", BagFurnitureText);
        UIUtils.TextSetText(canvas, "Text2", "");
        CurFurnIndex = 0;
        CurFurType = 1;
        CurPageNo = 0;
        FurniturePlaceOptionListSet(canvas, 1, 0, 0);
        for (var n = 1; n <= 5; n++)
        {
            var path = "LeftButtons/Button" + n;
            CheckInsButton(UIUtils.FindChild(canvas, "LeftButtons"), "Button" + n, n, n);
            var category = n;
            UIUtils.ButtonSet(canvas, path, null, getFurCnName(n), () =>
            {
                CurFurnIndex = 0;
                CurFurType = category;
                CurPageNo = 0;
                FurniturePlaceOptionListSet(canvas, category, 0, 0);
            });
        }
        UIUtils.GObjSetActive(canvas, "TopBar", true);
        for (var i = 0; i < 5; i++)
        {
            var piece = i;
            UIUtils.ButtonSetFunc(canvas, "TopBar/Button" + (i + 1), () =>
            {
                CurPageNo = 0;
                CurFurnIndex = piece;
                FurniturePlaceOptionListSet(canvas, CurFurType, 0, piece);
            });
        }
        UIUtils.ButtonSetFunc(canvas, "BottomBar/Button1", () =>
        {
            CurPageNo = Math.Max(CurPageNo - 1, 0);
            FurniturePlaceOptionListSet(canvas, CurFurType, CurPageNo, CurFurnIndex);
        });
        UIUtils.ButtonSetFunc(canvas, "BottomBar/Button2", () =>
        {
            CurPageNo = Math.Min(CurPageNo + 1, 1);
            FurniturePlaceOptionListSet(canvas, CurFurType, CurPageNo, CurFurnIndex);
        });
        UIUtils.ButtonSetFunc(canvas, UiPaths.CloseButton, () => MainUI?.CloseAllCanvas());
    }

    /// <summary>Makes sure the category button exists (a copy of the first when missing), names it and colours it.</summary>
    public void CheckInsButton(GameObject? parent, string objPath, int index, int furnType)
    {
        if (parent is null) return;
        var button = UIUtils.FindChild(parent, objPath);
        if (button is null && parent.transform.childCount > 0)
        {
            button = GameObject.Instantiate(parent.transform.GetChild(0).gameObject, parent.transform);
        }
        if (button is null) return;
        button.name = "Button" + index;
        if (button.GetComponent<Image>() is { } image) image.color = getColor(furnType);
        button.SetActive(true);
    }

    public void FurniturePlaceOptionListSet(GameObject canvas, int index, int curPage, int furnitureIndex)
    {
        SetFurnIndexButtonText(canvas, index);
        if (FurnitureCatalog.IsCategory(index))
            FurnitureOptionSet(canvas, index, FurnitureCatalog.Categories[index].Label, curPage, furnitureIndex);
        else
            for (var i = 1; i <= 4; i++) UIUtils.GObjSetActive(canvas, "OptionList/Button" + i, false);
    }

    /// <summary>The piece buttons: "床1" and so on, as many as the current flat offers in the category.</summary>
    public void SetFurnIndexButtonText(GameObject canvas, int index)
    {
        var offered = Math.Max(1, FurnitureCatalog.PiecesOffered(CurHouseId, index));
        for (var n = 1; n <= 5; n++)
        {
            UIUtils.TextSetText(canvas, "TopBar/Button" + n + "/Text", getFurCnName(index) + n);
            UIUtils.GObjSetActive(canvas, "TopBar/Button" + n, n <= offered);
        }
    }

    /// <summary>The options of a piece: the item it shows now first, then the default, then the bag's other items of
    /// the category; four a page.</summary>
    public void FurnitureOptionSet(GameObject canvas, int index, string label, int curPage, int furnitureIndex)
    {
        for (var i = 0; i < 5; i++)
            UIUtils.ImageSetColor(canvas, "TopBar/Button" + (i + 1), i == furnitureIndex ? PieceChosen : PieceOther);
        UIUtils.GObjSetActive(canvas, "OptionList/Button1/BorderImage", curPage == 0);
        for (var i = 2; i <= 4; i++) UIUtils.GObjSetActive(canvas, "OptionList/Button" + i + "/BorderImage", false);
        var options = FurnitureOptions(index, label, furnitureIndex);
        for (var i = 1; i <= 4; i++)
        {
            var k = i - 1 + 4 * CurPageNo;
            var path = "OptionList/Button" + i;
            if (k >= options.Count)
            {
                UIUtils.GObjSetActive(canvas, path, false);
                continue;
            }
            var option = options[k];
            UIUtils.GObjSetActive(canvas, path, true);
            UIUtils.ImageSetImage(canvas, path + "/Image/Image", MainUI?.getIconPicture(option.iconId));
            UIUtils.TextSetText(canvas, path + "/DescText", UseFurnitureDesc);
            UIUtils.TextSetText(canvas, path + "/Text", option.name);
            var itemId = option.id;
            UIUtils.ButtonSetFunc(canvas, path, () => MainUI?.ShowCanvasSelect1(UseFurnitureQuestion, () =>
            {
                UseFurniture(index, furnitureIndex, itemId, null);
                FurniturePlaceOptionListSet(canvas, index, curPage, furnitureIndex);
            }, false));
        }
    }

    /// <summary>The options of a piece of the current flat, at most eight: the item on it (from the plan), the
    /// category's default, then each other item of the category held in the bag, once.</summary>
    public List<ButtonData> FurnitureOptions(int index, string label, int furnitureIndex)
    {
        var list = new List<ButtonData>();
        if (Player is null || !FurnitureCatalog.IsCategory(index)) return list;
        var current = PlanItem(CurHouseId, index, furnitureIndex);
        var defaultId = FurnitureCatalog.DefaultItem(index);
        if (current != defaultId && current != FurnitureCatalog.NoItem && FurnitureCatalog.BelongsTo(index, current))
            list.Add(Player.getItemButtonData(current));
        list.Add(getFurObjDefaultBtData(index, out _));
        foreach (var bt in Player.getItemsButtonData(1, 100, label))
        {
            if (bt.name == ButtonData.EndItemName || bt.id < 0) break;
            if (list.Any(o => o.id == bt.id)) continue;
            list.Add(bt);
        }
        return list.Take(8).ToList();
    }

    /// <summary>Puts item <paramref name="furId"/> on piece <paramref name="furIndex"/> of category <paramref name="fuType"/>
    /// of the current flat. The item taken off is read from the plan and goes back to the bag; when the bag cannot
    /// take it, nothing changes. False when nothing was placed.</summary>
    public bool UseFurniture(int fuType, int furIndex, int furId, List<SpriteRenderer>? furnitures)
    {
        var h = CurHouseId;
        if (Player is null || h is < (int)ShelterIdent.RichHouse1 or > (int)ShelterIdent.RichHouse3
            || !FurnitureCatalog.IsCategory(fuType) || furIndex is < 0 or >= HouseFurnitureSetting.Pieces
            || !FurnitureCatalog.BelongsTo(fuType, furId))
            return false;
        var old = PlanItem(h, fuType, furIndex);
        if (old == furId)
        {
            MainUI?.NoticeCanvasLite1Show(SameFurnitureNotice);
            return false;
        }
        var placingFromBag = !FurnitureCatalog.IsDefaultItem(furId);
        if (placingFromBag && !Player.DelItem(furId, 1))
        {
            MainUI?.NoticeCanvasLite1Show(PlayerInteractiveStatusIdent.NoThisItem);
            return false;
        }
        if (!FurnitureCatalog.IsDefaultItem(old) && old != FurnitureCatalog.NoItem && !GiveBackToBag(old))
        {
            // The swap is undone: the item placed goes back where it came from and the piece keeps its item.
            if (placingFromBag) Player.MyBag.addItem(furId, 1);
            HousingLog.Warn("oldFurItemId: " + old + " does not fit in the bag; the piece keeps it");
            MainUI?.NoticeCanvasLite1Show(BagFullForFurnitureNotice);
            return false;
        }
        HousingLog.Info("oldFurItemId: " + old + ", furId: " + furId);
        Data.richHouseData[h - 4].houseFurSetting[fuType].furSetting[furIndex] = furId;
        SaveData();
        furnitures ??= getHouseFurnitures(h, FurnitureCatalog.Categories[fuType].Prefix);
        if (furIndex < furnitures.Count) furnitures[furIndex].sprite = FurnitureCatalog.PiecePicture(furId);
        MainUI?.showPlayerData();
        return true;
    }

    /// <summary>The item the plan puts on a piece of a flat; <see cref="FurnitureCatalog.NoItem"/> outside the plan.</summary>
    public int PlanItem(int houseId, int index, int piece)
    {
        if (houseId is < 4 or > 6 || index is < 0 or >= HouseFurnitureSetting.Categories || piece is < 0 or >= HouseFurnitureSetting.Pieces)
            return FurnitureCatalog.NoItem;
        return Data.richHouseData[houseId - 4].houseFurSetting[index].furSetting[piece];
    }

    // One piece back into the bag as a free purchase; false when the bag cannot take it.
    private bool GiveBackToBag(int itemId)
    {
        if (Player is null) return false;
        return Player.BuyGoods(new GoodsData { itemId = itemId }, 1) == PlayerInteractiveStatusIdent.OK;
    }

    public string getFurCnName(int index) => FurnitureCatalog.IsCategory(index) ? FurnitureCatalog.Categories[index].CnName : "";

    /// <summary>The item-table entry of the category's default item, with the category's prefix; empty outside 1-5.</summary>
    public ButtonData getFurObjDefaultBtData(int index, out string furStr)
    {
        if (!FurnitureCatalog.IsCategory(index) || Player is null)
        {
            furStr = "";
            return new ButtonData();
        }
        furStr = FurnitureCatalog.Categories[index].Prefix;
        return Player.getItemButtonData(FurnitureCatalog.DefaultItem(index));
    }

    /// <summary>The pieces of a flat whose names begin with the prefix, in hierarchy order; empty while the body is not built.</summary>
    public List<SpriteRenderer> getHouseFurnitures(int houseId, string furStr)
    {
        var list = new List<SpriteRenderer>();
        if (getHouseObj(houseId) is not { } body || furStr == "") return list;
        Collect(body.transform, furStr, list);
        return list;
    }

    private static void Collect(Transform t, string prefix, List<SpriteRenderer> into)
    {
        for (var i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (c.gameObject.name.StartsWith(prefix, StringComparison.Ordinal) && c.gameObject.GetComponent<SpriteRenderer>() is { } sr)
                into.Add(sr);
            Collect(c, prefix, into);
        }
    }

    /// <summary>The item-table entry of the plan's item on a piece of the current flat; empty when the list has no such piece.</summary>
    public ButtonData getFurObjCurBtData(List<SpriteRenderer> furnitures, int index, int furIndex)
    {
        if (furIndex < 0 || furIndex >= furnitures.Count || Player is null) return new ButtonData();
        var item = PlanItem(CurHouseId, index, furIndex);
        return item == FurnitureCatalog.NoItem ? new ButtonData() : Player.getItemButtonData(item);
    }

    /// <summary>Paints the first three pieces of a category from the flat's plan.</summary>
    public void SetPlacePictures(int houseId, int index)
    {
        if (!FurnitureCatalog.IsCategory(index) || houseId is < 4 or > 6) return;
        var pieces = getHouseFurnitures(houseId, FurnitureCatalog.Categories[index].Prefix);
        for (var k = 0; k < FurnitureCatalog.PaintedPieces && k < pieces.Count; k++)
            pieces[k].sprite = FurnitureCatalog.PiecePicture(PlanItem(houseId, index, k));
    }

    /// <summary>The default item of the category whose prefix begins the object's name; 106 when none does.</summary>
    public int getFurItemIdByObjName(GameObject child)
    {
        var c = FurnitureCatalog.CategoryOfName(child.name);
        return c == 0 ? FurnitureCatalog.NoItem : FurnitureCatalog.DefaultItem(c);
    }

    /// <summary>Where a piece of a built body stands in the plan: its flat, category and number; null for an object
    /// that is no piece of a built flat.</summary>
    public (int HouseId, int Category, int Piece)? PieceOf(GameObject child)
    {
        var category = FurnitureCatalog.CategoryOfName(child.name);
        if (category == 0) return null;
        for (var h = (int)ShelterIdent.RichHouse1; h <= (int)ShelterIdent.RichHouse3; h++)
        {
            var pieces = getHouseFurnitures(h, FurnitureCatalog.Categories[category].Prefix);
            var k = pieces.FindIndex(sr => ReferenceEquals(sr.gameObject, child));
            if (k >= 0) return (h, category, k);
        }
        return null;
    }

    /// <summary>Gives the item the plan puts on a piece back to the bag (a default gives nothing); false when the bag
    /// cannot take it.</summary>
    public bool ReturnFurnitureToBag(GameObject child)
    {
        if (PieceOf(child) is not { } at) return true;
        var item = PlanItem(at.HouseId, at.Category, at.Piece);
        return FurnitureCatalog.IsDefaultItem(item) || item == FurnitureCatalog.NoItem || !ItemIsReal(item) || GiveBackToBag(item);
    }

    /// <summary>Puts a piece back to its category's default, its item back to the bag; a piece whose item the bag
    /// cannot take keeps it.</summary>
    public void ResetFurniture(GameObject child)
    {
        if (PieceOf(child) is not { } at || !ReturnFurnitureToBag(child)) return;
        var d = FurnitureCatalog.DefaultItem(at.Category);
        Data.richHouseData[at.HouseId - 4].houseFurSetting[at.Category].furSetting[at.Piece] = d;
        SaveData();
        if (child.GetComponent<SpriteRenderer>() is { } sr) sr.sprite = FurnitureCatalog.PiecePicture(d);
    }

    /// <summary>A flat given up: every placed item of its plan goes back to the bag and the cell to its default. An
    /// item the bag cannot take stays placed in the plan (kept, not lost), so it is there again when the flat is
    /// bought again. A built body is painted anew.</summary>
    public void ResetAllFurnitures(int houseId)
    {
        if (houseId is < 4 or > 6) return;
        var plan = Data.richHouseData[houseId - 4];
        var changed = false;
        for (var c = FurnitureCatalog.First; c <= FurnitureCatalog.Last; c++)
        {
            var d = FurnitureCatalog.DefaultItem(c);
            var cells = plan.houseFurSetting[c].furSetting;
            for (var p = 0; p < cells.Length; p++)
            {
                var item = cells[p];
                if (item == d) continue;
                if (FurnitureCatalog.IsDefaultItem(item) || item == FurnitureCatalog.NoItem || !ItemIsReal(item) || GiveBackToBag(item))
                {
                    cells[p] = d;
                    changed = true;
                }
                else HousingLog.Warn("flat " + (ShelterIdent)houseId + ": item " + item + " does not fit in the bag; it stays in the flat's plan");
            }
        }
        if (!changed) return;
        SaveData();
        for (var c = FurnitureCatalog.First; c <= FurnitureCatalog.Last; c++) SetPlacePictures(houseId, c);
    }

    private bool ItemIsReal(int itemId) => Player?.MyBag.getItemData(itemId) is not null;
}
