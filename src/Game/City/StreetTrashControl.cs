using Engine.Core;
using Game.Core;
using Game.Core.Interaction;
using Game.Player;
using Game.UI;

namespace Game.City;

/// <summary>A trash pile in the street: its button picks it up into the bag (trash money pays at once).</summary>
public class StreetTrashControl : InteractiveObject3
{
    public TrashTypeIdent TrashType = TrashTypeIdent.TrashCans;
    public int TrashItemId = 26;
    /// <summary>Items the pile holds.</summary>
    public int TrashNum;
    public MainCharacterControl? Player;

    /// <summary>The building the pile lies by, and the block that placed it.</summary>
    public BuildingData? BuildingBelongTo;
    public StreetBlockControl? PlacedBy;

    public void TrashInit(TrashTypeIdent type, int itemId, BuildingData? buildingBelongTo, int trashNum)
    {
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        InteractiveCanvasInit();
        TrashType = type;
        TrashItemId = itemId;
        BuildingBelongTo = buildingBelongTo;
        TrashNum = trashNum;
        InteractiveTextSet("use origin");
        InteractionCanvas.Bind(InteractiveButton, PickUp);
    }

    /// <summary>Takes the pile. A pile the bag refuses stays where it lies, and the toast says why.</summary>
    public void PickUp()
    {
        if (Player is null) return;
        var r = Player.PickUpObject(TrashItemId, TrashNum);
        if (r != PlayerInteractiveStatusIdent.OK)
        {
            PickupRefusal.Show(r);
            return;
        }
        BuildingBelongTo?.TrashPickedUp(PlacedBy);
        GameObject.Destroy(gameObject);
    }
}

internal static class PickupRefusal
{
    public static void Show(PlayerInteractiveStatusIdent r) =>
        GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>()?.NoticeCanvasLite1Show(r);
}
