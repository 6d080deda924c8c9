using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.UI;

namespace Game.Housing;

// Going home: the go-home canvas, entering and leaving a bought flat, and where the flats lie.
public partial class ShelterManager
{
    public const string GoHomeTitle = "房子选择";
    public const string GoHomeInfo = "选择今晚入住的房子：";
    public const string LeaveHomeQuestion = "是否要离开家？";

    /// <summary>Where the player comes out of a flat: 2 units below the community building.</summary>
    public const string CommunityBuildingPath = "MainCity/Buildings/RegalCommunity";

    #region Go home

    /// <summary>Builder of the go-home canvas (61): one button per held home of community <see cref="CurComtyId"/>,
    /// button n for shelter n.</summary>
    public void GoHomeSelect(GameObject canvas)
    {
        UIUtils.TextSetText(canvas, "TitleImage/TitleText", GoHomeTitle);
        UIUtils.TextSetText(canvas, "InfoBar/InfoText", GoHomeInfo);
        UIUtils.ButtonSetFunc(canvas, "CloseButton", () => MainUI?.CloseAllCanvas());
        var group = UIUtils.FindChild(canvas, "ButtonList/ButtonGroup");
        var list = getOwnedComtyHouseList(CurComtyId);
        for (var n = 1; n <= 10; n++)
        {
            var path = "Button" + n;
            if (n >= list.Length || !list[n].owned)
            {
                UIUtils.GObjSetActive(group, path, false);
                continue;
            }
            var home = list[n];
            UIUtils.GObjSetActive(group, path, true);
            UIUtils.ImageSetImage(group, path + "/Image", home.picture);
            var houseId = n;
            UIUtils.ButtonSet(group, path, null, home.name, () => GoHomeButton(houseId));
        }
    }

    /// <summary>A rented room is the home scene (the room chosen goes along); a let flat refuses; a flat is entered.</summary>
    public void GoHomeButton(int houseId)
    {
        if (houseId < (int)ShelterIdent.RichHouse1)
        {
            GameController?.PlayHouseRoomSubGame(houseId);
            return;
        }
        if (getHouseData(houseId).isRentOut)
        {
            MainUI?.CanvasInfo1ShowNew(LetHouseRefusal, null);
            return;
        }
        MainUI?.CloseAllCanvas();
        GameController?.GoHome(houseId, false);
    }

    /// <summary>The rented room the home scene shows: the one chosen on the go-home canvas while it is still held,
    /// else the first held room of 1, 2, 3; 0 when none is held.</summary>
    public static int ChosenHomeRoom(Player.MainCharacterControl player)
    {
        var chosen = player.HouseRoomChosen;
        if (chosen is >= 1 and <= 3 && player.CheckHouseOwned(chosen)) return chosen;
        for (var id = 1; id <= 3; id++)
            if (player.CheckHouseOwned(id)) return id;
        return 0;
    }

    public void SelectGoHomeComty(int comtyId) => CurComtyId = comtyId;

    #endregion

    #region Flats

    /// <summary>The interior of flat 4 to 6, or null.</summary>
    public HouseController? GetHouse(int houseId) =>
        houseId is >= (int)ShelterIdent.RichHouse1 and <= (int)ShelterIdent.RichHouse3 ? houseList[houseId - 4] : null;

    /// <summary>The interior object of flat 4 to 6 ("SecondSpace/RichHouseType1" to 3), or null.</summary>
    public GameObject? GetHouseInterior(int houseId) => GetHouse(houseId)?.gameObject;

    /// <summary>The built body of a flat, or null while it is not built.</summary>
    public GameObject? getHouseObj(int houseId) => GetHouse(houseId)?.GetBody();

    public bool checkIfPlayerInHouse(float x, float y) => getHousePlayerIn(x, y) != 0;

    /// <summary>The id of the first interior whose range box holds the point; 0 when none does.</summary>
    public int getHousePlayerIn(float x, float y)
    {
        foreach (var h in houseList)
            if (h is not null && h.checkIfPosInRange(x, y)) return h.houseId;
        return 0;
    }

    /// <summary>4 + the list index of the interior holding the point; 0 when none does.</summary>
    public int getPlayerHouseIn(float x, float y)
    {
        for (var i = 0; i < houseList.Length; i++)
            if (houseList[i] is { } h && h.checkIfPosInRange(x, y)) return 4 + i;
        return 0;
    }

    /// <summary>Deactivates the interiors; built bodies are not destroyed.</summary>
    public void hideAllHouse()
    {
        foreach (var h in houseList) h?.gameObject.SetActive(false);
    }

    /// <summary>The hub has hidden the city: a rented room is the home scene; a flat shows its interior, built,
    /// furnished and with the player inside.</summary>
    public void EnterHouse(GameObject mainCity, int houseId)
    {
        MainCity = mainCity;
        CurHouseId = houseId;
        var roomScene = EngineContext.Current.Scenes.IsRegistered(Game.UI.Kit.SceneNames.HouseRoom);
        if (houseId < (int)ShelterIdent.RichHouse1 && roomScene)
        {
            GameController?.PlayHouseRoomSubGame(houseId);
            return;
        }
        // The hub has hidden the city already: a home that cannot be shown sends the player back out.
        if (GetHouse(houseId) is not { } house)
        {
            HousingLog.Warn("house " + (ShelterIdent)houseId + " has no interior; back to the community gate");
            _ExitHouse();
            MainUI?.NoticeCanvasLite1Show(HomeUnavailableNotice);
            return;
        }
        house.gameObject.SetActive(true);
        MainUI?.ShowPlaceHouseButton();
        house.EnterHouse(houseId);
    }

    /// <summary>The flat's exit: asks first; cancelling hides the mask.</summary>
    public void ExitHouse()
    {
        if (MainUI is null)
        {
            _ExitHouse();
            return;
        }
        MainUI.ShowCanvasSelect1(LeaveHomeQuestion, _ExitHouse, () => MainUI.closeMask());
    }

    /// <summary>Leaves the current flat without asking, 2 units below the community building.</summary>
    public void _ExitHouse()
    {
        MainUI?.HidePlaceHouseButton();
        MainUI?.CloseAllCanvas();
        var gate = GameObject.Find(CommunityBuildingPath);
        if (GameController is not null && gate is not null)
            GameController.ExitSecSpace(new Vector2(gate.transform.position.X, gate.transform.position.Y - 2f));
        HousingLog.Info("CurHouseId: " + (ShelterIdent)CurHouseId);
        if (GetHouse(CurHouseId) is { } house)
        {
            house.ExitHouse();
            house.gameObject.SetActive(false);
        }
        else Player?.SetCurHouseIdPlayerIn(0, UnHSIdent.No);
    }

    #endregion
}
