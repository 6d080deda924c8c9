/*
 * Tests which sounds the game asks for and whether its clip table is sound. The game tests read
 * the requests recorded by the test world's audio; they run two frames and clear the record first,
 * so requests from start-up don't count. The table test needs no game: it builds a valid folder of
 * clips, breaks one row and reads the problems that AudioClips.Check reports.
 */
using Engine.Audio;
using Game.Audio;
using Game.Core;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Audio;

public class SoundTests
{
    /// <summary>
    /// Filters lazily over the recorded requests, so each use sees the record as it is at that
    /// moment.
    /// </summary>
    private static IEnumerable<AudioRequest> Calls(GameWorld game, AudioCall call) => game.World.Audio.Requests.Where(r => r.Call == call);

    [Fact]
    public void The_hud_buttons_click_for_real_on_the_ui_source_at_the_set_volume()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.World.Audio.Clear();
        game.World.Click("MainUI/ButtonsCanvas/BagButton");
        Assert.Equal([AudioClipIdent.Click3], game.UI.EffectSoundsPlayed);
        var click = Assert.Single(Calls(game, AudioCall.OneShot));
        Assert.Equal(("Click3", 1f), (click.Clip, click.Volume));
        Assert.Equal(0.07f, AudioClips.Get(AudioClipIdent.Click3)!.length, 3);

        game.Context.Settings.Set(AudioSubsystem.VolumeSetting, "0");
        // Storing the setting is followed by this call, which brings it to the audio. At volume 0
        // the click is still requested, just with volume 0, so the test reads the last request
        // instead of expecting none.
        AudioSubsystem.ApplySettings(game.Context);
        game.World.Click("MainUI/ButtonsCanvas/BagButton");
        Assert.Equal(0f, Calls(game, AudioCall.OneShot).Last().Volume);
    }

    [Fact]
    public void Typing_a_dialog_line_plays_the_key_sound_on_every_other_character()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        game.World.Audio.Clear();
        game.UI.CanvasDialogStart();
        // The line has six characters, counting the punctuation, so every other one gives three
        // key sounds. The second stepped below is time enough to type it out.
        game.UI.CanvasDialogType1SetWord(DialogSubjectIdent.Me, "你好，欢迎！", "我");
        game.World.StepSeconds(1, 1.0 / 60);
        Assert.Equal(Enumerable.Repeat("KeyPress1", 3), Calls(game, AudioCall.OneShot).Select(r => r.Clip));
    }

    [Fact]
    public void An_event_card_loops_its_music_from_its_start_time_and_its_confirm_stops_it()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var ui = game.UI;
        // The card's music is expected to start at 2.5, the second entry; the 0 before it would
        // show up if the wrong entry were used.
        ui.EventMusicStartTimeList = [0f, 2.5f];
        game.World.Audio.Clear();
        ui.ShowCanvasEvent(EventTypeIdent.SuxiaoTaskEvent, "练习室", null);
        var play = Assert.Single(Calls(game, AudioCall.Play));
        Assert.Equal(("music/suxiao", true), (play.Clip, play.Loop));
        Assert.Equal(2.5, play.From, 3);
        // Longer than the music itself, so it can still be playing only if it loops.
        game.StepSeconds(30);
        Assert.True(ui.MainUIEffectAudioSource.isPlaying);   // 19.2 s of music, looped
        game.World.Click("MainUI/CanvasEvent/ConfirmButton");
        Assert.False(ui.MainUIEffectAudioSource.isPlaying);
        // The stop must name the voice that the play request started, not just any voice.
        Assert.Contains(game.World.Audio.Requests, r => r.Call == AudioCall.Stop && r.Voice == play.Voice);
    }

    [Fact]
    public void Every_sound_the_ui_names_has_a_clip_of_its_own()
    {
        using var game = GameWorld.Start();
        var ui = game.UI;
        Assert.All(ui.AudioClipList, Assert.NotNull);
        // The idents count up from 0, so End equals the number of idents before it. Two clips
        // sharing a file would make the distinct count smaller.
        Assert.Equal((int)AudioClipIdent.End, ui.AudioClipList.Select(c => c!.File).Distinct().Count());
        Assert.All(ui.EventMusicList, id => Assert.NotNull(AudioClips.Get(id)));
    }

    /// <summary>
    /// Each row holds a label for the failure message, the ident whose table row is broken, the
    /// file put there and a text the reported problem must contain.
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenTables => new()
    {
        { "a UI sound without a row", "Misc_Menu", "", "no clip for the UI sound Misc_Menu" },
        { "a path out of the folder", "Click3", "../settings.json", "must be a relative path inside the Audio folder" },
        { "an absolute path", "Click3", "/etc/hostname", "must be a relative path inside the Audio folder" },
        { "a missing file", "Click3", "ui/none.wav", "ui/none.wav is missing" },
        { "a file that is no WAV", "Click3", "not-a-wav.txt", "not-a-wav.txt cannot be played: not a WAV file" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void The_clip_table_check_names_each_broken_row(string name, string id, string file, string problem)
    {
        // The random part of the name keeps runs side by side out of each other's folder; the
        // finally block deletes it even when an assertion fails.
        var folder = Path.Combine(Path.GetTempPath(), "lifecity-audio-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "ui"));
        try
        {
            // This file does exist, so its case must fail on the content and not as a missing
            // file.
            File.WriteAllText(Path.Combine(folder, "not-a-wav.txt"), "hello");
            var table = new AudioClips();
            // Gives each ident a tiny valid WAV and a matching row. The check must find nothing
            // wrong with this table, so whatever it reports later comes from the one row changed.
            for (var c = (AudioClipIdent)0; c < AudioClipIdent.End; c++)
            {
                var wav = Path.Combine(folder, "ui", c + ".wav");
                File.WriteAllBytes(wav, WavFile.Encode([1, 2, 3], 22050, 1));
                table.clips[c.ToString()] = $"ui/{c}.wav";
            }
            Assert.Empty(AudioClips.Check("clips.json", table, folder));
            if (file == "") table.clips.Remove(id); else table.clips[id] = file;
            var problems = AudioClips.Check("clips.json", table, folder).ToList();
            // Exactly one problem is allowed: one broken row must not set off reports about the
            // others.
            Assert.True(problems.Count == 1 && problems[0].Contains(problem, StringComparison.Ordinal), $"{name}: {string.Join(" | ", problems)}");
        }
        finally { Directory.Delete(folder, true); }
    }
}
