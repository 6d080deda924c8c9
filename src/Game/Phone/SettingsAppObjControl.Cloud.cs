using System.Globalization;
using Engine;
using Engine.Core;
using Game.UI;

using P = Game.Phone.SettingsPaths;

namespace Game.Phone;

// The manual upload and the start over: both wait on the cloud and always end on screen.
public sealed partial class SettingsAppObjControl
{
    /// <summary>The card with the last upload's time and the upload button; one upload at a time.</summary>
    public void CloudUploadButtonClick()
    {
        if (isUploadingCloud)
        {
            Notice(P.Uploading);
            return;
        }
        var last = new DateTime(GameController?.GetLastUploadCloudTime() ?? DateTime.MinValue.Ticks);
        MainUI?.CanvasInfo6Show(P.CloudTitle, LastUploadText(last) + "\n\n" + P.CloudInfo, (int)IconTypeIdent.UploadCloudIcon, true,
            () => _ = UploadCloud(), P.UploadButton);
    }

    public static string LastUploadText(DateTime lastUpload) =>
        P.LastUploadPrefix + lastUpload.ToString(P.LastUploadFormat, CultureInfo.InvariantCulture);

    /// <summary>Uploads through the hub and tells how it went; a fault of any kind is a failure told on screen.</summary>
    public async Task UploadCloud()
    {
        isUploadingCloud = true;
        var hub = GameController;
        int result;
        try { result = hub is { } h && h ? await h.SyncToCloud() : -1; }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            AppLog.Warn("manual cloud upload stopped: " + ex.GetType().Name + ": " + ex.Message);
            result = -1;
        }
        finally
        {
            isUploadingCloud = false;
        }
        if (!EngineObject.IsAlive(MainUI)) return;
        if (result == 0) AppLog.Info("手动上传成功！");
        MainUI!.NoticeCanvasLite1Show(result < 0
            ? UIManager.CloudUploadFailedText(EngineObject.IsAlive(hub) ? hub!.LastUploadFailure : Core.GameControl.UploadNotSignedIn)
            : UIManager.CloudUploadText(result));
    }

    public void RestartButtonClick() => MainUI?.ShowCanvasSelect1(P.RestartQuestion, () => _ = DeleteAllAndRestart(), false);

    /// <summary>Deletes the account's cloud archives, then the game on this device as one unit, then quits, so the
    /// next start is a new game.</summary>
    /// <remarks>The cloud goes first: a local game deleted while the cloud still held the old one would come back
    /// down at the next sign-in. So when the cloud cannot be emptied nothing on the device is touched, the mask goes
    /// and the player is told.</remarks>
    public async Task DeleteAllAndRestart()
    {
        MainUI?.SceneMaskShow(true, P.RestartMask);
        var tpm = TPM;
        try
        {
            if (tpm is null || !tpm) throw new InvalidOperationException("no account is signed in to the store");
            await tpm.DeleteAllArchives();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            AppLog.Warn("start over stopped: the cloud archives were not deleted (" + ex.GetType().Name + ": " + ex.Message + "); nothing on the device was deleted");
            if (!EngineObject.IsAlive(MainUI)) return;
            MainUI!.SceneMaskShow(false, "");
            MainUI.CanvasInfo1ShowNew(P.RestartCloudFailed, null);
            return;
        }
        tpm.DeleteLocalGame();
        if (EngineObject.IsAlive(GameController)) GameController!.StopAllSystem();
        Application.Quit();
    }
}
