using Engine;
using Engine.Core;

namespace Game.Phone;

/// <summary>The phone, child "Phone" of the player. Its apps arrive with the phone features; the calls the hub and
/// the player make at start-up are safe to make now.</summary>
public partial class PlayerPhoneControl : Behaviour
{
    private static readonly Logger PhoneLog = Log.For("phone");
    private bool _musicWasOn;

    public bool Initialised { get; private set; }

    public void PhoneInit() => Initialised = true;

    public void PhoneStart() => PhoneLog.Info("Phone Start.");

    public void EnterSubScene(string sceneName) => _musicWasOn = isPlayingMusic();

    public void EnterMainInterface() { }

    public void PutAwayPhone() { }

    public bool isPlayingMusic() => false;

    public void StopPlayMusic() => _musicWasOn = false;

    public void PlayCurrMusic() { }

    public bool MusicWasOnBeforeSubScene => _musicWasOn;
}
