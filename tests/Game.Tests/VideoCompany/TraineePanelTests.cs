/*
 * Plays the trainee's floor 2 scenes by tapping paths in the UI tree, then compares shown texts,
 * money, the live record and the saved one. `OnFloor2` prepares the state most tests start from,
 * and the tests go on through the work station to her panel and its songs panel. Two tests call
 * the company directly, for refusals and for restoring playlisted songs to the phone. A last class
 * checks where her copy stands while her story is still running.
 */
using Engine.UI;
using Game.Phone;
using Game.Tests.Harness;
using Game.UI;
using Game.VideoCompany;
using Game.VideoCompany.Trainee;

using static Game.Tests.VideoCompany.VideoCompanyHarness;

namespace Game.Tests.VideoCompany;

/// <summary>The trainee's panels as the player uses them on floor 2: the work station, training through its
/// question, the songs' locks, a release through its dialogue and question, and the playlist in the phone.</summary>
public class TraineePanelTests
{
    private static string Notice(GameWorld g) => g.World.TextAt("MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText);

    /// <summary>
    /// Sets story, level and experience before entering, so the floor is entered with them in
    /// place. The fixed 40 is what one training adds: 37 experience becomes 77.
    /// </summary>
    private static GameWorld OnFloor2(int level = 1, int exp = 0, double money = 1_000_000, bool story = true)
    {
        var g = Founded(money: money);
        if (story) g.CompleteSuxiaoStory();
        g.Trainee(level, exp, 40);
        g.Enter(CompanyVideoGameControl.TopVFloorIndex);
        return g;
    }

    private static PlayerPhoneControl Phone(GameWorld g) => CompanyVideoGameControl.FindPlayerPhone() ?? throw new InvalidOperationException("no phone");

    [Fact]
    public void Before_her_story_ends_the_work_station_only_says_so()
    {
        using var g = OnFloor2(story: false);
        g.TapWorkStation();
        Assert.Equal(VTuberWorkStationControl.StoryFirstNotice, Notice(g));
        Assert.False(g.Exists(ManPanel));
    }

    /// <summary>
    /// Level 20 earns 3111 a day and the released song adds 1000, hence 4111, while the salary of
    /// 626 is untouched by songs. The confirmed training takes 1000 of the 10,000.
    /// </summary>
    [Fact]
    public void The_panel_shows_her_figures_and_a_confirmed_training_pays_and_updates_them()
    {
        using var g = OnFloor2(level: 20, exp: 37, money: 10_000);
        g.Record().suxiaoData.musicDistributed[0] = true;
        g.TapWorkStation();
        Assert.Equal("等级：20\n经验：37/100\n直播收益：4111/天 <size=30><color=#FB2F2F>(音乐+1000)</color></size>\n工资：626/天",
            g.World.TextAt(ManPanel + "/" + CanvasSuxiaoManControl.InfoPath));
        g.Tap(ManPanel + "/MainPanel/TrainingButton");
        Assert.Equal("花费1000金币宣传苏晓，是否继续？", g.World.TextAt("MainUI/" + UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Text));
        g.Tap(YesNoConfirm);
        Assert.Equal(9000, g.Player.getPlayerMoney());
        Assert.StartsWith("等级：20\n经验：77/100", g.World.TextAt(ManPanel + "/" + CanvasSuxiaoManControl.InfoPath));
        g.Tap(ManPanel + "/MainPanel/CloseButton");
        g.StepFrames(1);
        Assert.False(g.Exists(ManPanel));
    }

    /// <summary>
    /// Covers the lock on song index 1. At level 19 with the first song unreleased both conditions
    /// fail, and the level text is the one shown. At 25 only the missing first release locks it,
    /// and null stands for no lock.
    /// </summary>
    [Theory]
    [InlineData(19, false, "Lv.20 解锁")]
    [InlineData(25, false, "上一首歌曲发行后解锁")]
    [InlineData(25, true, null)]
    public void The_second_song_waits_for_its_level_and_for_the_first(int level, bool firstOut, string? lockText)
    {
        using var g = OnFloor2(level: level);
        g.Record().suxiaoData.musicDistributed[0] = firstOut;
        g.TapWorkStation();
        g.Tap(ManPanel + "/MainPanel/MusicDistributionButton");
        Assert.Equal(lockText is not null, g.World.Get(Song(1, "UnlockImage")).activeInHierarchy);
        if (lockText is not null) Assert.Equal(lockText, g.World.TextAt(Song(1, "UnlockImage/UnlockText")));
        Assert.Equal(lockText is null, g.World.Get(Song(1, "DistributionButton")).GetComponent<Button>()!.interactable);
        // The playlist button appears only for a released song, so song 0's button follows
        // `firstOut`.
        Assert.Equal(firstOut, g.World.Get(Song(0, "AddButton")).activeInHierarchy);
    }

    [Fact]
    public void A_release_plays_her_dialogue_then_pays_50000_and_the_song_goes_into_the_phone_and_out_again()
    {
        using var g = OnFloor2(money: 60_000);
        g.TapWorkStation();
        g.Tap(ManPanel + "/MainPanel/MusicDistributionButton");
        g.Tap(Song(0, "DistributionButton"));
        var dialog = "MainUI/" + g.UI.CanvasDialogType1!.name;
        // Finishes the typing and taps on until the dialogue closes. The limit of 40 rounds keeps
        // a dialogue that never ends from hanging the test.
        for (var i = 0; i < 40 && g.World.Get(dialog).activeInHierarchy; i++)
        {
            g.UI.SkipTyping();
            g.StepSeconds(0.2);
            g.Tap(dialog + "/" + UiPaths.DialogNextButton);
        }
        Assert.Equal(CanvasSuxiaoMusicDistributionControl.ConfirmText, g.World.TextAt("MainUI/" + UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Text));
        // Reaching the question costs nothing; the 50,000 leaves only on the confirming tap,
        // taking 60,000 to 10,000.
        Assert.Equal(60_000, g.Player.getPlayerMoney());
        g.Tap(YesNoConfirm);
        Assert.Equal(10_000, g.Player.getPlayerMoney());
        Assert.Equal("发行成功！苏晓直播收入+1000/天", Notice(g));
        // Reads the saved record rather than the live one, so the release must have been written
        // out too.
        Assert.True(g.SavedRecord()!.suxiaoData.musicDistributed[0]);
        Assert.True(g.World.Get(Song(0, "DistributionButton/HasDisText")).activeInHierarchy);

        g.Tap(Song(0, "AddButton"));
        Assert.Equal(CanvasSuxiaoMusicDistributionControl.AddedNotice, Notice(g));
        Assert.Contains("云和十九岁少年", Phone(g).MusicNameList);
        // The phone's names and tracks are parallel arrays, so the track is looked up at the index
        // of its name.
        Assert.NotNull(Phone(g).DynamicBGMList[Array.IndexOf(Phone(g).MusicNameList, "云和十九岁少年")]);
        Assert.Equal(TraineeLabels.Remove, g.World.TextAt(Song(0, "AddButton/Text")));
        // The same button now removes the song, as its changed label says, and the saved playlist
        // flag must drop with it.
        g.Tap(Song(0, "AddButton"));
        Assert.DoesNotContain("云和十九岁少年", Phone(g).MusicNameList);
        Assert.False(g.SavedRecord()!.suxiaoData.musicInPlaylist[0]);
    }

    /// <summary>
    /// 30,000 does not cover the 50,000 price, so the release is refused with money and flag
    /// unchanged. With 100,000 the first call succeeds and the repeat is refused, leaving 50,000
    /// rather than 0.
    /// </summary>
    [Fact]
    public void A_refused_release_takes_nothing_and_releases_nothing()
    {
        using var g = OnFloor2(money: 30_000);
        var company = g.Company();
        Assert.False(company.DistributeMusic(0));
        Assert.Equal(30_000, g.Player.getPlayerMoney());
        Assert.False(company.IsMusicDistributed(0));
        g.Player.setPlayerCurrMoney(100_000);
        Assert.True(company.DistributeMusic(0));
        Assert.False(company.DistributeMusic(0));
        Assert.Equal(50_000, g.Player.getPlayerMoney());
    }

    [Fact]
    public void Playlisted_songs_missing_from_the_phone_come_back_once_each_when_the_music_app_opens()
    {
        using var g = OnFloor2();
        var company = g.Company();
        company.Data.suxiaoData.musicDistributed[3] = true;
        // Marks song 3 in the record only; the phone's list still lacks it, which is the mismatch
        // the music app has to mend.
        company.SetMusicInPlaylist(3, true);
        Assert.DoesNotContain("晚安星河", Phone(g).MusicNameList);
        var app = Phone(g).GetComponent<MusicAppObjControl>()!;
        app.MusicAppButtonClick();
        // The second click checks that a song already restored is not added again.
        app.MusicAppButtonClick();
        Assert.Single(Phone(g).MusicNameList, n => n == "晚安星河");
    }
}

/// <summary>
/// Takes the label from the composer's constant, so the test follows a change of wording.
/// </summary>
internal static class TraineeLabels
{
    public const string Remove = CompanyVideoTraineeComposer.RemoveLabel;
}

/// <summary>The trainee's copy on floor 2 while her story waits for its last talk.</summary>
public class TraineeFloor2CopyTests
{
    [Fact]
    public void At_the_last_talk_her_copy_stands_at_her_point_on_floor_2_and_the_marker_is_hidden()
    {
        using var g = Founded();
        // The task is registered as accepted at stage 7 before entering, so the floor already
        // finds the story at that point.
        Game.Tasks.TaskManager.Instance!.Register(new Game.Tasks.Task_Suxiao_1 { IsAccepted = true, Stage = 7 });
        g.Enter(2);
        var copy = g.World.Get(Floor2 + "/Objs/" + CompanyVideoGameControl.SuxiaoCopyName);
        Assert.True(copy.activeInHierarchy);
        var point = g.World.Get(Floor2 + "/Objs/" + CompanyVideoGameControl.SuxiaoPointName);
        // Looks at the marker's own flag, since `activeInHierarchy` would also be false under a
        // hidden parent. Its position remains readable while inactive and places the copy.
        Assert.False(point.activeSelf);
        Assert.Equal(point.transform.position, copy.transform.position);
        g.Company().ShowSuxiaoOnFloor2(false);
        Assert.False(copy.activeSelf);
    }
}
