namespace Game.Guide;

/// <summary>The new-player guide's stage; also the row of its hint and narration tables.</summary>
public enum NPGStageIdent
{
    JustCome = 0,
    RentedRoom = 1,
    HasGoHome = 2,
    HasSleep = 3,
    HasOutDoor = 4,
    WaitForReadFirstChatMsg = 5,
    HasReadFirstChatMsg = 6,
    End = 7,
}
