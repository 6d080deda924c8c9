using Engine.Core;
using Game.Core.Interaction;
using Game.Items;
using Game.Player;
using Game.UI;

using T = Game.VideoCompany.Amenities.AmenityTexts;

namespace Game.VideoCompany.Amenities;

/// <summary>The hall's snack cabinet: one free snack a day, drawn evenly from six. A snack the bag cannot take
/// spends nothing, so the player may try again the same day.</summary>
public class SnackCabinetControl : InteractiveObject
{
    public const int SnackCount = 6;

    public string InteractiveStr = "零食柜";
    public string EventPic = "cv/amenity/snack_bag";
    public MainCharacterControl? Player;
    /// <summary>The snacks; the first six are filled at creation.</summary>
    public SnackData[] snackList = new SnackData[16];

    protected override void Awake()
    {
        InteractiveCanvasInitFunc(() =>
        {
            if (MainUI?.ShowCanvas(CanvasTypeIdent.CanvasSelect2, true) is { } canvas) SnackCabinetUpdate(canvas);
        });
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        snackList[0] = new(ItemIdent.Bread, IconTypeIdent.Bread);
        snackList[1] = new(ItemIdent.MineralWater, IconTypeIdent.MineralWater);
        snackList[2] = new(ItemIdent.Sausage, IconTypeIdent.Sausage);
        snackList[3] = new(ItemIdent.InstantNoodles, IconTypeIdent.InstantNoodles);
        snackList[4] = new(ItemIdent.Coke, IconTypeIdent.Coke);
        snackList[5] = new(ItemIdent.PotatoChip, IconTypeIdent.PotatoChip);
    }

    protected override void Start() => InteractiveTextSet(InteractiveStr);

    /// <summary>Fills the option canvas with the snack option.</summary>
    public void SnackCabinetUpdate(GameObject canvas)
    {
        if (MainUI is null || Player is null) return;
        MainUI.CanvasSelect2CommonUpdate(canvas, T.SnackTitle);
        MainUI.CanvasSelect2BtSet(canvas, 1, new CanvasSetData
        {
            TitleStr = T.SnackTitle, bt1Sprite = EventPic, bt1Str = T.SnackLabel(Player.CheckFacilityUse(FacilityIdent.GetSnack)),
            bt1Func = GetSnackFunc,
        });
    }

    /// <summary>The snack option's action: the day's use is spent only once the snack is in the bag.</summary>
    public void GetSnackFunc(GameObject canvas)
    {
        if (MainUI is not { } ui || Player is null) return;
        if (Player.CheckFacilityUse(FacilityIdent.GetSnack))
        {
            ui.NoticeCanvasLite1Show(T.SnackUsed);
            return;
        }
        var snack = snackList[GameRandom.Range(0, SnackCount)];
        var name = Player.getItemButtonData((int)snack.itemId).name;
        var r = ui.GiveGood((int)snack.itemId, false, true);
        if (r == PlayerInteractiveStatusIdent.HasOwned)
        {
            ui.CanvasInfo6Show(T.SnackFullTitle, name + T.SnackFullTail, (int)snack.iconId, false, ui.HideCanvas, T.Confirm);
            return;
        }
        if (r != PlayerInteractiveStatusIdent.OK) return;
        Player.UseFacility(FacilityIdent.GetSnack, false);
        ui.CanvasInfo6Show(T.SnackGotTitle, name, (int)snack.iconId, false, ui.HideCanvas, T.Confirm);
    }
}
