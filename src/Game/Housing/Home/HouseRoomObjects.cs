using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Core.Interaction;
using Game.Housing.PC;
using Game.Player;

namespace Game.Housing.Home;

/// <summary>The home controller on "GameController", looked up when an object needs it.</summary>
internal static class HomeController
{
    public static HouseRoomGameContol? Find() => GameObject.Find(GamePaths.GameController)?.GetComponent<HouseRoomGameContol>();
}

/// <summary>The bathroom: its button opens the bathroom menu.</summary>
public sealed class HouseRoomBathRoomBehaviour : InteractiveObject2
{
    public HouseRoomGameContol? GameController;

    protected override void Awake()
    {
        base.Awake();
        InteractionCanvas.Bind(InteractiveButton, () => (GameController ??= HomeController.Find())?.BathRoomButtonClick());
    }
}

/// <summary>The bed: its button asks whether to end the day (from 18:30).</summary>
public sealed class HouseRoomBedBehaviour : InteractiveObject2
{
    public HouseRoomGameContol? GameController;

    protected override void Awake()
    {
        base.Awake();
        InteractionCanvas.Bind(InteractiveButton, () => (GameController ??= HomeController.Find())?.BedButtonClick());
    }
}

/// <summary>The computer desk: its button opens the home PC on "PCObj".</summary>
public sealed class HouseRoomPCBehaviour : InteractiveObject2
{
    public HouseRoomGameContol? HRGameController;
    public PCController? PCController;

    protected override void Awake()
    {
        base.Awake();
        InteractionCanvas.Bind(InteractiveButton, UsePC);
    }

    protected override void Start()
    {
        HRGameController = HomeController.Find();
        PCController = GameObject.Find(HouseRoomPaths.PCObj)?.GetComponent<PCController>();
    }

    private void UsePC()
    {
        PCController ??= GameObject.Find(HouseRoomPaths.PCObj)?.GetComponent<PCController>();
        PCController?.UsePC();
    }
}

/// <summary>An inner door: it opens while the player stands in its way and lets the player through.</summary>
/// <remarks>The solid part is the child "Block", so the zone that notices the player stays a trigger.</remarks>
public sealed class HouseRoomDoorBehaviour : InteractiveObject2
{
    /// <summary>0 closed, 1 open.</summary>
    public List<string?> OutLookSpriteList = new() { "home/door_closed", "home/door_open" };
    public SpriteRenderer? OutLook;
    public BoxCollider2D? Block;

    protected override void Awake()
    {
        base.Awake();
        OutLook = GetComponent<SpriteRenderer>();
        Block = transform.Find("Block")?.gameObject.GetComponent<BoxCollider2D>();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        TriggerEnterProcess(other);
        if (!InteractionCanvas.IsPlayer(other)) return;
        SetOpen(true);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        TriggerExitProcess(other);
        if (!InteractionCanvas.IsPlayer(other)) return;
        SetOpen(false);
    }

    public bool IsOpen => Block is { } b && !b.enabled;

    private void SetOpen(bool open)
    {
        if (OutLook is not null && OutLookSpriteList.Count > 1) OutLook.sprite = OutLookSpriteList[open ? 1 : 0];
        if (Block is not null) Block.enabled = !open;
    }
}

/// <summary>The front door: its button is always shown and usable while the player stands at it.</summary>
public sealed class HouseRoomGateDoorBehaviour : Behaviour
{
    public HouseRoomGameContol? GameController;
    public GameObject? InteractiveCanvas;
    public Button? InteractiveButton;

    protected override void Awake() => InteractiveCanvasInit();

    public void InteractiveCanvasInit()
    {
        InteractiveCanvas = transform.Find(InteractionCanvas.DefaultPath)?.gameObject;
        InteractiveButton = InteractionCanvas.ButtonOf(InteractiveCanvas);
        InteractiveCanvas?.SetActive(true);
        InteractionCanvas.Bind(InteractiveButton, () => (GameController ??= HomeController.Find())?.ExitHouseButtonClick());
        if (InteractiveButton is not null) InteractiveButton.interactable = false;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!InteractionCanvas.IsPlayer(other) || InteractiveButton is null) return;
        InteractiveButton.interactable = true;
        InteractionCanvas.OfferKeyboard(InteractiveButton);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!InteractionCanvas.IsPlayer(other) || InteractiveButton is null) return;
        InteractiveButton.interactable = false;
        InteractionCanvas.WithdrawKeyboard(InteractiveButton);
    }
}

/// <summary>A spot for cat furniture (a cat bed or a litter box) placed from the bag.</summary>
public sealed class PlacableItemBehaviour : InteractiveObject2
{
    /// <summary>"CatBed" or "CatLitterBox".</summary>
    public string PItemName = "";

    /// <summary>Whose position and picture size place the player beside the spot after placing.</summary>
    public GameObject? PlacedObj;

    public HouseRoomGameContol? GameController;
    public GameObject? PlacedObject;
    public bool HasPlaced;
    public FurnitureTypeIdent furnitureType = FurnitureTypeIdent.EndFurniture;
    public bool isMajorRoom;
    public bool isSecRoom;

    protected override void Awake()
    {
        base.Awake();
        GameController = HomeController.Find();
        PlacedObject = transform.Find("PlacedObject")?.gameObject;
        PlacedObject?.SetActive(false);
        furnitureType = PItemName switch
        {
            "CatBed" => FurnitureTypeIdent.CatBed,
            "CatLitterBox" => FurnitureTypeIdent.CatLitterBox,
            _ => FurnitureTypeIdent.EndFurniture,
        };
        var parent = transform.parent?.gameObject.name;
        isMajorRoom = parent == HouseRoomPaths.MajorRoom;
        isSecRoom = parent == HouseRoomPaths.SecondRoom;
        InteractiveButtonInit();
    }

    protected override void Start() => CheckProcessPlacedObject();

    public void InteractiveButtonInit()
    {
        var type = (int)furnitureType;
        if (HasPlaced) InteractionCanvas.Bind(InteractiveButton, () => (GameController ??= HomeController.Find())?.PlacedObjectButtonClick(type));
        else InteractionCanvas.Bind(InteractiveButton, () => (GameController ??= HomeController.Find())?.PlacedItemButtonClick(this, type));
    }

    /// <summary>Reads the placed state again: a placed piece shows in the shown room and offers no button.</summary>
    public void CheckProcessPlacedObject()
    {
        GameController ??= HomeController.Find();
        HasPlaced = GameController?.checkHasPlaced((int)furnitureType) == true;
        if (!HasPlaced)
        {
            PlacedObject?.SetActive(false);
            return;
        }
        ShowOnEnterOnly = false;
        HideInteractiveCanvas();
        var shelter = GameController?.PlayerShelterId ?? 0;
        var inShownRoom = shelter switch
        {
            1 => isSecRoom,
            2 => isMajorRoom,
            _ => true,
        };
        PlacedObject?.SetActive(inShownRoom);
    }

    /// <summary>Shows the placed picture and takes the button away.</summary>
    public bool placeFurniture(int furnitureType, int itemId)
    {
        PlacedObject?.SetActive(true);
        HideInteractiveCanvas();
        return false;
    }
}
