/*
 * Checks which track the phone plays, when the next one follows, and what outlasts a change of
 * scene or a restart. Most tests take a world from City, which silences the phone, swaps in short
 * clips and clears the audio log, so that Played lists just the starts the test itself caused.
 * They then call the phone, step time and compare Played with the phone's index, names and saved
 * state. The restart test and the tests of the built-in clips start the world directly and use the
 * game's own tracks.
 */
using Engine.Audio;
using Engine.Timing;
using Game.Audio;
using Game.Phone;
using Game.Tests.Harness;

namespace Game.Tests.Phone;

/// <summary>The phone's music player on short silent clips (three seconds a track), stepped frame by frame; the
/// recording output shows what the host was asked to play.</summary>
public class MusicPlayerTests
{
    private const float TrackSeconds = 3f;

    /// <summary>A city with music off and eight short built-in tracks "t0".."t7"; index 8 has no clip.</summary>
    private static (GameWorld Game, PlayerPhoneControl Phone) City(string? dataFolder = null)
    {
        var game = GameWorld.Start(dataFolder: dataFolder);
        game.StepFrames(2);
        var phone = game.Player.PlayerPhone!;
        // The order matters: the start-up music is stopped before its clips are replaced, and the
        // log is cleared last so that neither step leaves a trace in it.
        phone.StopPlayMusic();
        phone.BGMList = Enumerable.Range(0, 8).Select(i => Clip("t" + i)).ToArray();
        game.World.Audio.Clear();
        return (game, phone);
    }

    /// <summary>
    /// The length is given in samples: three seconds of mono at 22050 a second make 66150.
    /// </summary>
    private static AudioClip Clip(string name, float seconds = TrackSeconds) => new(name, 22050, 1, (int)(22050 * seconds));

    /// <summary>
    /// Keeps the start requests alone, in order, and leaves out volume changes and other calls.
    /// </summary>
    private static string[] Played(GameWorld game) =>
        game.World.Audio.Requests.Where(r => r.Call == AudioCall.Play).Select(r => r.Clip!).ToArray();

    [Fact]
    public void A_finished_track_is_followed_a_second_later_and_the_built_in_list_goes_round()
    {
        var (game, phone) = City();
        using var _ = game;
        phone.setPlayCurrMusic(6);
        // At 4.2 seconds the three-second track is over but the next has not begun; by 5.4 seconds
        // it has. The two checks together bracket the pause between tracks.
        game.StepSeconds(TrackSeconds + 1.2);
        Assert.Equal(["t6"], Played(game));
        game.StepSeconds(1.2);
        Assert.Equal(["t6", "t7"], Played(game));
        // After Snowfall the empty ninth entry has no clip: the list starts again at the first track.
        game.StepSeconds(TrackSeconds + 2.4);
        Assert.Equal(["t6", "t7", "t0"], Played(game));
        // The saved state has to follow the automatic change of track too, not just the player's
        // choice.
        Assert.Equal((0, true, 0), (phone.CurrMusicIndex, phone.isPlayingMusic(), game.Player.Data.state.currentMusicId));
        Assert.True(phone.BGMAudioSource!.isPlaying);
    }

    [Fact]
    public void A_track_that_ends_while_game_time_stands_still_is_still_followed()
    {
        var (game, phone) = City();
        using var _ = game;
        phone.setPlayCurrMusic(1);
        game.StepSeconds(0.5);
        // A video stops game time; the music runs on and ends meanwhile.
        Time.timeScale = 0f;
        // This makes 300 frames, five seconds at 60 a second, so the track ends well within the
        // standstill.
        game.StepFrames((int)((TrackSeconds + 2) * 60));
        // Nothing has followed although the usual pause is long over: the next track waits until
        // game time runs again.
        Assert.False(phone.BGMAudioSource!.isPlaying);
        Time.timeScale = 1f;
        game.StepSeconds(2.5);
        Assert.Equal(["t1", "t2"], Played(game));
    }

    /// <summary>
    /// The pause falls at 2.6 seconds, while the track still sounds, or at 3.5 seconds, when it has
    /// ended and the next is still due.
    /// </summary>
    [Theory]
    [InlineData("in the last second", TrackSeconds - 0.4)]
    [InlineData("between the end and the next track", TrackSeconds + 0.5)]
    public void A_pause_near_the_end_neither_moves_on_nor_turns_music_on(string when, double pauseAt)
    {
        var (game, phone) = City();
        using var _ = game;
        phone.setPlayCurrMusic(2);
        // Steps of a sixtieth of a second make the pause land close to the chosen moment.
        game.StepSeconds(pauseAt, 1.0 / 60);
        phone.PausePlayMusic();
        // Six seconds would be enough for a wrongly kept wait to run out and start the next track.
        game.StepSeconds(6);
        Assert.True(Played(game).SequenceEqual(["t2"]), when + ": " + string.Join(", ", Played(game)));
        Assert.Equal((2, false), (phone.CurrMusicIndex, phone.isPlayingMusic()));
        Assert.False(game.Player.Data.state.isPlayingMusic);

        // Play starts the paused track again from its start.
        phone.PlayCurrMusic();
        Assert.Equal("t2", Played(game)[^1]);
        Assert.Equal(0, game.World.Audio.Requests[^1].From);
    }

    [Fact]
    public void The_event_cards_stop_does_not_count_as_an_end()
    {
        var (game, phone) = City();
        using var _ = game;
        phone.setPlayCurrMusic(4);
        game.StepSeconds(1);
        phone.StopPlayMusic();
        // Long enough for the track to have ended and been followed, had the stop been taken for
        // its end.
        game.StepSeconds(TrackSeconds + 3);
        Assert.Equal(["t4"], Played(game));
        Assert.False(phone.isPlayingMusic());
    }

    [Fact]
    public void Run_time_tracks_take_the_free_slots_and_leave_them_packed_without_brackets()
    {
        var (game, phone) = City();
        using var _ = game;
        // Slots 0 to 7 hold the built-in tracks, so the first added one takes slot 8 and the count
        // goes from 8 to 9.
        phone.AddMusic("《晚安星河》", Clip("night"));
        Assert.Equal(("晚安星河", 9), (phone.MusicNameList[8], phone.MusicNum));
        phone.AddMusic("第二首", Clip("second"));
        Assert.Equal(("第二首", 10), (phone.MusicNameList[9], phone.MusicNum));

        phone.RemoveMusic("晚安星河");
        // Removing slot 8 moves the later name down into it and leaves an empty string behind, so
        // the used slots stay without gaps.
        Assert.Equal(("第二首", "", 9), (phone.MusicNameList[8], phone.MusicNameList[9], phone.MusicNum));
        // An unknown name changes nothing.
        phone.RemoveMusic("不在列表里");
        Assert.Equal(9, phone.MusicNum);
        // Brackets are ignored when removing as well, so a track can be removed by either form of
        // its name.
        phone.RemoveMusic("《第二首》");
        Assert.Equal(8, phone.MusicNum);
        // The built-in tracks stay: their clips are the game's own and do not move with the names.
        phone.RemoveMusic("Snowfall");
        Assert.Equal(("Snowfall", 8), (phone.MusicNameList[7], phone.MusicNum));

        var warnings = new List<string>();
        game.Context.Log.MessageReceived += e => { if (e.Level == Engine.LogLevel.Warning) warnings.Add(e.Message); };
        // Seventeen more tracks, 8 to 24, fill the list to its 25 places; the next one is refused
        // with a warning and its name is not stored.
        for (var i = 8; i < PlayerPhoneControl.MaxMusicNum; i++) phone.AddMusic("歌" + i, Clip("s" + i));
        Assert.Equal(25, phone.MusicNum);
        phone.AddMusic("第二十六首", Clip("extra"));
        Assert.Contains(PlayerPhoneControl.ListFullWarning, warnings);
        Assert.DoesNotContain("第二十六首", phone.MusicNameList);
    }

    [Fact]
    public void Removing_a_track_keeps_the_current_track_playing_and_current()
    {
        var (game, phone) = City();
        using var _ = game;
        phone.AddMusic("晚安星河", Clip("night"));
        phone.AddMusic("第二首", Clip("second"));
        phone.AddMusic("第三首", Clip("third"));
        phone.setPlayCurrMusic(9);
        phone.RemoveMusic("晚安星河");
        // The playing track slid from slot 9 to 8, so the index and the saved id must follow it,
        // while the single start in the log shows that it was not started again.
        Assert.Equal((8, "第二首"), (phone.CurrMusicIndex, phone.getCurrMusicName()));
        Assert.Equal(8, game.Player.Data.state.currentMusicId);
        Assert.Equal(["second"], Played(game));

        // The current track itself removed: the one that takes its place plays, and the list goes on from there.
        phone.RemoveMusic("第二首");
        Assert.Equal(["second", "third"], Played(game));
        Assert.Equal((8, "第三首", 9), (phone.CurrMusicIndex, phone.getCurrMusicName(), phone.MusicNum));
        // The third track now sits in the last used slot, so after it the list goes round to the
        // first.
        game.StepSeconds(TrackSeconds + 2.2);
        Assert.Equal(["second", "third", "t0"], Played(game));
        Assert.True(phone.isPlayingMusic());
    }

    [Theory]
    [InlineData("a job scene", "no", false)]
    [InlineData("the home", PlayerPhoneControl.HomeSceneName, true)]
    public void A_scene_of_its_own_pauses_the_music_except_the_home_and_the_city_plays_it_again_from_its_start(
        string why, string scene, bool playsThere)
    {
        var (game, phone) = City();
        using var _ = game;
        phone.setPlayCurrMusic(3);
        game.StepSeconds(1.5);
        game.Player.EnterSubScene(scene);
        Assert.True(phone.BGMAudioSource!.isPlaying == playsThere, why);
        game.StepSeconds(0.5);
        // Cleared just before the return, so the log shows only what coming back to the city
        // starts.
        game.World.Audio.Clear();
        game.Player.EnterMainScene();
        Assert.True(phone.BGMAudioSource.isPlaying, why);
        Assert.Equal((3, true), (phone.CurrMusicIndex, phone.isPlayingMusic()));
        // The job scene's track starts again; the home's plays on.
        Assert.Equal(playsThere ? [] : new[] { "t3" }, Played(game));
        // At home the track has run 1.5 seconds before and 0.5 during the visit, which makes 2.
        // After the job scene it stands at 0 again.
        Assert.Equal(playsThere ? 2f : 0f, phone.BGMAudioSource.time, 1);
    }

    [Fact]
    public void A_run_time_track_playing_before_a_scene_of_its_own_plays_again_once_it_is_added_again()
    {
        var (game, phone) = City();
        using var _ = game;
        var night = Clip("night");
        phone.AddMusic("晚安星河", night);
        phone.setPlayCurrMusic(8);
        // Stands in for the video company, which adds its songs again at every start in the city.
        phone.AppRegister(new AppClass(AppIdent.NoApp, "songs", "", () =>
        {
            // The check for the name keeps a song that is still in the list from being added
            // twice.
            if (!phone.MusicNameList.Contains("晚安星河")) phone.AddMusic("晚安星河", night);
        }, null, null));
        game.Player.EnterSubScene("no");
        game.Player.EnterMainScene();
        // The log is not cleared here, so the first entry is the original start and the second is
        // the one after the return.
        Assert.Equal(["night", "night"], Played(game));
        Assert.Equal((8, true), (phone.CurrMusicIndex, phone.isPlayingMusic()));
        Assert.True(phone.BGMAudioSource!.isPlaying);
    }

    [Fact]
    public void Music_paused_before_a_scene_of_its_own_stays_off_after_it()
    {
        var (game, phone) = City();
        using var _ = game;
        phone.setPlayCurrMusic(3);
        phone.PausePlayMusic();
        game.Player.EnterSubScene("no");
        game.Player.EnterMainScene();
        Assert.False(phone.BGMAudioSource!.isPlaying);
        Assert.False(phone.isPlayingMusic());
    }

    [Theory]
    [InlineData("on", true)]
    [InlineData("off", false)]
    public void Music_on_or_off_and_the_current_track_survive_a_restart(string why, bool on)
    {
        // A folder name of its own for each run keeps the saved games of different cases apart.
        var folder = Path.Combine(Path.GetTempPath(), "phone-music-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The inner using disposes the first world before the second starts, so the second can
            // learn the track and the switch from the folder alone.
            using (var game = GameWorld.Start(dataFolder: folder))
            {
                game.StepFrames(2);
                var phone = game.Player.PlayerPhone!;
                phone.setPlayCurrMusic(5);
                if (!on) phone.PausePlayMusic();
            }
            // Disposed at the end of the try block, before the folder is deleted.
            using var again = GameWorld.Start(dataFolder: folder);
            again.StepFrames(2);
            var back = again.Player.PlayerPhone!;
            Assert.Equal((5, on), (back.CurrMusicIndex, back.isPlayingMusic()));
            Assert.True(back.BGMAudioSource!.isPlaying == on, why);
            if (on) Assert.Equal("music/phone-5", back.BGMAudioSource.clip!.name);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_eight_built_in_tracks_play_in_turn_and_round_again()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var phone = game.Player.PlayerPhone!;
        // Allows two seconds of waiting for each track; the extra 60 seconds below carry the list
        // past its end into a second round.
        var total = PlayerPhoneControl.BuiltInMusicClips.Sum(id => AudioClips.Get(id)!.length + 2.0);
        // Steps of a quarter second keep a run of several minutes short.
        game.StepSeconds(total + 60, 0.25);
        var played = game.World.Audio.Requests.Where(r => r.Call == AudioCall.Play && r.Clip!.StartsWith("music/phone-", StringComparison.Ordinal))
            .Select(r => r.Clip!).ToArray();
        // The expected order is the eight tracks and then as many from the front as were played
        // beyond them: with 10 starts, the first two again.
        Assert.Equal(PlayerPhoneControl.BuiltInMusicClips.Concat(PlayerPhoneControl.BuiltInMusicClips.Take(played.Length - 8)), played);
        Assert.InRange(played.Length, 9, 11);
        Assert.True(phone.BGMAudioSource!.isPlaying);
    }

    [Fact]
    public void The_built_in_tracks_play_their_own_clips_at_the_set_volume()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var phone = game.Player.PlayerPhone!;
        // A new game starts with music on, at the first track.
        Assert.Equal("music/phone-0", phone.BGMAudioSource!.clip!.name);
        Assert.True(phone.BGMAudioSource.isPlaying);
        // Takes the voice of the latest request for this clip, because the volume change must
        // reach the sound already playing and not just later ones.
        var voice = game.World.Audio.Requests.Last(r => r.Clip == "music/phone-0").Voice;
        game.Context.Settings.Set(AudioSubsystem.VolumeSetting, "0.25");
        AudioSubsystem.ApplySettings(game.Context);
        // 0.25 is exact in binary, so comparing the floats for equality is sound.
        Assert.Contains(game.World.Audio.Requests, r => r.Call == AudioCall.Volume && r.Voice == voice && r.Volume == 0.25f);

        var clips = PlayerPhoneControl.BuiltInMusicClips.Select(AudioClips.Get).ToArray();
        Assert.All(clips, c => Assert.InRange(c!.length, 30f, 90f));
        // Eight different files, so no two tracks share a recording.
        Assert.Equal(8, clips.Select(c => c!.File).Distinct().Count());
        Assert.All(clips, c => Assert.Equal((22050, 1), (c!.frequency, c.channels)));
    }
}
