namespace Game.Housing;

/// <summary>What the player needs of the home scene's controller (on "GameController" of "HouseRoomScene") while
/// the player is at home and the city's hub and UI do not exist.</summary>
/// <remarks>The home scene's controller implements it; the player binds it when the home scene starts
/// (<see cref="Game.Player.MainCharacterControl.EnterHouseRoomScene"/>).</remarks>
public interface IHouseRoomGameControl
{
    /// <summary>The home scene's day number.</summary>
    int TotalDays { get; }

    /// <summary>Spends game hours on the home scene's clock.</summary>
    void UseTime(float hours);

    /// <summary>A new copy of the home scene's one-button note with the text; its button runs the action (when
    /// given) and closes that copy.</summary>
    void CanvasInfo1ShowNew(string infoText, Action? confirmButtonAction);
}
