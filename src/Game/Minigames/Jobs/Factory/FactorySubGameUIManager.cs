using Engine.Audio;
using Engine.Core;
using Game.UI;

namespace Game.Minigames.Jobs.Factory;

/// <summary>The factory's HUD on "MainUIMoveBrick": its sound and its fading notice "NoticeCanvasLite4".</summary>
public class FactorySubGameUIManager : Behaviour
{
    public List<AudioClip?> AudioClipsList = [];
    public AudioSource? AS;
    public GameObject? NoticeCanvasLite4;

    protected override void Awake()
    {
        AS = GetComponent<AudioSource>();
        NoticeCanvasLite4 = UIUtils.FindChild(gameObject, FactoryPaths.NoticeCanvasLite4);
    }

    protected override void Start() => NoticeCanvasLite4?.SetActive(false);

    public void PlayEffectSound(int audio)
    {
        if (AS is null || audio < 0 || audio >= AudioClipsList.Count || AudioClipsList[audio] is not { } clip) return;
        AS.PlayOneShot(clip);
    }

    /// <summary>Shows the notice for 1.5 s, fading; a new one starts over.</summary>
    public void NoticeCanvasLiteShow(string str)
    {
        if (NoticeCanvasLite4 is null) return;
        NoticeCanvasLite4.SetActive(true);
        UIUtils.TextSetText(NoticeCanvasLite4, "Text", str);
        NoticeCanvasLite4.GetComponent<NoticeFade>()?.Restart();
    }
}
