/*
 * Sets the kinds an item can have; catalogue rows give theirs by name, and the two bounds,
 * NoItemType and EndItemType, are not accepted for a row.
 */
namespace Game.Items;

/// <summary>The kinds of items. <see cref="EndItemType"/> is the bound.</summary>
public enum ItemTypeIdent
{
    NoItemType = 0,
    Cloth = 1,
    Pants = 2,
    Bicycle = 3,
    Hair = 4,
    Face = 5,
    Phone = 6,
    Melatonin = 7,
    CatBed = 8,
    CatLitterBox = 9,
    CatFood = 10,
    Food = 11,
    SportEquipment = 12,
    EBicycle = 13,
    Trash = 14,
    Furniture = 15,
    Lottery = 16,
    BeachProduct = 17,
    Book = 18,
    Coupon = 19,
    CEOEquip = 20,
    File = 21,
    Car = 22,
    EndItemType = 23,
}
