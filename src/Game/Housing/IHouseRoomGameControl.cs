using Engine;

namespace Game.Housing;

/// <summary>What the player needs of the home scene's controller (on "GameController" of "HouseRoomScene") while
/// the player is at home and the city's hub and UI do not exist.</summary>
/// <remarks>The home scene's controller implements it; the player binds it when the home scene starts
/// (<see cref="Game.Player.MainCharacterControl.EnterHouseRoomScene"/>), the home PC when it wakes. The members
/// with a body are the PC's; a controller that does not provide one logs it, so the missing box is found.</remarks>
public interface IHouseRoomGameControl
{
    /// <summary>The home scene's day number.</summary>
    int TotalDays { get; }

    /// <summary>Spends game hours on the home scene's clock.</summary>
    void UseTime(float hours);

    /// <summary>A new copy of the home scene's one-button note with the text; its button runs the action (when
    /// given) and closes that copy.</summary>
    void CanvasInfo1ShowNew(string infoText, Action? confirmButtonAction);

    /// <summary>The home scene's short notice "NoticeCanvasLite1", hidden 1.5 s later.</summary>
    void NoticeCanvasLiteShow(string str) => Missing(nameof(NoticeCanvasLiteShow), str);

    /// <summary>Refreshes the home scene's HUD (money and status bars).</summary>
    bool showPlayerData()
    {
        Missing(nameof(showPlayerData), "");
        return false;
    }

    /// <summary>The home scene's yes/no box: confirming runs the action and closes the box; cancelling closes it.</summary>
    void ShowCanvasSelect1(string InteractiveStr, Action confirmButtonAction) => Missing(nameof(ShowCanvasSelect1), InteractiveStr);

    /// <summary>The home scene's yes/no box whose second button plays a rewarded video: <paramref name="bt1Str"/>
    /// runs the confirm action, <paramref name="bt2Str"/> runs the ad action at the video's reward.</summary>
    void ShowCanvasSelect1Ad(string InteractiveStr, string bt1Str, Action confirmButtonAction, string bt2Str, Action adButtonAction) =>
        Missing(nameof(ShowCanvasSelect1Ad), InteractiveStr);

    /// <summary>The home scene's one-button note; its button runs the action (when given) and closes it.</summary>
    void ShowCanvasInfo1(string infoText, Action? confirmButtonAction) => Missing(nameof(ShowCanvasInfo1), infoText);

    /// <summary>The home scene's short summary box, hidden by itself after 2 s.</summary>
    void ShowCanvasInfo2(string str) => Missing(nameof(ShowCanvasInfo2), str);

    private static void Missing(string what, string text) =>
        Log.For("housing").Warn($"the home controller has no {what}; \"{text}\" is not shown");
}
