using Engine.Storage;
using Game.Core;

namespace Game.Housing.PC;

/// <summary>Where the video-editing app stands: no order, or an order in progress.</summary>
public enum VideoCutAppUsingState
{
    Idle = 0,
    HasGetOrder = 1,
    EndState = 2,
}

/// <summary>One video-editing order: an offer of today's list, or the order in progress.</summary>
public struct OrderData
{
    /// <summary>The order type's name; empty for no order.</summary>
    public string typeStr;
    /// <summary>Taken from today's list (it is not offered again until the list is remade).</summary>
    public bool hasAccept;
    /// <summary>The pay, money.</summary>
    public double moneyGains;
    /// <summary>Work done, 0 .. <see cref="maxProgress"/>.</summary>
    public double progress;
    /// <summary>The workload: the pay times the single-precision 1.2.</summary>
    public double maxProgress;
    /// <summary>Days allowed, from the day it was taken.</summary>
    public int termDays;
    /// <summary>The game day it was taken; -1 in the list.</summary>
    public int startDayNo;

    public OrderData()
    {
        typeStr = "";
        startDayNo = -1;
    }

    /// <summary>An offer the list can show: a type, a pay and at least one day.</summary>
    public readonly bool IsUsable => !string.IsNullOrEmpty(typeStr) && moneyGains > 0 && termDays >= 1;
}

/// <summary>The saved record of the home PC ("PCData_JsonPath.json"), shared by the PC of every home.</summary>
public sealed class PCData : IFillMissing
{
    public const int OrderCount = 11;
    public const int LessonCells = 4;

    public VideoCutAppUsingState VCAppState = VideoCutAppUsingState.Idle;
    public OrderData CurrOrderData = new();
    /// <summary>Cells 1 to 3 are the courses: -1 not bought, else the classes studied; cell 0 is not used.</summary>
    public int[] NetLessonAppDataList = NewLessons();
    public OrderData[] VCOrderList = NewOrders();
    public int VCOrderLastRefreshDay = -1;

    public static int[] NewLessons() => Enumerable.Repeat(-1, LessonCells).ToArray();

    public static OrderData[] NewOrders() => Enumerable.Range(0, OrderCount).Select(_ => new OrderData()).ToArray();

    /// <summary>A short or missing offer list becomes 11 empty offers; a short course list is filled with "not bought".</summary>
    public void FillMissing()
    {
        if (VCOrderList is null || VCOrderList.Length != OrderCount) VCOrderList = NewOrders();
        for (var i = 0; i < VCOrderList.Length; i++) VCOrderList[i].typeStr ??= "";
        CurrOrderData.typeStr ??= "";
        if (NetLessonAppDataList is null || NetLessonAppDataList.Length < LessonCells)
        {
            var lessons = NewLessons();
            for (var i = 0; i < (NetLessonAppDataList?.Length ?? 0); i++) lessons[i] = NetLessonAppDataList![i];
            NetLessonAppDataList = lessons;
        }
        if (!Enum.IsDefined(VCAppState)) VCAppState = VideoCutAppUsingState.Idle;
        const string f = PCController.PCDataFileName;
        Ranges.ClampEach(f, nameof(NetLessonAppDataList), NetLessonAppDataList, -1, int.MaxValue);
        VCOrderLastRefreshDay = Ranges.Clamp(f, nameof(VCOrderLastRefreshDay), VCOrderLastRefreshDay, -1, GameControl.MaxLoadedDays);
        CurrOrderData = InRange(CurrOrderData, nameof(CurrOrderData));
        for (var i = 0; i < VCOrderList.Length; i++) VCOrderList[i] = InRange(VCOrderList[i], $"{nameof(VCOrderList)}[{i}]");
    }

    /// <summary>An order's money and work finite and 0 or more, its work done within its workload, its days and
    /// start day within theirs (logged once each).</summary>
    private static OrderData InRange(OrderData o, string at)
    {
        const string f = PCController.PCDataFileName;
        o.moneyGains = Ranges.Clamp(f, at + ".moneyGains", o.moneyGains, 0, double.MaxValue, 0);
        o.maxProgress = Ranges.Clamp(f, at + ".maxProgress", o.maxProgress, 0, double.MaxValue, 0);
        o.progress = Ranges.Clamp(f, at + ".progress", o.progress, 0, o.maxProgress, 0);
        o.termDays = Ranges.Clamp(f, at + ".termDays", o.termDays, 0, GameControl.MaxLoadedDays);
        o.startDayNo = Ranges.Clamp(f, at + ".startDayNo", o.startDayNo, -1, GameControl.MaxLoadedDays);
        return o;
    }
}
