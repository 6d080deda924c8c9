using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Housing;

namespace Game.Player;

// The player at home: the home scene's controller stands in for the city's hub and UI for the day number, the
// clock and the reminders of the player's day end.
public partial class MainCharacterControl
{
    /// <summary>The home scene's controller while that scene runs.</summary>
    public IHouseRoomGameControl? HouseRoomGameController;

    /// <summary>The rented room (1 to 3) chosen on the way home; the home scene shows it when it is held, else the
    /// first one held. 0 when none was chosen.</summary>
    public int HouseRoomChosen;

    /// <summary>The home scene starts: its controller on "GameController" becomes the player's partner there.</summary>
    public void EnterHouseRoomScene()
    {
        HouseRoomGameController = GameObject.Find(GamePaths.GameController)?.GetComponent<IHouseRoomGameControl>();
        if (HouseRoomGameController is null) PlayerLog.Warn("EnterHouseRoomScene: no home controller on \"" + GamePaths.GameController + "\"");
    }

    /// <summary>The home controller while its scene lives (a destroyed one counts as absent).</summary>
    private IHouseRoomGameControl? FindHouseRoom() =>
        HouseRoomGameController is Component c && !c ? null : HouseRoomGameController;

    /// <summary>Today's day number: the hub's, else the home scene's; -1 with neither (while scenes change).</summary>
    private int TodayNumber() =>
        FindGameController() is { } gc ? gc.TotalDays : FindHouseRoom() is { } home ? home.TotalDays : -1;

    /// <summary>A reminder of the day end: the city's note, else the home scene's; with neither, none.</summary>
    private void ShowReminder(string text)
    {
        if (FindMainUI() is { } ui) ui.CanvasInfo1Show(text, null);
        else FindHouseRoom()?.CanvasInfo1ShowNew(text, null);
    }

    /// <summary>Spends game hours on the clock of the scene the player is in. Between scenes the hours go straight
    /// onto the stored clock, which the next scene starts from, so no time is lost.</summary>
    public void UseTime(float usedTime)
    {
        if (FindGameController() is { } gc) gc.UseTime(usedTime);
        else if (FindHouseRoom() is { } home) home.UseTime(usedTime);
        else if (float.IsFinite(usedTime) && PlayerPrefs.HasKey(PrefKeys.MainSceneStartTime))
        {
            PlayerPrefs.SetFloat(PrefKeys.MainSceneStartTime, PlayerPrefs.GetFloat(PrefKeys.MainSceneStartTime) + usedTime);
            PlayerPrefs.Save();
        }
    }
}
