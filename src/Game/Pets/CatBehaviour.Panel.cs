using Engine.Core;
using Engine.Timing;
using Game.Player;
using Game.UI;

namespace Game.Pets;

// The pet panel of an adopted cat: play once a day, and send it home or let it follow.
public partial class CatBehaviour
{
    public const string PlayedTodayText = "今天撸过猫啦，摸太多猫猫会烦的哦！";
    public const string PlayedText = "和猫猫玩耍，心情大好! 魅力+{0}";
    public const string SentHomeText = "你的宠物回家去了。";
    public const string WillFollowText = "出门后，你的宠物将会跟随你。";
    public const string StaysHomeText = "出门后，宠物将保持待在家中。";
    public const string BusyText = "你的宠物正在行动呢，请等一会儿再命令它！";
    public const string FollowLabel = "设置跟随";
    public const string UnfollowLabel = "取消跟随";

    public const string Content = "CanvasPetInteractive/Content/";
    public const string CallLook = "CallPetoutlook", HomeLook = "PetGohomeoutlook";

    /// <summary>The open pet panel, or null.</summary>
    public GameObject? PetPanel;

    /// <summary>Opens a copy of the pet panel under the UI's private holder (or the UI itself).</summary>
    public void ShowPetPanel()
    {
        if (CanvasPetInteractiveTemplate is null || MainUIObj is null) return;
        ClosePetPanel();
        var parent = (PrivCanvas ?? MainUIObj).transform;
        PetPanel = GameObject.Instantiate(CanvasPetInteractiveTemplate, parent);
        PetPanel.name = PetsComposer.PetPanelName;
        UIUtils.ButtonSetFunc(PetPanel, Content + "CloseButton", ClosePetPanel);
        UIUtils.ButtonSetFunc(PetPanel, Content + "Button1", Play);
        SetButton2(PetPanel);
        PetPanel.SetActive(true);
    }

    public void ClosePetPanel()
    {
        if (PetPanel is null) return;
        PetPanel.SetActive(false);
        GameObject.Destroy(PetPanel);
        PetPanel = null;
    }

    private void Play()
    {
        var used = Player?.UseFacility(FacilityIdent.PlayWithPetAdopted, false);
        if (used == PlayerInteractiveStatusIdent.IsUsing) Notice(PlayedTodayText);
        else if (used == PlayerInteractiveStatusIdent.OK) Notice(string.Format(PlayedText, Player!.facilityAttrAddLast));
        else if (used is { } refused) MainUI?.NoticeCanvasLite1Show(refused);
        ClosePetPanel();
    }

    private void SetButton2(GameObject panel)
    {
        const string b = Content + "Button2";
        var home = IsInHome;
        UIUtils.GObjSetActive(panel, b + "/" + CallLook, home && Data.keepHome);
        UIUtils.GObjSetActive(panel, b + "/" + HomeLook, !(home && Data.keepHome));
        if (!home && Data.keepHome)
        {
            // Out with the player and told to keep home: nothing to do until it is at home.
            UIUtils.ButtonSetFunc(panel, b, () => { });
            return;
        }
        if (home && Data.keepHome)
        {
            UIUtils.TextSetText(panel, b + "/" + CallLook + "/Text", FollowLabel);
            UIUtils.ButtonSetFunc(panel, b, () => Command(() => SetKeepHome(false), WillFollowText));
        }
        else if (home)
        {
            UIUtils.TextSetText(panel, b + "/" + HomeLook + "/Text", UnfollowLabel);
            UIUtils.ButtonSetFunc(panel, b, () => Command(CatGoHome, StaysHomeText));
        }
        else UIUtils.ButtonSetFunc(panel, b, () => Command(CatGoHome, SentHomeText));
    }

    /// <summary>One command to the cat, at most one every 3 seconds of game time; a refused one changes nothing.</summary>
    private void Command(Action act, string notice)
    {
        if (Time.time - LastCallPetTime < CommandInterval)
        {
            Notice(BusyText);
            return;
        }
        act();
        Notice(notice);
        ClosePetPanel();
        LastCallPetTime = Time.time;
    }

    private void Notice(string text)
    {
        if (IsMainScene) MainUI?.NoticeCanvasLite1Show(text);
        else HouseRoomGameController?.NoticeCanvasLiteShow(text);
    }
}
