/*
 * Checks how audio sources pass their requests to the host. Playing, or hiding a playing source,
 * puts a request in the context's queue; the host empties it with TakePending, and a separate list
 * of recent requests stays readable afterwards. Both lists are bounded, so a world that nobody
 * drains does not grow without end.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void Requests_reach_the_host_in_call_order_and_a_hidden_source_stops()
    {
        using var world = new TestWorld();
        var go = new GameObject("Speaker");
        var source = go.AddComponent<AudioSource>();
        world.StepFrames(1);

        source.PlayOneShot("ui/click", 0.5f);
        // Setting the clip, loop, time and volume queues nothing; Play gathers them into one
        // request. Hence three requests in all, not seven.
        source.clip = "music/theme";
        source.loop = true;
        source.time = 12.5f;
        // Out of range on purpose: the Play request below carries 1.
        source.volume = 3f;
        source.Play();
        Assert.True(source.isPlaying);
        // Hiding stops the source at once, without waiting for a frame, and queues a Stop that has
        // no clip and is tied to the source by its number.
        go.SetActive(false);
        Assert.False(source.isPlaying);

        var taken = new List<AudioRequest>();
        Assert.Equal(3, world.Context.Audio.TakePending(taken));
        Assert.Equal(
        [
            new AudioRequest(AudioRequestKind.OneShot, "ui/click", false, 0f, 0.5f, source.Number),
            new AudioRequest(AudioRequestKind.Play, "music/theme", true, 12.5f, 1f, source.Number),
            new AudioRequest(AudioRequestKind.Stop, null, false, 0f, 0f, source.Number),
        ], taken);
        // Taking empties the queue, while Recent still holds the three requests.
        Assert.Equal(0, world.Context.Audio.TakePending(taken));
        Assert.Equal(3, world.Context.Audio.Recent.Count);
    }

    [Fact]
    public void Without_a_host_draining_them_the_oldest_requests_are_dropped()
    {
        using var world = new TestWorld();
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        // Ten more than fit, named tick0 onwards. The ten oldest give way, so the first one taken
        // is tick10.
        for (var i = 0; i < AudioState.PendingCapacity + 10; i++) source.PlayOneShot("tick" + i);
        var taken = new List<AudioRequest>();
        Assert.Equal(AudioState.PendingCapacity, world.Context.Audio.TakePending(taken));
        Assert.Equal("tick10", taken[0].Clip);
        Assert.Equal(AudioState.RecentCapacity, world.Context.Audio.Recent.Count);
    }
}
