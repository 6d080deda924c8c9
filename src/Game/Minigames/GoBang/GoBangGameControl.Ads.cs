using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Services;
using Game.UI;

namespace Game.Minigames.GoBang;

// The two rewarded videos: the double reward for the rest of the visit, and one take-back.
public partial class GoBangGameControl
{
    public void DoubleRewardButtonClick() =>
        PlayRewardVideo(GoBangPaths.DoubleRewardButton, DoubleRewardGrant, mainThread: false);

    private void DoubleRewardGrant()
    {
        RewardMultiple = 2f;
        UIUtils.GObjSetActive(MainUIObj, GoBangPaths.DoubleRewardButton, false);
        UIUtils.TextSetText(MainUIObj, GoBangPaths.RateText, GoBangPaths.RateDouble);
    }

    public void RegretChessADButtonClick() =>
        PlayRewardVideo(GoBangPaths.RegretChessADButton, RegretChessUnlock, mainThread: true);

    private void RegretChessUnlock()
    {
        UIUtils.GObjSetActive(MainUIObj, GoBangPaths.RegretChessADButton, false);
        UIUtils.GObjSetActive(MainUIObj, GoBangPaths.RegretChessButton, true);
    }

    /// <summary>The unlocked take-back: refused (and kept) when the game is over or no stone stands; otherwise the
    /// mask goes up and the check runs now and every 0.5 s until it is the player's turn.</summary>
    /// <remarks>A game that ended on the player's own stone never gives the turn back, so the check would wait
    /// for ever behind the mask: a finished game refuses the take-back instead.</remarks>
    public void RegretChessButtonClick()
    {
        if (!GameStart)
        {
            NoticeCanvasLiteShow(GoBangPaths.GameOverNoTakeBack);
            return;
        }
        if (ChessStack.Count == 0)
        {
            NoticeCanvasLiteShow(GoBangPaths.NothingToTakeBack);
            return;
        }
        CanvasMask?.SetActive(true);
        UIUtils.GObjSetActive(MainUIObj, GoBangPaths.RegretChessButton, false);
        CancelInvoke(RegretChessRewardCheck);
        InvokeRepeating(RegretChessRewardCheck, 0f, 0.5f);
    }

    /// <summary>On the player's turn, takes stones back down to the player's newest one (so the computer's reply
    /// and the player's move go), then locks the take-back again.</summary>
    public void RegretChessRewardCheck()
    {
        if (!GameStart)
        {
            // The computer's reply ended the game while the take-back waited: refused, and still unlocked.
            CancelInvoke(RegretChessRewardCheck);
            CanvasMask?.SetActive(false);
            UIUtils.GObjSetActive(MainUIObj, GoBangPaths.RegretChessButton, true);
            NoticeCanvasLiteShow(GoBangPaths.GameOverNoTakeBack);
            return;
        }
        if (CurrChessTurnType != PlayerTurnType) return;
        while (ChessStack.Count > 0)
        {
            var played = ChessStack.Pop();
            var wasPlayers = played.chess is { } stone && stone && stone.name.StartsWith(GoBangPaths.BlackChessPiece, StringComparison.Ordinal);
            if (played.chess is { } go && go) GameObject.Destroy(go);
            Board?.ClearOneGrid(played.boardPos);
            if (wasPlayers) break;
        }
        // The stone now on top is the newest again: it shows the mark.
        if (ChessStack.Count > 0) SetNoticeBorder(ChessStack.Peek(), true);
        CancelInvoke(RegretChessRewardCheck);
        UIUtils.GObjSetActive(MainUIObj, GoBangPaths.RegretChessADButton, true);
        CanvasMask?.SetActive(false);
    }

    /// <summary>One rewarded-video request with the scene's answer to each status. Without an ad manager no video
    /// can be shown, which the game treats as a video that cannot be shown: the reward comes at once.</summary>
    private void PlayRewardVideo(string buttonPath, Action grant, bool mainThread)
    {
        if (ADM is not { } adm || !adm)
        {
            GoBangLog.Warn("no ad manager: the reward of " + buttonPath + " is granted without a video");
            grant();
            return;
        }
        var button = UIUtils.FindChild(MainUIObj, buttonPath)?.GetComponent<Button>();
        var status = mainThread ? adm.LoadAndPlayVideoMainThread(button, grant, true) : adm.LoadAndPlayVideo(button, grant, true);
        switch (status)
        {
            case AdStatusIdent.Ok:
                break;
            case AdStatusIdent.UsedAdReplacementVoucher:
                grant();
                adm.UsedAdReplacementVoucher();
                NoticeCanvasLiteShow(GoBangPaths.VoucherUsedNotice);
                break;
            case AdStatusIdent.IntervalIsTooShort:
                NoticeCanvasLiteShow(GoBangPaths.CoolDownNotice + adm.getRemaindTime().ToString("#", CultureInfo.InvariantCulture) + "秒");
                break;
            default:
                grant();
                break;
        }
    }
}
