using Engine.Core;
using Game.Core.Interaction;

namespace Game.PhoneCompany;

/// <summary>One workstation of a department: the seeker list of an empty station, the card of a staffed one.</summary>
public sealed class CPWorkStationControl : InteractiveObject
{
    public int StationIndex;
    public int DepartmentId = 1;
    public CompanyPhoneGameControl? CPGC;
    public GameObject? Staff;
    public GameObject? SecondSpaceCanvas;
    public GameObject? CanvasInfo4;
    public string DesignerGuideStr = "";

    /// <summary>The seeker list panel of an empty station.</summary>
    public void DesignerWaitedListShow() { }

    /// <summary>Fills the seeker list panel.</summary>
    public void JobSeekerListRefresh(GameObject panel, bool forceRefresh) { }

    /// <summary>Hires a seeker here and shows the staffed look.</summary>
    public void SignStaff(int seekerIndex, bool needSave) { }

    /// <summary>The staff card of a staffed station.</summary>
    public void ShowStaffInfo() { }

    /// <summary>The cost of a station action.</summary>
    public void DoneThings() { }
}
