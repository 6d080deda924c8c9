/*
 * Fills the entrance menus and card list described below and handles what their buttons do. An
 * update method receives a canvas, writes its text and wires the buttons; the handlers run later,
 * on click, and stop or do nothing when Player or GameController is null at that moment. Charges
 * go through Player.setPlayerMoney with a negative amount, and the status it returns decides
 * whether the treatment or card is granted. Prices and refunds come from two static methods that
 * touch no state. Values captured while a menu or question is being filled, such as a quoted
 * price, stay fixed until it is filled again.
 */
using Engine.Core;
using Engine.UI;
using Game.Player;
using Game.Tasks;

namespace Game.UI;

// The places where the player works, is treated or trains: the two job notices, the hospital's entrance with its
// treatment and the ward of the story, the gym's workout and its VIP cards.
public partial class UIManager
{
    /// <summary>
    /// Display text only: JobNotice shows it and the work itself is left to the sub-game, so
    /// changing a figure here changes no cost.
    /// </summary>
    public const string BuildingSiteNotice =
        "告示：\n工地招聘搬砖工人，工资干完活立马结算，多干多得。\n提示：\n\t工作时长：4小时\n\t体力 - 40\n\t健康 - 10\n\t心情 - 10";
    public const string FactoryNotice =
        "告示：\n工厂流水线招聘打螺丝工人，工资干完活立马结算，多干多得。手速快优先。\n提示：\n\t工作时长：4小时\n\t体力 - 40\n\t健康 - 10\n\t心情 - 10";

    public const string HospitalText = "医院：就诊请前往门诊挂号，住院前往住院部，急诊左侧急诊大楼。\n\n门诊时间：\n上午9:00~12:00\n下午14:00~18:00";
    public const string NoTreatmentNeeded = "身体状态很棒，无需治疗!";
    public const string TreatmentDone = "治疗完成，感觉身体到达了巅峰!";
    public const string TreatmentConfirmLabel = "接受治疗";
    public const string TreatmentAdLabel = "观看广告免费治疗";

    /// <summary>The story task whose hospital stages open the ward from the entrance menu.</summary>
    public const string WardTaskId = "Task_Jiangyu_1";
    /// <summary>
    /// Both ends are inclusive in WardOpen, so stages 5, 6, 7, 8 and 9 open the ward, while 4 and
    /// 10 do not.
    /// </summary>
    public const int WardFirstStage = 5;
    public const int WardLastStage = 9;

    public const string GymText = "健身房：热爱运动，任何季节都是健身季。\n本健身房配备了如下设备：\n全身锻炼器械：综合锻练器械\n体能锻炼器材：跑步机、划船机、健身自行车等。\n小型健身器材：哑铃、弹力带、握力器等。\n\n年卡、双人年卡已为您备好。";
    public const string GymVipWorkoutLabel = "VIP免费健身";
    public const string GymWorkoutLabel = "健身(79块)";
    public const string GymAlreadyVip = "当前已经是VIP了!";
    public const string GymNotVip = "当前不是VIP.";
    public const string GymTiredToday = "今天已经锻炼过了，太累了！";
    public const string GymWorkoutToast = "加油，我要练出好身材！";
    /// <summary>
    /// Ends with a line break because GymWorkout may append a physique line to it.
    /// </summary>
    public const string GymWorkoutSummary =
        "用时：1小时\n<color=#FF8900>体力-30</color>\n<color=#00B7FF>健康+30</color>\n<color=#FF3300>心情+5</color>\n";
    public const string GymRefunded = "退订成功。";
    public const string GymBuyCardTitle = "健身VIP办卡";

    /// <summary>A gym VIP card: its label on the card list, price, days and refund for each day left.</summary>
    public readonly record struct GymCard(int Type, string Label, double Price, int Days, float RefundPerDay);

    /// <summary>
    /// The order matters: GymRefund reads entry cardType - 1, and the card list puts entry i on
    /// button i + 1, so Type must stay equal to position + 1. The labels repeat price, days and
    /// refund as plain text and have to be edited together with the numbers.
    /// </summary>
    public static readonly GymCard[] GymCards =
    [
        new(1, "<color=#0072FF><size=48>VIP月卡</size></color><color=#6D6D6D>（1800块，30天，可退订->50/天)</color>", 1800, 30, 50),
        new(2, "<color=#0072FF><size=48>VIP年卡</size></color><color=#6D6D6D>（18000块，360天，可退订->40/天)</color>", 18000, 360, 40),
        new(3, "<color=#0072FF><size=48>看广告7天VIP</size></color><color=#6D6D6D>（免费，7天，可退订->100/天)</color>", 0, 7, 100),
    ];

    #region Job notices

    public void CanvasBuildingSiteUpdate(GameObject canvas) =>
        JobNotice(canvas, BuildingSiteNotice, "工地搬砖", () => GameController?.PlayMoveBrickSubGame());

    public void CanvasFactoryUpdate(GameObject canvas) =>
        JobNotice(canvas, FactoryNotice, "流水线打螺丝", () => GameController?.PlayFactorySubGame());

    /// <summary>
    /// Offers a single choice. The common fill runs first so that the button states set after it
    /// are the ones that remain, with the second and third buttons hidden.
    /// </summary>
    private void JobNotice(GameObject canvas, string notice, string label, Action work)
    {
        CanvasType2CommonUpdate(canvas, notice);
        UIUtils.GObjSetActive(canvas, "BackImage/Button1", true);
        UIUtils.ButtonSet(canvas, "BackImage/Button1", null, label, work);
        UIUtils.GObjSetActive(canvas, "BackImage/Button2", false);
        UIUtils.GObjSetActive(canvas, "BackImage/Button3", false);
    }

    #endregion

    #region Hospital

    /// <summary>The price of restoring health <paramref name="healthy"/> to 100, worked in single precision as the
    /// counter does (d x d x 0.1 x 0.5 + d x 300 for d = 100 - health); 0 or less means nothing to treat.</summary>
    public static double HospitalTreatmentPrice(int healthy)
    {
        // Health 60 gives d = 40, so 40 x 40 x 0.05 + 40 x 300 = 80 + 12000 = 12080. Health 99
        // gives about 300.05, with float rounding carried into the returned double.
        float d = 100 - healthy;
        // Health above 100 would make d negative and the linear term would turn the price into a
        // negative one; full health stops here too.
        if (d <= 0) return 0;
        float price = d * d * 0.1f * 0.5f + d * 300f;
        return price;
    }

    public static string TreatmentQuestion(double price) =>
        "是否花费" + UIUtils.MoneyStr(price) + "块进行治疗，恢复全部健康？\n（看广告免费治疗，可获得增益：3天内起床健康值回满）";

    public void CanvasHospitalUpdate(GameObject canvas)
    {
        UIUtils.TextSetText(canvas, EntranceText, HospitalText);
        CanvasType1CommonSet(canvas);
        showMask();
        EntranceButton(canvas, 2, "开药", () => EnterCanvas(CanvasTypeIdent.CanvasHospitalBuy));
        EntranceButton(canvas, 1, "就诊", HospitalTreat);
        // Checked while the menu is being filled, so a change of the task's stage shows up the
        // next time this method runs.
        if (WardOpen())
            EntranceButton(canvas, 3, "进入病房", () =>
            {
                CloseAllCanvas();
                GameController?.EnterHospitalRoom(true);
            });
    }

    /// <summary>Whether the story task is accepted and in its hospital stages.</summary>
    public static bool WardOpen() =>
        TaskManager.Instance?.GetTask(WardTaskId) is { IsAccepted: true, Stage: >= WardFirstStage and <= WardLastStage };

    /// <summary>
    /// The number n is appended to the option path, so it selects the button by name; the order of
    /// the calls does not matter.
    /// </summary>
    private void EntranceButton(GameObject canvas, int n, string label, Action action)
    {
        UIUtils.GObjSetActive(canvas, EntranceOption + n, true);
        UIUtils.ButtonSet(canvas, EntranceOption + n, null, label, action);
    }

    /// <summary>
    /// Quotes the price from current health, then asks. The confirm handler charges the quoted
    /// amount, even if health has changed since the question was opened.
    /// </summary>
    private void HospitalTreat()
    {
        if (Player is null) return;
        var price = HospitalTreatmentPrice(Player.getPlayerHealthy());
        if (price <= 0)
        {
            NoticeCanvasLite1Show(NoTreatmentNeeded);
            CloseAllCanvas();
            return;
        }
        ShowCanvasSelect1Ad(TreatmentQuestion(price), TreatmentConfirmLabel, () =>
        {
            // Health is restored only after the payment returns OK; any other status is shown as a
            // notice, and the canvases close either way.
            var r = Player.setPlayerMoney(-price);
            if (r == PlayerInteractiveStatusIdent.OK)
            {
                Player.acceptTreat(Player.getPlayerMaxHealthy());
                NoticeCanvasLite1Show(TreatmentDone);
            }
            else NoticeCanvasLite1Show(r);
            CloseAllCanvas();
        }, TreatmentAdLabel, () =>
        {
            AdHospitalTreat();
            CloseAllCanvas();
        });
    }

    /// <summary>The reward of the treatment video: full health, the ad box gone and three days of the bonus.</summary>
    public void AdHospitalTreat()
    {
        if (Player is null) return;
        Player.acceptTreat(Player.getPlayerMaxHealthy());
        CanvasSelect1Ad?.SetActive(false);
        Player.addAcceptTreatBuff();
    }

    #endregion

    #region Gym

    public void CanvasGymShopUpdate(GameObject canvas)
    {
        UIUtils.TextSetText(canvas, EntranceText, GymText);
        CanvasType1CommonSet(canvas);
        showMask();
        // With no player the comparison with null is false, so the menu is that of a non-member.
        // The value is captured here: the card button's answer and the workout label both follow
        // it, whereas GymRefund reads the days again on click.
        var vip = Player?.getGymVIPCardDays() > 0;
        EntranceButton(canvas, 3, "办卡", () =>
        {
            if (vip) NoticeCanvasLite1Show(GymAlreadyVip);
            else EnterCanvas(CanvasTypeIdent.CanvasGymBuyCard);
        });
        EntranceButton(canvas, 2, "退卡", GymRefund);
        EntranceButton(canvas, 1, vip ? GymVipWorkoutLabel : GymWorkoutLabel, GymWorkout);
    }

    private void GymWorkout()
    {
        if (Player is null) return;
        // Read before UseFacility, because the gain reported at the end is the difference between
        // the two readings.
        var before = Player.getPlayerAttribute().Pphysique;
        var r = Player.UseFacility(FacilityIdent.Fitness, false);
        // The facility was already used today. Returning here leaves the menu open and spends no
        // time.
        if (r == PlayerInteractiveStatusIdent.IsUsing)
        {
            NoticeCanvasLite1Show(GymTiredToday);
            return;
        }
        if (r != PlayerInteractiveStatusIdent.OK)
        {
            // A refused payment gains nothing (the facility spent no day's use).
            NoticeCanvasLite1Show(r);
            return;
        }
        // Physique going from 20 to 22 adds a "+2" line to the summary; an unchanged value adds
        // none.
        var gain = Player.getPlayerAttribute().Pphysique - before;
        NoticeCanvasLite1Show(GymWorkoutToast);
        // Matches the one hour named in the summary text; refused workouts return before reaching
        // it.
        GameController?.UseTime(1);
        CanvasInfo2Show(GymWorkoutSummary + (gain > 0 ? "<color=#FF7788>体魄+" + gain + "</color>\n" : ""));
        CloseAllCanvas();
    }

    /// <summary>What the held card refunds: its type's rate for each day left (0 for an unknown type), in single precision.</summary>
    public static double GymRefund(int cardType, int daysLeft)
    {
        // The range check keeps the index inside GymCards. Type 1 with 12 days left refunds 50 x
        // 12 = 600, and type 2 with 100 days left 40 x 100 = 4000.
        float rate = cardType is >= 1 and <= 3 ? GymCards[cardType - 1].RefundPerDay : 0f;
        float refund = rate * daysLeft;
        return refund;
    }

    private void GymRefund()
    {
        if (Player is null) return;
        var days = Player.getGymVIPCardDays();
        if (days <= 0)
        {
            NoticeCanvasLite1Show(GymNotVip);
            return;
        }
        // Worked out before the question, so the amount shown is exactly the amount paid on
        // confirmation, and returning the card afterwards cannot alter it.
        var refund = GymRefund(Player.getGymVIPCardType(), days);
        ShowCanvasSelect1("是否退订VIP会员？将退还您" + refund.ToString(System.Globalization.CultureInfo.InvariantCulture) + "。", () =>
        {
            Player.setPlayerMoney(refund);
            Player.GymReturnCard();
            NoticeCanvasLite1Show(GymRefunded);
            CloseAllCanvas();
        }, false);
    }

    public void CanvasGymBuyCardUpdate(GameObject? canvas)
    {
        if (canvas is null) return;
        UIUtils.TextSetText(canvas, "TitleText", GymBuyCardTitle);
        UIUtils.TextSetText(canvas, "InfoText", "");
        for (var i = 0; i < GymCards.Length; i++)
        {
            // Declared inside the loop so that each button's handler captures its own card.
            var card = GymCards[i];
            var path = "ButtonsGroup/Button" + (i + 1);
            UIUtils.GObjSetActive(canvas, path, true);
            // The video card bypasses payment: it is granted, and the canvases closed, in the
            // callback handed to the video loader and not directly on the click.
            if (card.Type == 3)
            {
                var adButton = UIUtils.FindChild(canvas, path)?.GetComponent<Button>();
                UIUtils.ButtonSet(canvas, path, null, card.Label, () => LoadRewardVideoMainThread(adButton, () =>
                {
                    Player?.GymBuyCard(card.Type, card.Days);
                    CloseAllCanvas();
                }));
            }
            else
                UIUtils.ButtonSet(canvas, path, null, card.Label, () =>
                {
                    GymBuyCardButtonClickedProcess(card.Type, card.Price, card.Days);
                    CloseAllCanvas();
                });
        }
        UIUtils.ButtonSet(canvas, "ButtonsGroup/ExitButton", null, LeaveLabel, () => CloseAllCanvas());
        UIUtils.ButtonSetFunc(canvas, UiPaths.CloseButton, () => CloseAllCanvas());
        canvas.SetActive(true);
    }

    /// <summary>Pays for a card and grants it; a shortfall of at most a tenth offers a video that grants it and
    /// takes the money to 0; any other refusal is toasted.</summary>
    public void GymBuyCardButtonClickedProcess(int cardType, double price, int days)
    {
        if (Player is null) return;
        // The status picks the outcome: OK grants the card at once, while the near miss grants it
        // only from the video's callback.
        var r = Player.setPlayerMoney(-price);
        switch (r)
        {
            case PlayerInteractiveStatusIdent.OK:
                Player.GymBuyCard(cardType, days);
                break;
            case PlayerInteractiveStatusIdent.MoneyBelowTenPercent:
                CanvasAd1Show(() =>
                {
                    Player.GymBuyCard(cardType, days);
                    // Sets the balance outright instead of subtracting, since the price is more
                    // than the player holds; the displayed data is refreshed after it.
                    Player.setPlayerCurrMoney(0);
                    showPlayerData();
                }, false);
                break;
            default:
                NoticeCanvasLite1Show(r);
                break;
        }
    }

    #endregion
}
