namespace Game.PhoneCompany;

// Product assembly: fitting the board, components, screen and back shell, and the scores.
public partial class CompanyPhoneGameControl
{
    /// <summary>Fits a component into its slot; saved.</summary>
    public bool InstallComponent(ComponentData component) => false;

    /// <summary>Empties every slot; not saved.</summary>
    public void UnloadAllComponentsInCurBoard() { }

    /// <summary>Loads a board level; saved.</summary>
    public bool LoadPCBBoard(int level) => false;

    /// <summary>Fits a screen; saved.</summary>
    public bool InstallScreen(int level) => false;

    /// <summary>Fits a back shell; saved.</summary>
    public bool InstallPhoneBackShell(int level) => false;

    /// <summary>Whether a family of the phone is complete.</summary>
    public bool CheckSlotHasFull(CPDevelopType kind) => false;

    /// <summary>The internal score and level.</summary>
    public CPComData1 CalcInternalScore() => default;

    /// <summary>The app score, level 4.</summary>
    public CPComData1 CalcAppScore() => default;

    /// <summary>The overall score and level.</summary>
    public CPComData1 CalcPhoneProductOverallScore() => default;
}
