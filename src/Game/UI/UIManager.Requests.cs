namespace Game.UI;

// Requested by the hub (GameControl): the UI helper replaces each with the real member and deletes it here.
public partial class UIManager
{
    // requested: the clock step shows the time
    public void SetNowTime(int hours, int minutes) { }
    // requested: the day number on the HUD
    public void SetDayNum(int days) { }
    // requested: shown from 18:30
    public void showEndTodayButton(bool show) { }
    // requested: the status step refreshes the bars
    public void showPlayerData() { }
    // requested: interiors close every canvas
    public void HideCanvas() { }
    // requested: leaving an interior closes its canvases
    public void CloseAllSecCanvases() { }
    // requested: short refusals and results
    public void NoticeCanvasLite1Show(string text) { }
    // requested: the forced day end
    public void DailyTimeExhaustion() { }
    // requested: the forced day end at sea
    public void DailyTimeExhaustionContinueDaysStatus() { }
    // requested: the end-today button
    public void EndToday() { }
    // requested: the night screen
    public void SkyDark(bool needGoHome, int continueDaysState) { }
    // requested: the morning
    public void SkyDawn() { }
    // requested: the day end ends any NPC dialog
    public void ForceEndNPCDialog() { }
    // requested: fainting notices
    public void SatietyExhaustion() { }
    // requested: fainting notices
    public void HealthyExhaustion() { }
    // requested: treatment after fainting
    public bool acceptTreat(bool newPlayer) => false;
    // requested: revival after fainting
    public bool respawn() => false;
    // requested: restart closes the notice
    public void closeNoticeCanvas() { }
}

public partial class UIManager
{
    // requested: the interaction bases' default click opens the object's canvas
    public void ShowCanvas(CanvasTypeIdent canvasType) { }
}
