/*
 * Holds the child paths, template names and player-facing texts with which the agent's control
 * finds and fills its panels. The door paths start at the city object, the panel paths at the root
 * of a panel copy, so a path only resolves on the panel its group belongs to. Children are looked
 * up by these strings at run time, so renaming an object in the scene breaks a lookup without any
 * compile error. As constants the values are compiled into the code that uses them, so a
 * separately built user such as a test assembly needs a rebuild after a change.
 */
namespace Game.Housing.Agent;

/// <summary>Paths and texts of the real-estate agent shared with tests.</summary>
public static class AgentPaths
{
    public const string Building = "MainCity/Buildings/RealEstateAgent";
    public const string DoorButton = Building + "/Interactive/Canvas/InteractiveButton";

    /// <summary>Template names under "MainUI/Templates"; their copies under "MainUI/ObjPrivCanvas" carry the same names.</summary>
    public const string HouseListPanel = "HouseListPanel";
    /// <summary>
    /// Awake finds the templates by these names, and Copy gives each copy its template's name,
    /// which keeps the names equal.
    /// </summary>
    public const string HouseManPanel = "HouseManPanel";
    public const string RentOutSetPanel = "RentOutSetPanel";
    public const string FindTenantPanel = "FindTenantPanel";
    /// <summary>The letting panel is a copy of the UI's picture card.</summary>
    public const string HouseRentOutPanel = "CanvasInfo9";

    public const string ListClose = "ManPanel/CloseButton";
    public const string ListContent = "ManPanel/OptionList/Content";

    public const string ManClose = "Panel/ButtonsGroup/CloseButton";
    public const string ManDefault = "Panel/ButtonsGroup/Button1";
    public const string ManSell = "Panel/ButtonsGroup/Button2";
    /// <summary>
    /// One button with two roles: shelter ids 1 to 3 get the lease renewal here, higher ids get the
    /// letting.
    /// </summary>
    public const string ManThird = "Panel/ButtonsGroup/Button3";
    public const string ManName = "Panel/NameText";

    public const string RentClose = "BackImage/ButtonsGroup/CloseButton";
    public const string RentLet = "BackImage/ButtonsGroup/Button1";
    public const string RentCancel = "BackImage/ButtonsGroup/Button2";
    /// <summary>
    /// The picture card brings no such label; EnsureAttrText has to add it before any text is
    /// written to this path.
    /// </summary>
    public const string RentAttr = "BackImage/AttrText";

    public const string SetClose = "Panel/ButtonsGroup/CloseButton";
    public const string SetSearch = "Panel/ButtonsGroup/Button1";
    public const string SetCount = "Panel/CntText";
    public const string SetRate = "Panel/SuccessRateText";
    public const string SetAdRate = "Panel/AdAddRateButton";
    public const string SetAdRateState = "Panel/AdAddRateStateText";
    public const string SetAdCount = "Panel/AdAddCntButton";
    public const string PriceSlider = "Panel/Sliders/RentPriceSlider";
    public const string DaysSlider = "Panel/Sliders/RentDaysSlider";
    public const string PriceDown = "Panel/Sliders/RentPriceDownButton";
    public const string PriceUp = "Panel/Sliders/RentPriceUpButton";
    public const string DaysDown = "Panel/Sliders/RentDaysDownButton";
    public const string DaysUp = "Panel/Sliders/RentDaysUpButton";

    public const string Finding = "FindingPanel";
    public const string CountDown = "FindingPanel/CountDownText";
    public const string FindEnd = "FindEndPanel";
    public const string Found = "FindEndPanel/FoundEventImage";
    public const string NotFound = "FindEndPanel/NotFoundEventImage";
    public const string Result = "FindEndPanel/ResultText";
    public const string Confirm = "FindEndPanel/ButtonsGroup/ConfirmButton";
    public const string CancelSearch = "FindEndPanel/ButtonsGroup/CancelButton";

    public const string MenuText = "房产中介：协助管理您的房产，将您名下闲置的房产拿来出租。";
    public const string NoGains = "目前还没有收益哦！";
    public const string LetNoDefault = "正在 出租中 的房子无法设置为默认住处。";
    public const string LetNoSale = "正在 出租中 的房子无法出售。";
    public const string CurNoLet = "设置为 [当前住处] 的房子无法出租。";
    public const string HasTenant = "该房子已有租客，如需更换租客请先取消出租！";
    public const string NotLet = "该房产未在出租中。。。";
    public const string NoSearchLeft = "今日次数用完啦!";
    public const string AdCapReached = "今日次数已达上限！";
    /// <summary>
    /// The 20 repeats LettingTerms.RateBonus as plain text, so the two must change together.
    /// </summary>
    public const string AdRateDone = "广告播放完成，接下来6次内成功率+20%";
    public const string AdCountDone = "广告播放完成，获得次数+1";
    public const string Signed = "签约成功！房产已出租！";
    public const string Sold = "卖房成功!";
    public const string Renewed = "续租成功！";
    /// <summary>Pressed while a search still runs: the running search goes on and no count is used.</summary>
    public const string SearchRunning = "正在寻找租客，请稍候……";
    /// <summary>A found tenant whose flat can no longer be let (sold, let or made the residence meanwhile).</summary>
    /// <summary>Only the bought flats are let; the tower bed is not.</summary>
    public const string NotAFlat = "只有锦程小区的商品房可以出租。";
    /// <summary>
    /// Shown by Sign before the fee is charged, so the player has paid nothing when it appears.
    /// </summary>
    public const string FlatGone = "该房产当前无法出租，签约已取消。";

    /// <summary>
    /// The 30-day unit, the 2 days of fee and the 10 days of penalty repeat the step in
    /// LettingTerms.Days, FeeDays and PenaltyDays; a change there needs this text edited as well.
    /// </summary>
    public const string RentOutInfo = "<size=40><color=#0084D2>出租房产：</color></size>将名下闲置的房产出租，每日收取一次租金，租期以30天为单位。\n  1、房产出租期间，无法进入、出售、设置默认住址。\n  2、确认出租后，需要一次性支付2天的房租作为房产中介人员帮助寻找租客的中介费用。\n\n<size=40><color=#0084D2>取消出租：</color></size>租期未到时取消出租将会违约，需要支付10天租金作为违约金。";
}
