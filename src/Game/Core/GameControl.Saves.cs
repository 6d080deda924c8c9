using Engine;

namespace Game.Core;

public partial class GameControl
{
    /// <summary>Shown once per spell of failed writes; the game goes on and the store writes again on its own.</summary>
    public const string SaveFailedNotice = "存档失败：磁盘已满或没有写入权限。游戏会继续，并自动重试保存。";

    /// <summary>Tells the player once that saving failed (also a failure from before the city loaded).</summary>
    private void ReportSaveFailure()
    {
        var saves = EngineContext.Current.Saves;
        if (saves.UnreportedFailure is null || MainUI is null) return;
        saves.UnreportedFailure = null;
        MainUI.NoticeCanvasLite1Show(SaveFailedNotice);
    }
}
