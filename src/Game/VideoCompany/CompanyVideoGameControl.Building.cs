using System.Numerics;
using Engine.Core;
using Game.VideoCompany.Ceo;

namespace Game.VideoCompany;

// The company building: its interior, floors, the floor panel and the guide button.
public partial class CompanyVideoGameControl
{
    public const string GuideText =
        "<color=#8A6C38>直播公司经营</color>\n\n1. (最重要) 靠近直播间，或在总裁电脑上，招聘以及培养主播，提高主播人气，人气越高，主播带来的收益越高。\n2. 通过解锁设施提高公司名声，解锁更高的主播级别。\n3. 雇佣CEO每日自动画饼，可实现公司自动盈利。\n4. 每日收益自动存入公司账户，公司账户最多存储7天。";

    /// <summary>The interior's root "Company"; none while the player is outside.</summary>
    public GameObject? Company;
    public GameObject? CompanyVideoCanvas;
    public GameObject? FloorSelectPanel;
    public CEOStationControl? CEOStation;
    public bool RuntimeRefsInitOK;
    /// <summary>The arrival point in use.</summary>
    public Vector2 ElevatorPos;

    /// <summary>Enters the tower on floor 3.</summary>
    public void EnterCompanyVideo(GameObject mainCity) => EnterCompany(mainCity, BossFloorIndex, false);

    /// <summary>Leaves the company to the city.</summary>
    public void _ExitCompanyVideo() => ExitCompanyVideo();

    /// <summary>The floor panel inside the company.</summary>
    public void ShowFloorSelectPanel() { }

    /// <summary>Builds the interior; nothing when it exists.</summary>
    public void CreateCompany() { }

    /// <summary>Tears the interior down.</summary>
    public void DestroyCompany() { }

    /// <summary>Finds the arrival points and the CEO desk in the built interior.</summary>
    public void InitRuntimeRefs() { }

    /// <summary>Links each room record to its room's scene component (or clears the link).</summary>
    public void LiveRoomControllersUpdate() { }

    /// <summary>Fills the facility table, shows the bought facilities and recomputes fame.</summary>
    public void CVEquipmentInit() { }

    public void CreateGuideButton() { }

    public void DestroyGuideButton() { }
}
