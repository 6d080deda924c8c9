using System.Collections;
using System.Text;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Game.Phone;

namespace Game.UI;

/// <summary>The story event cards.</summary>
public enum EventTypeIdent
{
    BuyHouseEvent = 0,
    SuxiaoTaskEvent = 1,
    End = 2,
}

/// <summary>The text of one event card.</summary>
public sealed class EventText
{
    public string content = "";
}

// Story event cards: a picture, a title and a text that fade in over the darkening shade with their own music,
// for the moments of buying a house and of the video company's story. While a card plays the mask stays on.
public partial class UIManager
{
    /// <summary>Seconds of each fade (the shade, then the picture).</summary>
    public const float EventFadeSeconds = 3f;

    private const string PhonePath = "player/Phone";

    /// <summary>Pictures of the event cards, by <see cref="EventTypeIdent"/>.</summary>
    public string?[] EventIconSpriteList = ["event/BuyHouseEvent", "event/SuxiaoTaskEvent"];

    /// <summary>Texts of the event cards, by <see cref="EventTypeIdent"/>.</summary>
    public EventText[] EventLeftInfoTextList =
    [
        new() { content = "签完最后一份合同，你接过了属于自己的钥匙。\n\n从初到锦程时的无家可归，到如今在这座城市有了自己的家，"
            + "一路的辛苦都有了回报。推开门的那一刻，阳光正好洒进客厅。\n\n以后的日子，就从这里开始吧！" },
        new() { content = "练习室的灯还亮着，苏晓抱着吉他坐在角落，一遍又一遍地唱着那首还没写完的歌。\n\n"
            + "她抬起头，有些紧张地问你：\"老板，你觉得我真的可以吗？\"\n\n你点了点头。属于她的舞台，才刚刚开始。" },
    ];

    /// <summary>Music of the event cards (may be shorter than the events).</summary>
    public string?[] EventMusicList = ["music/buy-house", "music/suxiao"];

    /// <summary>Where each event's music starts, in seconds (may be shorter than the events).</summary>
    public float[] EventMusicStartTimeList = [0f, 0f];

    public float savedMaskColor_r, savedMaskColor_g, savedMaskColor_b, savedMaskColor_a;

    /// <summary>Whether the phone's music played before the card paused it.</summary>
    public bool phoneWasPlayingBGM;

    /// <summary>The music the UI's own source plays now, or null.</summary>
    public string? EventMusicPlaying { get; private set; }

    /// <summary>Whether the UI's own source loops.</summary>
    public bool EventMusicLoop { get; private set; }

    /// <summary>Where the event music started, in seconds.</summary>
    public float EventMusicStartTime { get; private set; }

    private Routine? _eventRoutine;

    private Image? Shade => UIUtils.FindChild(CanvasMask, "BackImage")?.GetComponent<Image>();

    /// <summary>Plays the event card of <paramref name="eventIcon"/>; confirming it closes all canvases, lifts the
    /// mask and then runs <paramref name="onConfirm"/>.</summary>
    public void ShowCanvasEvent(EventTypeIdent eventIcon, string titleTextStr, Action? onConfirm)
    {
        var card = CanvasEvent;
        if (card is null || eventIcon < 0 || eventIcon >= EventTypeIdent.End) return;
        var index = (int)eventIcon;
        UIUtils.TextSetText(card, "TitleText", titleTextStr);
        // A card without a title (the story's) shows no empty band.
        UIUtils.GObjSetActive(card, "TitleImage", !string.IsNullOrEmpty(titleTextStr));
        var picture = card.GetComponent<Image>();
        if (picture is not null && index < EventIconSpriteList.Length) picture.sprite = EventIconSpriteList[index];
        var fullText = index < EventLeftInfoTextList.Length ? EventLeftInfoTextList[index].content : "";

        if (Shade is { } shade)
        {
            savedMaskColor_r = shade.color.r;
            savedMaskColor_g = shade.color.g;
            savedMaskColor_b = shade.color.b;
            savedMaskColor_a = shade.color.a;
        }
        eventPlaying = true;
        PausePhoneBGM();
        if (index < EventMusicList.Length && EventMusicList[index] is { } clip)
            PlayEventMusic(clip, index < EventMusicStartTimeList.Length ? EventMusicStartTimeList[index] : 0f);

        var infoText = UIUtils.FindChild(card, "InfoLMaskImage/InfoText")?.GetComponent<Text>();
        if (infoText is not null) infoText.text = "";
        UIUtils.GObjSetActive(card, "ConfirmButton", false);
        card.SetActive(false);
        showMask();
        if (_eventRoutine is not null) StopCoroutine(_eventRoutine);
        _eventRoutine = StartCoroutine(EventSequence(Shade, picture, infoText, fullText,
            UIUtils.FindChild(card, "ConfirmButton")?.GetComponent<Button>(), card, onConfirm));
    }

    public IEnumerator EventSequence(Image? maskImage, Image? eventImage, Text? textComp, string fullText, Button? closeBt,
        GameObject eventCanvas, Action? onConfirm)
    {
        maskImage?.gameObject.SetActive(true);
        yield return Fade(maskImage);
        eventCanvas.SetActive(true);
        yield return Fade(eventImage);
        var typed = new StringBuilder();
        var start = Time.time;
        for (var i = 0; i < fullText.Length; i++)
        {
            typed.Append(fullText[i]);
            if (textComp is not null) textComp.text = typed.ToString();
            yield return new WaitForSeconds(start + (i + 1) * TypingDelay - Time.time);
        }
        if (closeBt is not null)
        {
            UIUtils.ButtonSetFunc(closeBt, () =>
            {
                CloseAllCanvas();
                eventCanvas.SetActive(false);
                RestoreCanvasMask();
                onConfirm?.Invoke();
            });
            closeBt.gameObject.SetActive(true);
        }
        _eventRoutine = null;
    }

    /// <summary>Fades a picture's alpha from 0 to full over <see cref="EventFadeSeconds"/>, keeping its colour.</summary>
    private static IEnumerator Fade(Image? image)
    {
        var start = Time.time;
        while (true)
        {
            var k = Math.Min(1f, (Time.time - start) / EventFadeSeconds);
            if (image is not null) image.color = image.color.WithAlpha((byte)Math.Round(k * 255));
            if (k >= 1f) yield break;
            yield return null;
        }
    }

    public void PausePhoneBGM()
    {
        if (GameObject.Find(PhonePath)?.GetComponent<PlayerPhoneControl>() is not { } phone) return;
        phoneWasPlayingBGM = phone.isPlayingMusic();
        phone.StopPlayMusic();
    }

    public void ResumePhoneBGM()
    {
        if (!phoneWasPlayingBGM) return;
        GameObject.Find(PhonePath)?.GetComponent<PlayerPhoneControl>()?.PlayCurrMusic();
    }

    /// <summary>Loops <paramref name="clip"/> on the UI's sound source, from <paramref name="startTime"/> seconds when above 0.</summary>
    public void PlayEventMusic(string clip, float startTime)
    {
        EventMusicLoop = true;
        EventMusicPlaying = clip;
        EventMusicStartTime = startTime > 0 ? startTime : 0f;
        PlayEventClip(clip, EventMusicStartTime);
    }

    /// <summary>Stops the UI's sound source and turns its looping off.</summary>
    public void StopEventBGM()
    {
        EventMusicPlaying = null;
        EventMusicLoop = false;
        StopEventClip();
    }

    /// <summary>Ends the card's hold on the mask: music off, the phone's music back, the shade's colour restored,
    /// the mask hidden.</summary>
    public void RestoreCanvasMask()
    {
        StopEventBGM();
        ResumePhoneBGM();
        eventPlaying = false;
        if (Shade is { } shade)
            shade.color = new Color32((byte)savedMaskColor_r, (byte)savedMaskColor_g, (byte)savedMaskColor_b, (byte)savedMaskColor_a);
        closeMask();
    }
}
