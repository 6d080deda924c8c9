using Engine.Core;

namespace Game.UI;

// The two yes/no canvases behind HUD buttons: the rescue of a stuck player and the manual cloud upload.
public partial class UIManager
{
    public const string ResetPlayerQuestion = "当角色卡住无法移动时，可以使用该功能回到固定地点，是否使用？";
    public const string SyncCloudQuestion = "上传云端可避免数据丢失，是否上传？";

    /// <summary>Builder of id 26: asks, then puts a stuck player back at a fixed place.</summary>
    public void CanvasResetPlayerUpdate(GameObject canvas)
    {
        CanvasSelect1CommonUpdate(canvas, true);
        UIUtils.TextSetText(canvas, UiPaths.Select1Text, ResetPlayerQuestion);
        UIUtils.ButtonSet(canvas, UiPaths.Select1Confirm, null, ConfirmLabel, () =>
        {
            GameController?.ResetPlayerPosition();
            CloseAllCanvas();
        });
    }

    /// <summary>Builder of id 27: asks, then starts the manual upload and tells how it went.</summary>
    public void CanvasSyncCloudUpdate(GameObject canvas)
    {
        CanvasSelect1CommonUpdate(canvas, true);
        UIUtils.TextSetText(canvas, UiPaths.Select1Text, SyncCloudQuestion);
        UIUtils.ButtonSet(canvas, UiPaths.Select1Confirm, null, ConfirmLabel, () =>
        {
            CloseAllCanvas();
            _ = UploadToCloud();
        });
    }

    private async Task UploadToCloud()
    {
        if (GameController is null)
        {
            NoticeCanvasLite1Show(CloudUploadText(-1));
            return;
        }
        var r = await GameController.SyncToCloud();
        if (EngineObject.IsAlive(gameObject)) NoticeCanvasLite1Show(CloudUploadText(r));
    }

    /// <summary>The notice for a result of the manual upload.</summary>
    public static string CloudUploadText(int result) => result switch
    {
        0 => "上传成功!",
        < 0 => "上传失败",
        114 => "即将进行自动同步，无需手动同步！",
        _ => "最近刚刚上传过啦，" + result + "分钟之后可继续上传",
    };
}
