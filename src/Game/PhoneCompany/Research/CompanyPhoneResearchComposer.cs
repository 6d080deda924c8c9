using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.UI;
using Game.UI.Kit;
using static Game.UI.Kit.UiKit;

namespace Game.PhoneCompany;

/// <summary>Builds the department boards: the one board canvas the three research tabs share, with its develop board.</summary>
public static class CompanyPhoneResearchComposer
{
    public const string DepartmentBoardName = "DeparmentBoard";

    /// <summary>Fills a new copy of the tower's interior.</summary>
    public static void Compose(CompanyPhoneTowerParts parts) { }

    /// <summary>Canvases and templates under "MainUI": the department board goes into the boss PC's station.</summary>
    public static void ComposeUi(UiLayer layer, Transform mainUi)
    {
        foreach (var boards in StationBoards(mainUi)) DepartmentBoard(boards);
    }

    /// <summary>"BoardsGroup" of every boss PC station template under the UI: the object beside "OptionsSelGroup".</summary>
    internal static IEnumerable<Transform> StationBoards(Transform root)
    {
        var found = new List<Transform>();
        void Walk(Transform t)
        {
            if (t.Find("BoardsGroup") is { } boards && t.Find("OptionsSelGroup") is not null) found.Add(boards);
            for (var i = 0; i < t.childCount; i++) Walk(t.GetChild(i));
        }
        Walk(root);
        return found;
    }

    /// <summary>The department board (the station's own, or a new one): title, staff grade, the develop choices, the
    /// refusal while a station is empty and the develop board of one kind. Fits a board area of 1720 x 756.</summary>
    internal static GameObject DepartmentBoard(Transform boards)
    {
        var board = boards.Find(DepartmentBoardName)?.gameObject ?? Ui.Node(boards, DepartmentBoardName);
        if (board.transform.Find("ButtonsGroup") is not null) return board;
        board.SetActive(false);
        var t = board.transform;
        Label(t, "TitleText", "", 0, 8, new Vector2(900, 70), 46).bold = true;
        Label(t, "InfoText", "", 0, 80, new Vector2(1200, 96), 30);
        Btn(t, "ReturnButton", "返回上级", -700, 12, new Vector2(220, 72), LookIds.ButtonCancel, 30);
        Btn(t, "UnLockedButton", "查看全部设计", 680, 12, new Vector2(260, 72), LookIds.Button, 30);

        var notFull = Picture(Top(t, "StaffNoFullBoard", 0, 220, new Vector2(1000, 280)), LookIds.Panel);
        Label(notFull.transform, "Text", "部门工位尚未全部招满员工，无法开始研发！\n请先到部门楼层的工位招聘员工。", 0, 30,
            new Vector2(900, 220), 36);

        var group = Grid(t, "ButtonsGroup", 196, new Vector2(1440, 520), new Vector2(340, 90), 4);
        Btn(group.transform, "Button1", "", 0, 0, new Vector2(340, 90), LookIds.Button, 30);

        var develop = Picture(Top(t, "DevelopBoard", 0, 184, new Vector2(1100, 556)), LookIds.Panel);
        develop.SetActive(false);
        var d = develop.transform;
        Label(d, "TitleText", "", 0, 20, new Vector2(1000, 64), 42).bold = true;
        var info = Label(d, "InfoText", "", 0, 96, new Vector2(960, 160), 32, TextAnchor.UpperLeft);
        Btn(info.transform, "AdButton", "看广告补充体力", 340, 0, new Vector2(280, 80), LookIds.ButtonWarn, 28);
        var bar = Picture(Top(d, "DevelopProgressBar", 0, 290, new Vector2(860, 48)), LookIds.Track);
        var value = Picture(Ui.Node(bar.transform, "Value"), "bar_fill");
        var rt = (RectTransform)value.transform;
        rt.pivot = new Vector2(0, 0.5f);
        value.GetComponent<Image>()!.raycastTarget = false;
        Ui.Label(bar.transform, "DevProgressText", "", 28, Palette.Ink);
        BtnBottom(d, "DevelopButton", "", 0, 36, new Vector2(320, 92), LookIds.ButtonOk, 36);
        return board;
    }
}
