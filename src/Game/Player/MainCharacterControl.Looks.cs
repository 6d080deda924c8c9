/*
 * Changes the player's equipment record and the sprites that display it, so that the two agree.
 * Public setters and WearEquipment lead to one private Wear method per part, which looks the item
 * up in MyBag, relabels the sprite resolvers under MyOutlook and stores id and label through
 * SetPart. A save flag travels along that path, so the same code serves both a redraw of the
 * record and a change that must be stored. Vehicles also switch which of MyOutlook, Vehicle and
 * CarOutLook is active and set the driving state and speed.
 */
using Engine.Core;
using Game.Items;
using Game.UI;

namespace Game.Player;

// What the character wears: hair, face, phone, cloth, pants and the vehicle, shown on the walking outlook.
public partial class MainCharacterControl
{
    /// <summary>
    /// These numbers are indexes into Data.equipmentWearedList, so renumbering one makes existing
    /// records point at another part.
    /// </summary>
    public const int HairPart = 1;
    public const int FacePart = 2;
    public const int PhonePart = 3;
    public const int ClothPart = 4;
    public const int PantsPart = 5;
    public const int VehiclePart = 6;

    /// <summary>Label of a worn car.</summary>
    public const string CarLabel = "car";

    /// <summary>
    /// Child names looked up under the outlook; one item label is applied to each of them, so a
    /// garment changes as a whole.
    /// </summary>
    private static readonly string[] ClothParts = ["Body", "LArm", "RArm"];
    private static readonly string[] PantsParts = ["LLeg", "RLeg"];
    private static readonly string[] BicycleParts = ["Bashou", "Body", "Wheel", "Wheel_1"];

    /// <summary>
    /// Redraws from the record without calling SaveData, since the id comes from that record.
    /// </summary>
    partial void ShowEquipmentPart(int part) => ApplyEquip(part, save: false);

    /// <summary>Shows the item the record holds for one part (0 and 3 show nothing).</summary>
    public void SetPlayerEquip(int equipPartIndex) => ApplyEquip(equipPartIndex, save: true);

    /// <summary>
    /// Reads the id already in the record, so a caller that wants a new item shown must write it
    /// there first, as WearEquipment does.
    /// </summary>
    private void ApplyEquip(int part, bool save)
    {
        if (part < 0 || part >= Data.equipmentWearedList.Length) return;
        var id = Data.equipmentWearedList[part].itemId;
        switch (part)
        {
            case HairPart: WearHair(id, save); break;
            case FacePart: WearFace(id, save); break;
            case ClothPart: WearCloth(id, save); break;
            case PantsPart: WearPants(id, save); break;
            // An id of -1 and an id without catalogue data both give type 0, which WearVehicle
            // treats as taking the vehicle off.
            case VehiclePart: WearVehicle(id, id == -1 ? 0 : (int)(MyBag.getItemData(id)?.type ?? 0), -1, save); break;
        }
    }

    public void SetPlayerHair(int itemId) => WearHair(itemId, true);

    public void SetPlayerFace(int itemId) => WearFace(itemId, true);

    public void SetPlayerCloth(int itemId) => WearCloth(itemId, true);

    public void SetPlayerPants(int itemId) => WearPants(itemId, true);

    public void setPlayerVehicle(int itemId, ItemTypeIdent type, int carId) => WearVehicle(itemId, (int)type, carId, true);

    private void WearHair(int itemId, bool save)
    {
        // The type must match too: a cloth id passed here changes neither sprite nor record.
        if (itemId < 0 || MyBag.getItemData(itemId) is not { type: ItemTypeIdent.Hair } item) return;
        var resolver = PartResolver("Hair");
        PlayerLog.Info("SetPlayerHair - label: " + item.label + ", resolver: " + (resolver is not null) + ", resolver.GetCategory(): " + resolver?.GetCategory());
        resolver?.SetCategoryAndLabel("Hair", item.label);
        SetPart(HairPart, itemId, item.label, save);
    }

    /// <summary>
    /// The category is "Head" although the part is the face; the resolver is found under the child
    /// of the same name.
    /// </summary>
    private void WearFace(int itemId, bool save)
    {
        if (itemId < 0 || MyBag.getItemData(itemId) is not { type: ItemTypeIdent.Face } item) return;
        var resolver = PartResolver("Head");
        PlayerLog.Info("SetPlayerFace - label: " + item.label + ", resolver: " + (resolver is not null) + ", resolver.GetCategory(): " + resolver?.GetCategory());
        resolver?.SetCategoryAndLabel("Head", item.label);
        SetPart(FacePart, itemId, item.label, save);
    }

    private void WearCloth(int itemId, bool save)
    {
        // Only the item's existence is checked, not its type, so the caller must pass a cloth id;
        // an unknown id leaves the current cloth on.
        if (MyBag.getItemData(itemId) is not { } item) return;
        foreach (var name in ClothParts) LabelPart(PartResolver(name), item.label);
        SetPart(ClothPart, itemId, item.label, save);
    }

    private void WearPants(int itemId, bool save)
    {
        if (MyBag.getItemData(itemId) is not { } item) return;
        foreach (var name in PantsParts) LabelPart(PartResolver(name), item.label);
        SetPart(PantsPart, itemId, item.label, save);
    }

    /// <summary>
    /// Keeps the resolver's own category and swaps only the label, so one label can serve children
    /// with different categories. A missing resolver is skipped.
    /// </summary>
    private static void LabelPart(SpriteResolver? r, string label) => r?.SetCategoryAndLabel(r.GetCategory(), label);

    /// <summary>
    /// Null when the outlook, the child or its resolver is missing; the Wear methods then still
    /// update the record.
    /// </summary>
    private SpriteResolver? PartResolver(string name) =>
        MyOutlook?.transform.Find(name)?.gameObject.GetComponent<SpriteResolver>();

    /// <summary>
    /// Id and label are written together, before the save, so a stored record holds the new pair.
    /// </summary>
    private void SetPart(int part, int itemId, string label, bool save)
    {
        Data.equipmentWearedList[part].itemId = itemId;
        Data.equipmentWearedList[part].label = label;
        if (save) SaveData();
    }

    /// <summary>Puts a vehicle on (or, with id -1 or type 0, takes it off). Bicycles and e-bicycles mount at once;
    /// a car replaces the car outlook.</summary>
    private void WearVehicle(int itemId, int type, int carId, bool save)
    {
        var itemType = (ItemTypeIdent)type;
        string label;
        // Either condition is enough: id 12 with type 0 also ends on foot, though SetPart below
        // still records 12.
        if (itemId == -1 || type == 0)
        {
            MyOutlook?.SetActive(true);
            Vehicle?.SetActive(false);
            CarOutLook?.SetActive(false);
            DrivingVehicles = false;
            // Walking again: no rider pose is left behind, whatever kind of vehicle was worn.
            SetPlayerVehicleAnimation(false);
            PlayerLog.Info("type: " + itemType);
            // With id -1 and a vehicle type, VehicleType still takes that kind; for a type that is
            // no vehicle it keeps its earlier value.
            if (VehicleOf(itemType) is { } kind) VehicleType = kind;
            SpeedMultipiler = 1f;
            label = NoVehicleLabel;
        }
        else
        {
            // The part takes the item first, so the speed factor is the new vehicle's.
            Data.equipmentWearedList[VehiclePart].itemId = itemId;
            SetVehicleSpeedMultipiler();
            var item = MyBag.getItemData(itemId);
            switch (itemType)
            {
                case ItemTypeIdent.Bicycle:
                case ItemTypeIdent.EBicycle:
                    MyOutlook?.SetActive(true);
                    Vehicle?.SetActive(true);
                    CarOutLook?.SetActive(false);
                    DrivingVehicles = true;
                    label = item?.label ?? NoVehicleLabel;
                    if (Vehicle is { } bike)
                    {
                        foreach (var name in BicycleParts) LabelPart(bike.transform.Find(name)?.gameObject.GetComponent<SpriteResolver>(), label);
                        if (bike.GetComponent<Engine.Rendering.SpriteRenderer>() is { } bikeSr) bikeSr.sprite = PlayerComposer.VehicleLook(label);
                        // Bashou is active only for an e-bicycle; it is set both ways because the
                        // same Vehicle object serves both kinds.
                        bike.transform.Find("Bashou")?.gameObject.SetActive(itemType == ItemTypeIdent.EBicycle);
                    }
                    VehicleType = itemType == ItemTypeIdent.EBicycle ? VehicelsTypeIdent.EBicycle : VehicelsTypeIdent.Bicycle;
                    // Must follow SetVehicleSpeedMultipiler above, or the animation would run at
                    // the previous vehicle's speed.
                    SetVehicleAnimSpeed(SpeedMultipiler);
                    break;
                case ItemTypeIdent.Car:
                    MyOutlook?.SetActive(false);
                    Vehicle?.SetActive(false);
                    ReplaceCarOutlook(active: true);
                    if (CarOutLook is { } car) PrepareCarView(car);
                    DrivingVehicles = true;
                    VehicleType = VehicelsTypeIdent.Car;
                    label = CarLabel;
                    break;
                // Another item type is recorded with the no-vehicle label, while the active
                // outlook and DrivingVehicles stay as they were.
                default:
                    label = NoVehicleLabel;
                    break;
            }
        }
        SetPart(VehiclePart, itemId, label, save);
    }

    private static VehicelsTypeIdent? VehicleOf(ItemTypeIdent type) => type switch
    {
        ItemTypeIdent.Bicycle => VehicelsTypeIdent.Bicycle,
        ItemTypeIdent.EBicycle => VehicelsTypeIdent.EBicycle,
        ItemTypeIdent.Car => VehicelsTypeIdent.Car,
        _ => null,
    };

    /// <summary>A new car outlook "Car" for the current car, in place of the old one.</summary>
    private void ReplaceCarOutlook(bool active)
    {
        // The second test skips an object the engine has already destroyed, whose reference is not
        // null.
        if (CarOutLook is { } old && old) GameObject.Destroy(old);
        // Without a car manager or a current icon, "car" is used as the icon.
        var icon = FindCarManager()?.GetCurrCarIcon() ?? CarLabel;
        CarOutLook = PlayerComposer.CarOutlook(transform, icon);
        CarOutLook.SetActive(active);
    }

    /// <summary>The part takes the item and shows it; the vehicle part also refreshes the HUD's car-mode button.</summary>
    public void WearEquipment(int equipPartIndex, int itemId)
    {
        if (equipPartIndex < 0 || equipPartIndex >= Data.equipmentWearedList.Length) return;
        // Written before SetPlayerEquip, which takes the id from the record.
        Data.equipmentWearedList[equipPartIndex].itemId = itemId;
        Data.equipmentWearedList[equipPartIndex].label = MyBag.getItemData(itemId)?.label ?? NoVehicleLabel;
        SetPlayerEquip(equipPartIndex);
        // These two parts have no case in ApplyEquip, so nothing has saved them yet.
        if (equipPartIndex is PhonePart or 0) SaveData();
        if (equipPartIndex == VehiclePart) FindGameController()?.RefreshCarModeButtonByDefaultVehicle();
    }

    /// <summary>The part takes its default item back.</summary>
    public void UnloadEquipment(int equipPartIndex)
    {
        if (equipPartIndex < 0 || equipPartIndex >= EquipmentWearedDefaultList.Length) return;
        // Goes through WearEquipment, so the default is also drawn and saved; SellGoods relies on
        // this when a worn item is sold.
        WearEquipment(equipPartIndex, EquipmentWearedDefaultList[equipPartIndex].itemId);
    }

    /// <summary>
    /// Answers -1 for an index outside the list, the same value an empty part holds, so callers
    /// need only one test.
    /// </summary>
    public int getCharacterEquipmentItemId(int partIndex) =>
        partIndex >= 0 && partIndex < Data.equipmentWearedList.Length ? Data.equipmentWearedList[partIndex].itemId : -1;

    /// <summary>The worn item of a part as a list entry; an empty part is "未装备" / "无" with id -1.</summary>
    public ButtonData getCharacterEquipmentButtonData(int itemId)
    {
        // The argument is used as a part index, not an item id: 4 asks for the worn cloth.
        var worn = getCharacterEquipmentItemId(itemId);
        if (worn == -1 || MyBag.getItemData(worn) is not { } item) return new ButtonData { id = -1, name = "未装备", description = "无" };
        return new ButtonData { id = worn, name = item.name, description = item.description };
    }

    /// <summary>Whether an equipment part 1 to 6 wears the item.</summary>
    public bool isGoodsUsing(int itemId)
    {
        // Starts at 1, so an item held only by entry 0 does not count as in use.
        for (var part = 1; part < Data.equipmentWearedList.Length; part++)
            if (Data.equipmentWearedList[part].itemId == itemId) return true;
        return false;
    }
}
