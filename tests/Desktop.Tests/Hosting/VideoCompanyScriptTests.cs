/*
 * Plays the shipped video-company.txt script through ShippedScripts.Run and then inspects the
 * session it hands back: the player's money and remaining company days, the company's floor data,
 * and the save file in _dir. The session is disposed inside the test, before Dispose deletes the
 * folder it ran on.
 */
using Desktop.Hosting;
using Engine.Core;
using Game.Core;
using Game.Player;
using Game.VideoCompany;

namespace Desktop.Tests.Hosting;

/// <summary>The shipped video company script: founded for a first owner's month, walked, left again.</summary>
public sealed class VideoCompanyScriptTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-video-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_video_company_script_founds_the_company_walks_its_floor_and_leaves_it()
    {
        var exit = ShippedScripts.Run(_dir, "video-company.txt", out var session);
        using (session)
        {
            Assert.Equal(0, exit);
            // ThePlayer and GameObject.Find take no session argument, so this session's context
            // must be current before they are called.
            using var _ = session.Context.MakeCurrent();
            var player = ShippedScripts.ThePlayer();
            Assert.Equal(200000, player.CurrentMoney);
            Assert.Equal(30, player.getCompanyRemainderDays(CompanyTypeIdent.CompanyVideo));
            var company = GameObject.Find(GamePaths.CompanyVideoSpace)!.GetComponent<CompanyVideoGameControl>()!;
            Assert.Equal(0, company.Data.curFloorPlayerIn);
            Assert.True(company.Data.gainsobj.isAccuring);
            Assert.Null(company.Company);
            Assert.True(GameObject.Find(GamePaths.MainCity)!.activeSelf, "back in the city");
            Assert.True(File.Exists(Path.Combine(_dir, CompanyVideoGameControl.CVDataSaveName)));
        }
    }
}
