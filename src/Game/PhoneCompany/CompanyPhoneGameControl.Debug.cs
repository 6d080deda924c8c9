using Engine;
using Engine.Core;
using Game.Core;

namespace Game.PhoneCompany;

// The company's record and the test operations the developer console runs on it.
public partial class CompanyPhoneGameControl
{
    public const int QualityC = 3;

    /// <summary>Tower floors of the design, hardware and software departments.</summary>
    public const int DesignFloor = 8, HardwareFloor = 7, SoftwareFloor = 6;

    public DepartmentData Department(int departmentId) => departmentId switch
    {
        2 => Data.hardwareDepartment,
        3 => Data.softwareDepartment,
        _ => Data.designDepartment,
    };

    private static int DepartmentFloor(int departmentId) => departmentId switch
    {
        1 => DesignFloor,
        2 => HardwareFloor,
        3 => SoftwareFloor,
        _ => 0,
    };

    /// <summary>Twelve new grade-C candidates, each signed at the work station of its number; saved.</summary>
    public void DeparmentEmployAllStaffs(int departmentId)
    {
        var department = Department(departmentId);
        var row = CPStaffQualityDataList[QualityC];
        var name = MakeStaffNameStr(departmentId is >= 1 and <= 3 ? departmentId : 1, QualityC);
        department.jobSeekerList = Enumerable.Range(0, DepartmentData.WorkStationCount).Select(_ =>
        {
            var ability = GameRandom.Range(row.minAbility, row.maxAbility);
            return new CPStaffData
            {
                hasSigned = false, quality = QualityC, name = name, ability = ability, moneyGains = ability,
                salary = GameRandom.Range(row.minSalary, row.maxSalary),
            };
        }).ToList();
        var floor = DepartmentFloor(departmentId);
        for (var i = 0; i < department.wsDatas.Count && i < department.jobSeekerList.Count; i++) SignStaff(department, floor, i);
        SaveCPData();
    }

    /// <summary>Candidate i takes work station i + 1 of the department.</summary>
    private void SignStaff(DepartmentData department, int floor, int i)
    {
        var seeker = department.jobSeekerList[i];
        seeker.hasSigned = true;
        var station = department.wsDatas[i];
        station.hasSigned = true;
        station.staffData = new CPStaffData
        {
            hasSigned = true, quality = seeker.quality, name = seeker.name, salary = seeker.salary, ability = seeker.ability,
            moneyGains = seeker.moneyGains,
        };
        TowerLog.Info("Floor" + floor + "/StaffRegion/WorkStation" + (i + 1) + " signed");
    }

    /// <summary>Marks the research of a type done: 1 back shells, 2 fronts, 3 apps, 4 components, 5 boards, 0 all
    /// of them, 111 all of them and the best phone assembled. Not saved.</summary>
    public void debugCPDevOk(int devType)
    {
        var p = Data.phoneProduct;
        switch (devType)
        {
            case 1: Own(p.backShellDatas, 94); break;
            case 2: Own(p.frontDatas, 58); break;
            case 3: Own(p.appDatas, 70); break;
            case 4: Own(p.componentDatas, 77); break;
            case 5:
                foreach (var d in p.pcbDesigns) { d.unlocked = true; d.maxScore = 85; }
                break;
            case 0:
                for (var t = 1; t <= 5; t++) debugCPDevOk(t);
                break;
            case 111:
                debugCPDevOk(0);
                p.curPhoneBackId = 9;
                p.curPCBBoardLevel = 4;
                p.curPhoneFrontId = 8;
                foreach (var slot in p.pcbSLotDatas.Skip(1))
                {
                    slot.curCompID = slot.slotCompID;
                    slot.curCompLevel = 4;
                }
                break;
        }
    }

    private static void Own(List<ComponentData> list, int score)
    {
        foreach (var c in list) { c.hasOwned = true; c.maxScore = score; }
    }

    /// <summary>Deletes the company file and starts the company afresh in memory too, so no later save brings the
    /// deleted record back.</summary>
    public void debugDelCPJsonFiles()
    {
        var saves = EngineContext.Current.Saves;
        var path = CPDataJsonPath.Length > 0 ? CPDataJsonPath : Utils.JsonGetSavePath(CPDataFile);
        if (!saves.Exists(CPDataFile))
        {
            TowerLog.Info("Android文件不存在");
            CPNoJsonDataInit();
            return;
        }
        // A refused delete is logged by the save store and kept pending; the record is not dropped then.
        if (!saves.Delete(CPDataFile))
        {
            TowerLog.Error("Android删除失败: " + path);
            return;
        }
        TowerLog.Info("Android文件删除成功: " + path);
        if (!saves.Exists(CPDataFile)) TowerLog.Info("Android文件确认已删除");
        CPNoJsonDataInit();
    }

    public void DebugTmp() => GetCurHomePos();

    /// <summary>Every department's stamina of the day and its bought stamina used up.</summary>
    public void CPUseOutDpStamina()
    {
        var n = 0;
        foreach (var d in new[] { Data.designDepartment, Data.hardwareDepartment, Data.softwareDepartment })
        {
            n++;
            d.todayStamina = 0;
            d.adBonusStamina = 0;
            TowerLog.Info(n + " todayStamina: " + d.todayStamina);
        }
    }

    public void CPUseOutDpDailyStamina()
    {
        foreach (var d in new[] { Data.designDepartment, Data.hardwareDepartment, Data.softwareDepartment }) d.todayStamina = 0;
    }
}
