using Engine.Core;

namespace Game.PhoneCompany;

// The product board: the board, its components, the screen, the back shell and the apps.
public partial class CPBossPowerManager
{
    /// <summary>The board level the product board works with.</summary>
    public int CurPCBId = 4;

    /// <summary>Board 2's update.</summary>
    public void CanvasPhoneProductUpdate(GameObject canvas) { }

    /// <summary>Builds the internal tab.</summary>
    public void InternalPCBButtonClick(GameObject canvas) { }

    /// <summary>The component picker of one slot.</summary>
    public void ComponentButtonClick(GameObject boardDesign, GameObject optionButton, ComponentPartIdent type, int boardLevel) { }

    /// <summary>Installs a picked component when the board allows it.</summary>
    public void InstallComponent(GameObject boardDesign, ComponentData component, int boardLevel) { }

    /// <summary>Draws one installed component on the board and its option button.</summary>
    public void SetPhonePCBBoardComponent(GameObject boardDesign, ComponentData component, int boardLevel) { }

    /// <summary>The board picker.</summary>
    public void PanelChangePCBBoardShow() { }

    /// <summary>Empties the slots when a board is loaded.</summary>
    public void UnloadAllComponentsInCurBoard() { }

    /// <summary>Loads a board level.</summary>
    public void LoadPCBBoard(int level) { }

    /// <summary>Builds the screen tab.</summary>
    public void PhoneFrontButtonClick(GameObject canvas) { }

    /// <summary>Builds the back tab.</summary>
    public void PhoneBackButtonClick(GameObject canvas) { }

    /// <summary>The screen picker.</summary>
    public void FrontOptionClick(GameObject panel) { }

    /// <summary>The back-shell picker.</summary>
    public void BackShellOptionClick(GameObject panel) { }

    /// <summary>Installs and draws a screen.</summary>
    public void InstallScreen(GameObject panel, int level) { }

    /// <summary>Installs and draws a back shell.</summary>
    public void InstallBackShell(GameObject panel, int level) { }

    /// <summary>Draws the installed screen (kind 0) or back shell (kind 1).</summary>
    public void UpdatePhoneCompPanelInfos(GameObject panel, int kind, int level) { }

    /// <summary>Builds the app tab.</summary>
    public void PhoneAppsButtonClick(GameObject canvas) { }
}
