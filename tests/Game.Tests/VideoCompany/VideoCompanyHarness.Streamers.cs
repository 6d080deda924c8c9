using Game.Tests.Harness;
using Game.VideoCompany;
using Game.VideoCompany.LiveRooms;
using Game.VideoCompany.Record;

namespace Game.Tests.VideoCompany;

// Streamers and live rooms: signed streamers set by hand, the draws steered, the rooms' panels.
internal static partial class VideoCompanyHarness
{
    public const string ToastCanvas = "MainUI/NoticeCanvasLite1";
    public const string InfoBox = "MainUI/CanvasInfo1";
    public const string List = "MainUI/CanvasList1";
    public const string StreamerPanel = "MainUI/" + LiveRoomTexts.StreamerCanvas;
    public const string PanelButtons = StreamerPanel + "/" + LiveRoomTexts.PanelBack + LiveRoomTexts.ButtonPath;

    public static string RoomPath(int room) => StaffRegion + "/" + CompanyVideoLiveRoomsComposer.RoomName + room;

    public static string RoomButton(int room) => RoomPath(room) + "/Interactive/Canvas/InteractiveButton";

    public static string ListOption(int n) => List + "/" + LiveRoomTexts.OptionPath + n;

    public static string ToastText(this GameWorld game) => game.World.IsShown(ToastCanvas) ? game.World.TextAt(ToastCanvas + "/Text") : "";

    public static string InfoBoxText(this GameWorld game) => game.World.IsShown(InfoBox) ? game.World.TextAt(InfoBox + "/InfoText") : "";

    /// <summary>Puts a streamer of <paramref name="popularity"/> and <paramref name="salary"/> into <paramref name="room"/>.</summary>
    public static CVStaffData SignWith(this GameWorld game, int room, int popularity, int salary)
    {
        var company = game.Company();
        Assert.True(game.Sign(room, company.CalcQualityLevelByPopularity(popularity)));
        var s = company.Data.CVLRoomDataList[room - 1].zhuboData;
        s.popularity = s.moneyGains = popularity;
        s.salary = salary;
        company.Data.CVLRoomDataList[room - 1].controller?.RefreshRoomDisplay();
        return s;
    }

    /// <summary>Every draw from now on lands at <paramref name="sample"/> of its range.</summary>
    public static void DrawAt(this GameWorld game, double sample) => game.Context.Random.UseSource(new FixedSource(sample));

    public static CVLiveBroadCastRoomBehaviour RoomOf(this GameWorld game, int room) => game.Part<CVLiveBroadCastRoomBehaviour>(RoomPath(room));

    /// <summary>A source whose every draw is the same fraction of its range.</summary>
    internal sealed class FixedSource(double sample) : Random
    {
        public override double NextDouble() => sample;
        protected override double Sample() => sample;
    }
}
