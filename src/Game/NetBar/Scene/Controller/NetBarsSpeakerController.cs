using Engine.Core;

namespace Game.NetBar.Scene;

/// <summary>The bar's speaker: a tap switches the music off or on.</summary>
public class NetBarsSpeakerController : Behaviour
{
    public SoundManager? SM;
    public NetBarsUIManager? MainUI;

    protected override void Awake()
    {
        SM = GameObject.Find(NetBarsScenePaths.SoundManager)?.GetComponent<SoundManager>();
        MainUI = GameObject.Find(NetBarsScenePaths.MainUI)?.GetComponent<NetBarsUIManager>();
    }

    /// <summary>The speaker's tap: music off when it plays, else on, with a notice.</summary>
    public void OperateSpeaker()
    {
        if (SM is null) return;
        if (SM.IsPlaying())
        {
            SM.ToggleMusic(false);
            MainUI?.ShowNoticeInfoCanvas(NetBarsHudPaths.MusicOff);
        }
        else
        {
            SM.ToggleMusic(true);
            MainUI?.ShowNoticeInfoCanvas(NetBarsHudPaths.MusicOn);
        }
    }
}
