using Engine.Core;

namespace Game.Services;

// Requested by the hub (GameControl); the services helper replaces these with the real members.
public partial class TapTapManager : Behaviour
{
    // requested: developer log gate
    public bool IsInternalAccounts;
    // requested: one-time money button gate
    public bool Is200WAccounts;
    // requested: GetLastUploadCloudTime
    public DateTime LastSaveTime = DateTime.MinValue;
    // requested: cloud check every 60 s
    public int CalcUploadCloudTimeInterval() => (int)(DateTime.Now - LastSaveTime).TotalMinutes;
    // requested: automatic and manual upload
    public Task<bool> SyncToCloud() => Task.FromResult(false);
}

public partial class TapTapManager
{
    // requested: the sign-in scene polls it (-1 checking, 0 nobody signed in, 1 signed in and cloud up to date)
    public int CheckLoginStateEnd = -1;
    // requested: the sign-in scene polls it after the button
    public bool HasLoginSuccess;
    // requested: the sign-in button
    public void LoginButtonClick() { }
}

public enum TPLoginStageIdent { Checking, NotLogin, Logging, LoginSucc, End }
