namespace Game.City;

/// <summary>The bank's panels (copies under "MainUI/SecondSpaceCanvases") and the texts it shows.</summary>
public static class BankPaths
{
    /// <summary>The panel set template under "MainUI/Templates"; its copy carries the same name.</summary>
    public const string PanelSet = "CanvasBank";
    /// <summary>The copy of the place-menu template that greets the player.</summary>
    public const string Welcome = "CanvasBankWelcome";
    public const string Business = "CanvasBankBaseBussiness";
    public const string Deposit = "CanvasBankDeposit";

    public const string BusinessTitle = "TitleText";
    public const string BusinessInfo = "InfoImage/InfoText";
    public const string DepositTitle = "BackImage/TitleText";
    public const string Input = "BackImage/InputField";
    public const string AllButton = "BackImage/AllButton";
    public const string ConfirmButton = "BackImage/Button1";
    public const string CancelButton = "BackImage/Button2";
    public const string DepositClose = "BackImage/CloseButton";

    public const string WelcomeText = "银行：本银行支持存款/取款/查询/捐款，更多业务逐步上线。。。\n\n\n\n您的账户当前存款上限为: 10,000W（一个亿），后续开放升级功能。";
    public const string BusinessInfoStart = "点击下方按钮办理 存款/取款 业务。\n\n您的账户余额为: ";
    // 0.0000311 a day is 0.00311 percent; the rate is shown to two figures like the yield per ten thousand.
    public const string BusinessInfoEnd = "。\n\n存款利率为：0.0031%（万份收益0.31），存款利息每日结算。";

    public const string FormatError = "格式错误！请输入数字！";
    public const string TooLarge = "输入金额过大！";
    public const string NotPositive = "输入金额需大于0";
    public const string DonateQuestion = "捐款不会带来任何好处，仅用于金钱较多的玩家（财务自由大佬）减少资金，请确认是否捐款？";
    public const string Donated = "捐款成功！";
    public const string BalanceShort = "账户余额不足！";
    public const string Withdrawn = "取款成功，金额已到账！";
    public const string Deposited = "存款成功，明日开始每日发放利息！";
    public const string OverCap = "超过账户最大额度，超出部分未存入！";
}
