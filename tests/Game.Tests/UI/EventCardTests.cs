/*
 * Follows one event card from ShowCanvasEvent to its confirm button. The steps depend on each
 * other: the mask and music come at once, the card after a delay, then the typed text, and
 * confirming restores the mask, its colour and the earlier music.
 */
using Engine.Audio;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.UI;

public class EventCardTests
{
    [Fact]
    public void An_event_card_fades_in_types_its_text_and_gives_the_mask_back_on_confirm()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var ui = game.UI;
        var w = game.World;
        var shade = w.Get("MainUI/CanvasMask/BackImage").GetComponent<Engine.UI.Image>()!;
        // Kept from before the card, to prove at the end that the shade gets its own colour back.
        var shadeColor = shade.color;
        var confirmed = 0;
        ui.ShowCanvasEvent(EventTypeIdent.BuyHouseEvent, "恭喜获得新房子!", () => confirmed++);
        Assert.True(ui.eventPlaying);
        Assert.True(w.IsShown("MainUI/CanvasMask"));
        Assert.False(w.IsShown("MainUI/CanvasEvent"));
        Assert.Equal("music/buy-house", ui.EventMusicPlaying);
        var music = game.World.Audio.Requests.Last();
        Assert.Equal((AudioCall.Play, "music/buy-house", true), (music.Call, music.Clip, music.Loop));

        game.StepSeconds(3.2f);
        Assert.True(w.IsShown("MainUI/CanvasEvent"));
        Assert.Equal("恭喜获得新房子!", w.TextAt("MainUI/CanvasEvent/TitleText"));
        // Closing all canvases while the card plays must not take away the mask it stands on.
        ui.CloseAllCanvas();
        Assert.True(w.IsShown("MainUI/CanvasMask"));

        var text = ui.EventLeftInfoTextList[(int)EventTypeIdent.BuyHouseEvent].content;
        // The wait allows 3 seconds, 0.05 per character and 0.3 to spare: a text of 40 characters
        // gets 5.3 seconds. Steps of 0.02 stay below the time of one character.
        game.StepSeconds(3f + text.Length * 0.05f + 0.3f, 0.02f);
        Assert.Equal(text, w.TextAt("MainUI/CanvasEvent/InfoLMaskImage/InfoText"));
        w.Click("MainUI/CanvasEvent/ConfirmButton");
        Assert.Equal(1, confirmed);
        Assert.False(ui.eventPlaying);
        Assert.False(w.IsShown("MainUI/CanvasEvent"));
        Assert.False(w.IsShown("MainUI/CanvasMask"));
        Assert.Equal(shadeColor, shade.color);
        Assert.Null(ui.EventMusicPlaying);
        // The card's music stops and the phone's music, on before the card, plays again.
        Assert.Contains(game.World.Audio.Requests, r => r.Call == AudioCall.Stop && r.Voice == music.Voice);
        Assert.Equal((AudioCall.Play, "music/phone-0"), (game.World.Audio.Requests[^1].Call, game.World.Audio.Requests[^1].Clip));
    }
}
