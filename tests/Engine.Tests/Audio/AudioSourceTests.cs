using Engine.Audio;
using Engine.Core;
using Engine.Testing;
using Engine.Timing;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    // 1 s at 1000 frames a second: positions in whole frames of 1/60 s stay exact.
    private static readonly AudioClip Second = new("second", 1000, 1, 1000);
    private static readonly AudioClip Blip = new("blip", 1000, 1, 100);

    private static (TestWorld World, AudioSource Source) Fixture()
    {
        var world = new TestWorld();
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        world.StepFrames(1);
        return (world, source);
    }

    [Fact]
    public void A_clip_plays_to_its_end_then_stops_at_zero_and_a_loop_wraps_on_unscaled_time()
    {
        var (world, source) = Fixture();
        using var _ = world;
        Time.timeScale = 0f;   // a paused game still sounds
        source.clip = Second;
        source.Play();
        world.StepFrames(30);
        Assert.True(source.isPlaying);
        Assert.Equal(0.5f, source.time, 4);
        world.StepFrames(30);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
        Assert.Equal([AudioCall.Play, AudioCall.Stop], world.Audio.Requests.Select(r => r.Call));

        source.loop = true;
        source.Play();
        world.StepFrames(135);
        Assert.True(source.isPlaying);
        Assert.Equal(0.25f, source.time, 4);
        Assert.Equal(1, world.Context.Audio.ActiveSources);
    }

    public static TheoryData<string, Action<AudioSource>, double> Seeks => new()
    {
        { "set before play starts there", s => { s.time = 0.25f; s.Play(); }, 0.25 },
        { "set while playing restarts the voice there", s => { s.Play(); s.time = 0.75f; }, 0.75 },
        { "set while paused resumes there", s => { s.Play(); s.Pause(); s.time = 0.5f; s.UnPause(); }, 0.5 },
        { "past the end is held inside the clip", s => { s.time = 9f; s.Play(); }, 0.999 },
        { "a stop forgets a seek", s => { s.time = 0.5f; s.Stop(); s.Play(); }, 0 },
        { "a play after a play that ended starts over", s => { s.time = 0.5f; s.Play(); s.Stop(); s.Play(); }, 0 },
    };

    [Theory]
    [MemberData(nameof(Seeks))]
    public void Seeking_moves_where_the_voice_plays_from(string name, Action<AudioSource> act, double from)
    {
        var (world, source) = Fixture();
        using var _ = world;
        source.clip = Second;
        act(source);
        var last = world.Audio.Requests.Last(r => r.Call == AudioCall.Play);
        Assert.True(Math.Abs(from - last.From) < 0.002, $"{name}: played from {last.From}, not {from}");
        Assert.True(source.isPlaying, name);
        Assert.Equal((float)last.From, source.time, 3);
    }

    [Fact]
    public void Volumes_multiply_with_the_listener_and_follow_its_changes()
    {
        var (world, source) = Fixture();
        using var _ = world;
        source.clip = Second;
        source.volume = 0.5f;
        source.Play();
        source.PlayOneShot(Blip, 0.5f);
        AudioListener.volume = 0f;
        source.PlayOneShot(Blip);
        source.volume = 2f;
        Assert.Equal(1f, source.volume);
        Assert.Equal(
            [(AudioCall.Play, 0.5f), (AudioCall.OneShot, 0.25f), (AudioCall.Volume, 0f), (AudioCall.OneShot, 0f), (AudioCall.Volume, 0f)],
            world.Audio.Requests.Select(r => (r.Call, r.Volume)));
    }

    [Fact]
    public void Hiding_destroying_or_changing_the_clip_stops_the_source()
    {
        var (world, source) = Fixture();
        using var _ = world;
        source.clip = Second;
        source.loop = true;
        source.Play();
        source.gameObject.SetActive(false);
        Assert.False(source.isPlaying);
        source.Play();
        Assert.False(source.isPlaying);   // a hidden source does not start
        source.gameObject.SetActive(true);

        source.Play();
        source.clip = Blip;
        Assert.False(source.isPlaying);
        source.Play();
        GameObject.Destroy(source.gameObject);
        world.StepFrames(1);
        Assert.Equal(0, world.Context.Audio.ActiveSources);
        Assert.Equal([AudioCall.Play, AudioCall.Stop, AudioCall.Play, AudioCall.Stop, AudioCall.Play, AudioCall.Stop],
            world.Audio.Requests.Where(r => r.Call is AudioCall.Play or AudioCall.Stop).Select(r => r.Call));
    }

    [Fact]
    public void A_new_output_takes_over_the_sources_where_they_are()
    {
        var (world, source) = Fixture();
        using var _ = world;
        source.clip = Second;
        source.loop = true;
        source.Play();
        world.StepSeconds(0.5);
        var device = new RecordingAudioOutput();
        world.Context.Audio.Output = device;
        Assert.Equal(AudioCall.Stop, world.Audio.Requests[^1].Call);
        var play = Assert.Single(device.Requests);
        Assert.Equal((AudioCall.Play, "second", true), (play.Call, play.Clip, play.Loop));
        Assert.Equal(0.5, play.From, 3);
    }
}
