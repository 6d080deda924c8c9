using System.Text;
using Engine.Core;

namespace Game.Services;

// Requested by the hub (GameControl); the services helper replaces these with the real members.
public partial class AdManager : Behaviour
{
    // requested: the hub binds the ad mask at creation
    public void EnterScene() { }
    // requested: the day end hides the banner
    public bool hideBannerAd() => false;
    // requested: developer log panel
    public StringBuilder LogSb = new();
}

public partial class AdManager
{
    public AdStatusIdent LoadAndPlayVideo(Engine.UI.Button? bt, Action? reward, bool needResume) => AdStatusIdent.NoId;
    public AdStatusIdent LoadAndPlayVideo(Engine.UI.Button? bt, Action? reward, Action? closed, bool needResume) => AdStatusIdent.NoId;
    public AdStatusIdent LoadAndPlayVideoMainThread(Engine.UI.Button? bt, Action? reward, bool needResume) => AdStatusIdent.NoId;
    public void UsedAdReplacementVoucher() { }
    public float getRemaindTime() => 0f;
}
