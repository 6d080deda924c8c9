using Engine.Core;
using Engine.Testing;
using Game.Core;
using Game.Player;
using Game.Tests.Harness;
using Game.VideoCompany;
using Game.VideoCompany.Building;
using Game.VideoCompany.Record;

namespace Game.Tests.VideoCompany;

/// <summary>The video company, headless: a city game with the company founded, entering the tower, days and
/// money set by hand, streamers signed and the record read from memory or from its file.</summary>
/// <remarks>Partial: each area's tests add their own helpers in a file of their own.</remarks>
internal static partial class VideoCompanyHarness
{
    public const string Space = GamePaths.CompanyVideoSpace;
    public const string CompanyRoot = Space + "/" + CompanyVideoComposer.CompanyName;
    public const string Floor3 = CompanyRoot + "/" + CompanyVideoComposer.Floor3Name;
    public const string Floor2 = CompanyRoot + "/" + CompanyVideoGameControl.Floor2Name;
    public const string BossOffice = Floor3 + "/" + CompanyVideoComposer.BossOfficeName;
    public const string HallRegion = Floor3 + "/" + CompanyVideoComposer.HallRegionName;
    public const string StaffRegion = Floor3 + "/" + CompanyVideoComposer.StaffRegionName;

    /// <summary>The city, two frames in, on <paramref name="day"/>, with a 30-day lease of the tower and the
    /// company's account started (as a paid founding leaves them), and <paramref name="money"/> in the purse.</summary>
    public static GameWorld Founded(int day = 10, double money = 1_000_000, string? dataFolder = null, Action<TestWorld>? before = null)
    {
        var game = GameWorld.Start(dataFolder: dataFolder, before: before);
        game.StepFrames(2);
        game.SetDay(day);
        game.Player.EstablishCompany(CompanyTypeIdent.CompanyVideo, 30);
        game.Player.becomeOldCVBoss();
        game.Company().EstablishCompany();
        game.Player.setPlayerCurrMoney(money);
        return game;
    }

    /// <summary>A city game in which no company was founded, two frames in.</summary>
    public static GameWorld NotFounded(string? dataFolder = null, Action<TestWorld>? before = null)
    {
        var game = GameWorld.Start(dataFolder: dataFolder, before: before);
        game.StepFrames(2);
        return game;
    }

    public static CompanyVideoGameControl Company(this GameWorld game) =>
        game.World.Get(Space).GetComponent<CompanyVideoGameControl>() ?? throw new InvalidOperationException("no company controller");

    /// <summary>The record in memory.</summary>
    public static CVData Record(this GameWorld game) => game.Company().Data;

    /// <summary>The record as its file holds it; null when there is no file.</summary>
    public static CVData? SavedRecord(this GameWorld game)
    {
        var saves = game.Context.Saves;
        if (!saves.Exists(CompanyVideoGameControl.CVDataSaveName)) return null;
        return saves.Load<CVData>(CompanyVideoGameControl.CVDataSaveName, out _);
    }

    /// <summary>Enters the tower through the hub, as the city's floor chooser does, and steps two frames.</summary>
    public static GameWorld Enter(this GameWorld game, int floor = CompanyVideoGameControl.BossFloorIndex)
    {
        game.Hub.EnterCompanyVideo(false, floor);
        game.StepFrames(2);
        return game;
    }

    /// <summary>Leaves the tower to the city and steps two frames.</summary>
    public static GameWorld Leave(this GameWorld game)
    {
        game.Company()._ExitCompanyVideo();
        game.StepFrames(2);
        return game;
    }

    /// <summary>Sets the game day (the hub's count and its preference).</summary>
    public static void SetDay(this GameWorld game, int day) => game.Hub.setTotalDays(day);

    /// <summary>Moves the game on by <paramref name="days"/> days.</summary>
    public static void AddDays(this GameWorld game, int days) => game.SetDay(game.Hub.TotalDays + days);

    /// <summary>Signs a job seeker of <paramref name="quality"/> into <paramref name="room"/> (1-6) through the
    /// controller, as the list panel does: the seeker is put first in the list, then signed.</summary>
    public static bool Sign(this GameWorld game, int room, CVStaffQualityIdent quality = CVStaffQualityIdent.F)
    {
        var company = game.Company();
        company.getJobSeekerList(false);
        company.Data.CVJobSeekerList[0] = company.GenCVJobSeekerData(quality);
        return company.LRoomSignedVTuber(room, 0);
    }

    /// <summary>A scene object's component, found by its path.</summary>
    public static T Part<T>(this GameWorld game, string path) where T : Component =>
        game.World.Get(path).GetComponent<T>() ?? throw new InvalidOperationException(path + " has no " + typeof(T).Name);

    /// <summary>Whether an object exists at <paramref name="path"/>.</summary>
    public static bool Exists(this GameWorld game, string path) => GameObject.Find(path) is not null;
}
