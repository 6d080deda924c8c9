namespace Game.UI;

// Members other subsystems call before the UI implements them.
public partial class UIManager
{
    public void ForceEndNPCDialog() { }
    public void ShowCanvasInfoCard(Engine.Core.GameObject canvas, string title, string info) { }
    private void CanvasDialogType1Init() { }
    private void CloseTopPanelByKey() { }
}
