using Engine.Storage;
using Game.Core;

namespace Game.City;

/// <summary>One subject of the driving school (a fixed row of <see cref="DriveSchoolControl.SubjectConfigs"/>).</summary>
public readonly record struct DriveSubjectConfig(
    string chineseNum,
    string title,
    string studyButtonText,
    string progressName,
    int maxProficiency,
    int waitDays,
    int maxPassRate,
    int passScore,
    bool useAdBonus,
    bool isStudySubject);

/// <summary>The player's progress in one subject.</summary>
public sealed class DriveSubjectProgressData
{
    /// <summary>The subject's number, 1 to 4.</summary>
    public int subjectIndex;
    /// <summary>0 to the subject's maximum.</summary>
    public int proficiency;
    public bool isPassed;
    /// <summary>Score of the last exam taken; 0 = never examined.</summary>
    public int lastScore;
    public bool isExamRegistered;
    /// <summary>Game day of the booking.</summary>
    public int examRegisterDay;
    /// <summary>The subject's wait copied at booking: the exam day is the booking day plus this.</summary>
    public int examWaitDays;
    /// <summary>The video bonus was earned for the booked exam.</summary>
    public bool useAdBonusThisExam;
    public int examTimes;
    /// <summary>A booked exam was missed and the player has not been told yet.</summary>
    public bool missedExamNeedNotice;

    public DriveSubjectProgressData Copy() => (DriveSubjectProgressData)MemberwiseClone();
}

/// <summary>The saved record of the driving school ("DriveSchoolData_JsonPath.json").</summary>
public sealed class DriveSchoolData : IFillMissing
{
    /// <summary>The registration fee was paid.</summary>
    public bool hasRegistered;
    /// <summary>The subject being worked on, 1 to 4.</summary>
    public int currentSubjectIndex = 1;
    /// <summary>Subjects 1 to 4 in order.</summary>
    public List<DriveSubjectProgressData>? subjectList = new();
    /// <summary>The licence earned with the fourth subject has reached the bag once. Until then the school holds
    /// it for the player (a full bag at the exam), who collects it without a video.</summary>
    public bool licenseIssued;

    /// <summary>Brings each subject's numbers into range (logged once each): proficiency within its subject's
    /// maximum, a score within 0 to 100, days and counts 0 or more. The list itself is completed by the school.</summary>
    public void FillMissing()
    {
        if (subjectList is null) return;
        const string f = DriveSchoolControl.SaveFile;
        for (var i = 0; i < subjectList.Count && i < DriveSchoolControl.SubjectCount; i++)
        {
            if (subjectList[i] is not { } s) continue;
            var at = $"{nameof(subjectList)}[{i}].";
            s.proficiency = Ranges.Clamp(f, at + nameof(s.proficiency), s.proficiency, 0, DriveSchoolControl.SubjectConfigs[i].maxProficiency);
            s.lastScore = Ranges.Clamp(f, at + nameof(s.lastScore), s.lastScore, 0, 100);
            s.examRegisterDay = Ranges.Clamp(f, at + nameof(s.examRegisterDay), s.examRegisterDay, 0, GameControl.MaxLoadedDays);
            s.examWaitDays = Ranges.Clamp(f, at + nameof(s.examWaitDays), s.examWaitDays, 0, GameControl.MaxLoadedDays);
            s.examTimes = Ranges.Clamp(f, at + nameof(s.examTimes), s.examTimes, 0, int.MaxValue);
        }
    }
}
