using Game.Core.Interaction;

namespace Game.VideoCompany.Building;

/// <summary>A floor's way out: its "离开" button opens the floor panel of the company it stands in.</summary>
public class CVFloorExitPoint : InteractiveObject
{
    public const string LeaveLabel = "离开";

    protected override void Awake()
    {
        InteractiveCanvasInitFunc(Tap);
        InteractiveTextSet(LeaveLabel);
    }

    /// <summary>Opens the floor panel of the company among this object's parents; nothing without one.</summary>
    public void Tap()
    {
        for (var t = transform.parent; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<CompanyVideoGameControl>() is { } company)
            {
                company.ExitCompanyVideo();
                return;
            }
    }
}
