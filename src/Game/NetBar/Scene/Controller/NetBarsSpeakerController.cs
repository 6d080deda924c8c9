using Engine.Core;

namespace Game.NetBar.Scene;

/// <summary>The bar's speaker: a tap switches the music off or on.</summary>
public class NetBarsSpeakerController : Behaviour
{
    public SoundManager? SM;
    public NetBarsUIManager? MainUI;

    /// <summary>The speaker's tap.</summary>
    public void OperateSpeaker() { }
}
