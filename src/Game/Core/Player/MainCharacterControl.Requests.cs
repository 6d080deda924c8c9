namespace Game.Core.Player;

// Requested by the hub (GameControl): the player helper replaces each with the real member and deletes it here.
public partial class MainCharacterControl
{
    // requested: status step
    public int getPlayerSatiety() => 100;
    // requested: status step
    public int getPlayerHealthy() => 100;
    // requested: status step
    public int getPlayerMood() => 100;
    // requested: satiety decay (refuses values below 1)
    public void setPlayerCurrSatiety(int value) { }
    // requested: mood 0 takes health
    public void setPlayerCurrHealthy(int value) { }
    // requested: developer money buttons (a change of money)
    public void setPlayerMoney(double change) { }
    // requested: developer fill-up button
    public void FillStatusToMaximum() { }
    // requested: movement step
    public void Move(float dx, float dy) { }
    // requested: first frame
    public void EnterMainScene() { }
    // requested: scene hand-off
    public void EnterSubScene(string sceneName) { }
    // requested: the day end
    public void OneDayEnd(bool needGoHome) { }
    // requested: position save every 5 s
    public void SavePlayerPos() { }
    // requested: leaving an interior
    public void SetPlayerPosition(float x, float y) { }
    // requested: return from the home scene and interiors
    public void ResetSpeedMultipiler() { }
    // requested: return from the home scene
    public bool DrivingVehiclesIntoScene() => false;
    // requested: return from the home scene
    public void ClearDrivingVehiclesIntoScene() { }
    // requested: return from the home scene
    public void UseVehicle() { }
    // requested: the day end in the phone company tower (current shelter is the tower bed, 7)
    public bool IsShelterInCompanyTower() => false;
}
