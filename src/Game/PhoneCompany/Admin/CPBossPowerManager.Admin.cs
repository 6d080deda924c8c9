/*
 * Draws the administration board and carries out its purchases. CanvasAdminDeparmentBoardUpdate
 * fills the reward rows and the category buttons; a category button opens AdminEquipManPanelShow,
 * which builds up to six buy buttons on the component-list canvas. Each of those carries
 * EquipBuyFunc, which records the purchase through the company control, rebuilds the panel and
 * starts a reward the purchase completed. Ownership is read from the company control on each
 * redraw, so a purchase has to be recorded before anything is drawn again.
 */
using Engine;
using Engine.Core;
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.PhoneCompany;

// The administration board: equipment categories, purchases and unlock rewards.
public partial class CPBossPowerManager
{
    /// <summary>
    /// Index of the administration board in CanvasBoardsList, used to redraw it after a reward.
    /// </summary>
    public const int AdminBoard = 6;

    /// <summary>Per category 1..5: board button, panel title from the board, title after a purchase, panel text.</summary>
    public static readonly (string Button, string Title, string TitleAfterBuy, string Text)[] EquipCategories =
    [
        ("办公设施建设", "办公设施建设", "办公设施建设", "点击下方购买办公区设施"),
        ("食堂设施建设", "食堂设施建设", "食堂建设", "点击下方购买食堂设施"),
        ("总裁专属设施", "总裁专属设施建设", "总裁专属设施建设", "点击下方购买总裁专属设施"),
        ("运动空间设施", "运动空间设施建设", "运动空间设施建设", "点击下方购买运动空间设施"),
        ("影音娱乐设施", "影音娱乐设施建设", "影音娱乐设施建设", "点击下方购买影音娱乐设施"),
    ];

    /// <summary>Per reward 1..4: the board text, the buff mode and the message on achieving it.</summary>
    public static readonly (string Board, PlayerBuffModeIdent Mode, string Message)[] EquipRewards =
    [
        ("在公司时，玩家体力值将不再消耗！", PlayerBuffModeIdent.NoConsumeSatietyMode, "已达成设施解锁奖励: 在公司内不再消耗体力!"),
        ("在公司时，玩家健康值将不再消耗！", PlayerBuffModeIdent.NoConsumeHealthyMode, "已达成设施解锁奖励: 在公司内不再消耗健康!"),
        ("在公司时，玩家心情值将不再消耗！", PlayerBuffModeIdent.NoConsumeMoodMode, "已达成设施解锁奖励: 在公司内不再消耗心情!"),
        ("在公司时，所有设施免费使用！", PlayerBuffModeIdent.FreeFacilityMode, "已达成设施解锁奖励: 公司内所有设施免费使用!"),
    ];

    /// <summary>A category panel shows the facilities 1..6 of its range.</summary>
    public const int EquipPerCategory = 6;

    /// <summary>Board 6's update: the title, the text, the four reward rows and the five category buttons.</summary>
    public void CanvasAdminDeparmentBoardUpdate(GameObject canvas)
    {
        // Adds only the children the board lacks, so it can run on each update, but it has to come
        // before the lookups below.
        CompanyPhoneAdminComposer.EnsureBoard(canvas);
        UIUtils.TextSetText(canvas, "TitleText", "行政部");
        UIUtils.TextSetText(canvas, "InfoText", "行政部负责公司设施的采购、建设和升级!");
        if (UIUtils.FindChild(canvas, "UnlockRewardGroup") is { } rewards) EquipUnlockRewardPanelUpdate(rewards);
        if (UIUtils.FindChild(canvas, "ButtonsGroup") is not { } group || group.transform.childCount == 0) return;
        var template = group.transform.GetChild(0).gameObject;
        template.SetActive(true);
        for (var type = 1; type <= EquipCategories.Length; type++)
        {
            var c = EquipCategories[type - 1];
            // A for loop has one variable for all its passes, so a click reading type itself would
            // pass 6; this copy keeps each button's own number.
            var equipType = type;
            UIUtils.ButtonCheckAndInstantiate(group, "Button" + type, template);
            UIUtils.ButtonSet(group, "Button" + type, null, c.Button, () => AdminEquipManPanelShow(equipType, c.Title, c.Text));
        }
    }

    /// <summary>The four reward rows: text, the achieved mark and the conditions button.</summary>
    public void EquipUnlockRewardPanelUpdate(GameObject rewardGroup)
    {
        if (BoardCompany is not { } cp || UIUtils.FindChild(rewardGroup, "Reward1") is not { } template) return;
        for (var n = 1; n <= EquipRewards.Length; n++)
        {
            var rewardId = n;
            var row = UIUtils.ButtonCheckAndInstantiate(rewardGroup, "Reward" + n, template);
            UIUtils.TextSetText(row, "Text", EquipRewards[n - 1].Board);
            // The -1 asks whether the condition holds now, without tying it to a row just bought.
            UIUtils.GObjSetActive(row, "Image/OkImage", cp.CheckEquipRewardHasUnlocked(n, -1));
            UIUtils.ButtonSetFunc(row, "Button", () => ShowEquipRewardCond(rewardId));
        }
    }

    /// <summary>The conditions card of one reward, each line with its own state.</summary>
    public void ShowEquipRewardCond(int rewardId)
    {
        if (BoardCompany is not { } cp || BoardUi is not { } ui) return;
        // Gives the "true" form only when all listed facilities are owned. Indices count within
        // the category: S(4, 2) looks at global row 13 × 3 + 2 = 41.
        string S(int type, params int[] indices) => Utils.MakeTrueFalseString(indices.All(i => cp.CheckHasBuyEquip(type, i)));
        // These conditions are written out by hand and must match RewardPairs and RewardAllRows in
        // the company control, which decide the unlock. S(5, 1, 2, 3, 4), for example, stands for
        // rows 52 to 55.
        var text = "设施奖励解锁条件\n\n" + rewardId switch
        {
            1 => "条件一: 解锁食堂设施[基础打饭窗口] (" + S(2, 1) + ")\n" + "条件二: 解锁食堂设施[餐厅桌椅] (" + S(2, 2) + ")\n",
            2 => "条件一: 解锁运动空间设施[游泳池] (" + S(4, 1) + ")\n" + "条件二: 解锁运动空间设施[公共浴室] (" + S(4, 2) + ")\n",
            3 => "条件一: 解锁影音娱乐设施[电影院] (" + S(5, 1) + ")\n" + "条件二: 解锁影音娱乐设施[售票台] (" + S(5, 2) + ")\n",
            4 => "条件: 解锁食堂、运动空间、影音娱乐层的所有设施\n"
                + "食堂设施: (" + S(2, 1, 2, 3, 4, 5, 6) + ")\n"
                + "运动空间设施: (" + S(4, 1, 2, 3, 4, 5, 6) + ")\n"
                + "影音娱乐设施: (" + S(5, 1, 2, 3, 4) + ")\n",
            _ => "",
        };
        ui.CanvasInfo1ShowNew(text, null);
    }

    /// <summary>The category panel on the component-list canvas: up to six buy buttons of the category's rows.</summary>
    public void AdminEquipManPanelShow(int equipType, string title, string text)
    {
        if (BoardCompany is not { } cp || BoardUi is not { } ui || CanvasComponentsList is not { } canvas || !EngineObject.IsAlive(canvas)) return;
        if (UIUtils.FindChild(canvas, "ManPanel") is not { } panel) return;
        UIUtils.ButtonSetFunc(panel, UiPaths.CloseButton, () => canvas.SetActive(false));
        UIUtils.TextSetText(panel, "BaseInfoText", title);
        UIUtils.TextSetText(panel, "BaseInfoText2", text);
        UIUtils.GObjSetActive(panel, "OptionList/EmptyText", false);
        if (UIUtils.FindChild(panel, "OptionList/Content") is not { } content || content.transform.childCount == 0) return;
        var template = content.transform.GetChild(0).gameObject;
        template.SetActive(true);
        // Hides entries left in the list under other names. The template and Button1 to Button6
        // are spared because the loop below sets or hides them itself.
        for (var i = content.transform.childCount - 1; i >= 0; i--)
        {
            var child = content.transform.GetChild(i).gameObject;
            if (child != template && !IsEquipButton(child.name)) child.SetActive(false);
        }
        for (var i = 1; i <= EquipPerCategory; i++)
        {
            var path = "Button" + i;
            var button = UIUtils.ButtonCheckAndInstantiate(content, path, template);
            CompanyPhoneAdminComposer.EnsureOwnedFrame(button);
            var data = new BuyButtonData
            {
                type = equipType, index = i, canvas = content, buttonPathStr = path, buyFunc = EquipBuyFunc,
            };
            // Fills name, price, picture and owned state from the row, and signals a missing or
            // unset row by writing -1 into index. That is why the button path was built from i
            // beforehand.
            cp.EquipDataSet(ref data);
            if (data.index == -1)
            {
                UIUtils.GObjSetActive(content, path, false);
                continue;
            }
            ui.BuyButtonSet2(data);
        }
        canvas.SetActive(true);
    }

    /// <summary>
    /// Accepts exactly "Button1" to "Button6": "Button7" fails on its digit and "Button10" on its
    /// length.
    /// </summary>
    private static bool IsEquipButton(string name) => name.Length == 7 && name.StartsWith("Button", StringComparison.Ordinal) && name[6] is >= '1' and <= '6';

    /// <summary>The purchase callback, run by the buy card once the price is paid: the facility is the company's,
    /// the panel is rebuilt, and a reward it completes starts at once.</summary>
    public void EquipBuyFunc(int equipType, int equipIndex)
    {
        if (BoardCompany is not { } cp || BoardUi is not { } ui) return;
        // Comes first because both the rebuilt panel and the reward check below read the owned
        // flag it sets.
        cp.BuyEquip(equipType, equipIndex);
        if (equipType is >= 1 and <= 5)
        {
            var c = EquipCategories[equipType - 1];
            AdminEquipManPanelShow(equipType, c.TitleAfterBuy, c.Text);
        }
        ui.NoticeCanvasLite1Show("恭喜解锁新的设施！");
        // Rewards are tried from 1 up and the first match is returned, or -1 for none. Buying
        // facility 2 of category 4 (row 41) with row 40 already owned gives 2.
        var r = cp.CheckHasRewardAchieve(equipType, equipIndex);
        if (r <= 0) return;
        BoardPlayer?.EnterBuffMode(EquipRewards[r - 1].Mode);
        // Rewards 1 to 3 also set a state on the company control; reward 4 has only the buff mode
        // entered above.
        switch (r)
        {
            case 1: cp.SetNoConSatietyState(); break;
            case 2: cp.SetNoConHealthy(); break;
            case 3: cp.SetNoConMood(); break;
        }
        // Redraws the board so that the new reward shows its achieved mark; a board not yet built
        // or already destroyed is skipped.
        if (CanvasBoardsList.Length > AdminBoard && CanvasBoardsList[AdminBoard].canvas is { } board && EngineObject.IsAlive(board))
            CanvasAdminDeparmentBoardUpdate(board);
        ui.CanvasInfo1ShowNew(EquipRewards[r - 1].Message, null);
    }
}
