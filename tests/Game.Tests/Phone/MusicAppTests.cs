/*
 * Checks the phone's music app as the player uses it: the rows it lists, its play button, its name
 * line and its keyboard focus. OpenApp starts a world and clicks through to the app, and the tests
 * then compare what the screen shows with the state of the phone's player. Rows are counted from 1
 * while the player's tracks are counted from 0, so row 4 is track 3.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Game.Phone;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Phone;

public class MusicAppTests
{
    private const string Canvas = "MainUI/PlayerPhoneCanvas";
    private const string MusicButton = Canvas + "/PhoneOSCanvas/MainInterface/Apps/Button6";
    private const string Screen = Canvas + "/PhoneOSCanvas/SoftwareMask/MusicAppInterface";
    private const string Row = Screen + "/" + MusicAppObjControl.RowPath;
    private const string Name = Screen + "/" + MusicAppObjControl.NamePath;
    private const string Play = Screen + "/" + MusicAppObjControl.PlayPath;

    /// <summary>
    /// Hands the world over undisposed; each test takes ownership with its own using line.
    /// </summary>
    private static (GameWorld Game, PlayerPhoneControl Phone) OpenApp()
    {
        var game = GameWorld.Start();
        game.StepFrames(2);
        game.World.Click("MainUI/" + UiPaths.PhoneButton);
        game.World.Click(MusicButton);
        return (game, game.Player.PlayerPhone!);
    }

    /// <summary>
    /// Gives the numbers of the visible rows, so a gap in the list shows up as well as a wrong
    /// count.
    /// </summary>
    private static int[] ShownRows(GameWorld game) =>
        Enumerable.Range(1, MusicAppObjControl.RowNum).Where(k => game.World.IsShown(Row + k)).ToArray();

    private static string PlayLook(GameWorld game) => game.World.Get(Play).GetComponent<Image>()!.sprite!;

    [Fact]
    public void The_app_lists_the_offered_tracks_and_its_button_pauses_and_plays()
    {
        var (game, phone) = OpenApp();
        using var _ = game;
        var w = game.World;
        Assert.Equal("<size=30>治愈云音乐</size>", w.TextAt(MusicButton + "/Text"));
        Assert.True(w.IsShown(Screen));
        Assert.Equal(Enumerable.Range(1, 9), ShownRows(game));
        Assert.Equal("      我独自闯荡", w.TextAt(Row + "1/Text"));
        Assert.Equal("      Snowfall", w.TextAt(Row + "8/Text"));
        // There are eight tracks but nine rows: the last one has an empty name and shows nothing
        // but the indent.
        Assert.Equal("      ", w.TextAt(Row + "9/Text"));
        Assert.Equal("   我独自闯荡", w.TextAt(Name));
        Assert.Equal(MusicAppObjControl.PauseLook, PlayLook(game));

        w.Click(Play);
        // Both the player's own flag and the audio source have to be off, as either could be left
        // behind alone.
        Assert.False(phone.isPlayingMusic() || phone.BGMAudioSource!.isPlaying);
        Assert.Equal(MusicAppObjControl.PlayLook, PlayLook(game));
        w.Click(Play);
        Assert.True(phone.isPlayingMusic() && phone.BGMAudioSource!.isPlaying);
        Assert.Equal(MusicAppObjControl.PauseLook, PlayLook(game));

        w.Click(Row + "4");
        Assert.Equal((3, "music/phone-3"), (phone.CurrMusicIndex, phone.BGMAudioSource!.clip!.name));
        Assert.Equal("   我来自平凡", w.TextAt(Name));
        Assert.Equal(MusicAppObjControl.CurrentRowLook, w.Get(Row + "4").GetComponent<Image>()!.sprite);
        Assert.Equal(MusicAppObjControl.RowLook, w.Get(Row + "1").GetComponent<Image>()!.sprite);

        w.Click(Screen + "/TitleImage/ReturnButton");
        Assert.False(w.IsShown(Screen));
        // Closing the app must not stop the music.
        Assert.True(phone.BGMAudioSource.isPlaying);
    }

    [Fact]
    public void The_empty_ninth_row_plays_nothing_and_leaves_music_off()
    {
        var (game, phone) = OpenApp();
        using var _ = game;
        // Music is on at the start, so it is paused first; a sound after the click on row 9 could
        // then come from that row alone.
        game.World.Click(Play);
        game.World.Click(Row + "9");
        Assert.False(phone.isPlayingMusic() || phone.BGMAudioSource!.isPlaying);
        Assert.Equal(MusicAppObjControl.PlayLook, PlayLook(game));
    }

    [Fact]
    public void Fifteen_rows_at_most_and_the_name_follows_the_track_that_plays()
    {
        var (game, phone) = OpenApp();
        using var _ = game;
        var app = game.World.Get("player/Phone").GetComponent<MusicAppObjControl>()!;
        // Names numbered from 8 fill the slots after the built-in tracks, so 歌14 lands in slot 14,
        // which is row 15. The later ones have no row. The brackets are dropped from the shown
        // name.
        for (var i = 8; i < PlayerPhoneControl.MaxMusicNum; i++) phone.AddMusic("《歌" + i + "》", null);
        app.RefreshMusicList();
        Assert.Equal(Enumerable.Range(1, 15), ShownRows(game));
        Assert.Equal("      歌14", game.World.TextAt(Row + "15/Text"));

        phone.setPlayCurrMusic(1);
        // Jumps to 0.2 seconds before the end, so three seconds cover the rest of the track and
        // the wait before the next one.
        phone.BGMAudioSource!.time = phone.BGMAudioSource.clip!.length - 0.2f;
        game.StepSeconds(3);
        Assert.Equal("   午后微风", game.World.TextAt(Name));
    }

    [Fact]
    public void The_keyboard_reaches_a_row_below_the_fold_and_plays_it()
    {
        var (game, phone) = OpenApp();
        using var _ = game;
        var w = game.World;
        var ui = game.Context.Ui;
        // Stops after 20 Tabs, so an unreachable row fails at the next assertion instead of
        // looping on.
        for (var i = 0; i < 20 && ui.focused?.gameObject.name != "Music8"; i++)
        {
            w.PressKey(Key.Tab);
            game.StepFrames(1);
        }
        Assert.Equal("Music8", ui.focused?.gameObject.name);
        game.StepFrames(2);
        var view = ui.ScreenRectOf((RectTransform)w.Get(Screen + "/MusicListScroll").transform)!.Value;
        var row = ui.ScreenRectOf((RectTransform)w.Get(Row + "8").transform)!.Value;
        // The focused row must have been scrolled fully into the list, give or take half a unit
        // for rounding.
        Assert.True(row.Y >= view.Y - 0.5f && row.Y + row.Height <= view.Y + view.Height + 0.5f, $"row {row} outside the list {view}");
        w.PressKey(Key.Enter);
        game.StepFrames(1);
        Assert.Equal((7, true), (phone.CurrMusicIndex, phone.BGMAudioSource!.isPlaying));
    }
}
