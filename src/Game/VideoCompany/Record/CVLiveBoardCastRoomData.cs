using System.Text.Json.Serialization;
using Game.VideoCompany.LiveRooms;

namespace Game.VideoCompany.Record;

/// <summary>One live room: its signed streamer and the streamer's daily change.</summary>
public sealed class CVLiveBoardCastRoomData
{
    public bool hasSignedVTuber;
    /// <summary>The room's scene component while the interior is built; never saved.</summary>
    [JsonIgnore] public CVLiveBroadCastRoomBehaviour? controller;
    /// <summary>The signed streamer; kept after a termination, only the flag is cleared.</summary>
    public CVStaffData zhuboData = new() { name = "no" };
    /// <summary><c>moneyGains</c> − <c>salary</c> of the signed streamer; 0 when not signed.</summary>
    public int moneyChanged;

    public void FillMissing()
    {
        zhuboData ??= new CVStaffData { name = "no" };
        zhuboData.FillMissing(nameof(CVData.CVLRoomDataList));
        if (!hasSignedVTuber) moneyChanged = 0;
    }
}
