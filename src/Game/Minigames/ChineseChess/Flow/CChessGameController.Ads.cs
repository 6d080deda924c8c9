using Engine.Core;
using Engine.UI;
using Game.Minigames.ChineseChess.Model;
using Game.Services;

namespace Game.Minigames.ChineseChess.Flow;

// The two video buttons: the double reward for the rest of the visit, and the take-back, unlocked by a video and
// spent by a second press.
public partial class CChessGameController
{
    private Button? _doubleRewardButton;
    private Button? _regretButton;
    private bool _doubleRewardActive;
    private bool _regretReady;

    public bool DoubleRewardActive => _doubleRewardActive;

    public bool RegretReady => _regretReady;

    private void WireAdButtons()
    {
        _doubleRewardButton = ChessPanel.ButtonAt(_mainUI, ChessPaths.DoubleRewardButton);
        _regretButton = ChessPanel.ButtonAt(_mainUI, ChessPaths.RegretButton);
        ChessPanel.Bind(_doubleRewardButton, OnDoubleRewardClicked);
        ChessPanel.Bind(_regretButton, OnRegretClicked);
        ApplyAdButtonLooks();
    }

    protected override void LateUpdate() => KeepAdButtonLooks();

    #region Double reward

    public void OnDoubleRewardClicked()
    {
        if (_doubleRewardActive) return;
        RequestVideo(_doubleRewardButton, GrantDoubleReward);
    }

    private void GrantDoubleReward()
    {
        _doubleRewardActive = true;
        ApplyAdButtonLooks();
        Notice(ChessTexts.DoubleRewardNotice);
    }

    #endregion

    #region Take-back

    public void OnRegretClicked()
    {
        if (!_regretReady)
        {
            RequestVideo(_regretButton, UnlockRegret);
            return;
        }
        if (GameOver)
        {
            Notice(ChessTexts.RegretGameOver);
            return;
        }
        // While the computer thinks, the take-back waits for its move: stopping it would leave the turn with
        // nobody to play it (after the first move there is no round to take back), so the press is refused and
        // stays unlocked for after the reply.
        if (OpponentThinking)
        {
            Notice(ChessTexts.RegretWhileThinking);
            return;
        }
        if (!_board!.UndoLastRound())
        {
            Notice(ChessTexts.RegretNothing);
            return;
        }
        _marks!.RoundTakenBack();
        CurrentTurn = GameSide.Red;
        _playerInput!.InputEnabled = true;
        _playerInput.Deselect();
        _regretReady = false;
        ApplyAdButtonLooks();
        RefreshTurnLabel();
    }

    private void UnlockRegret()
    {
        _regretReady = true;
        ApplyAdButtonLooks();
        Notice(ChessTexts.RegretUnlockedNotice);
    }

    #endregion

    /// <summary>Asks for a rewarded video; without an ad manager the reward comes at once.</summary>
    private void RequestVideo(Button? button, Action grant)
    {
        if (_adManager is null || !IsAlive(_adManager))
        {
            grant();
            return;
        }
        switch (_adManager.LoadAndPlayVideoMainThread(button, grant, true))
        {
            case AdStatusIdent.Ok:
                break;
            case AdStatusIdent.UsedAdReplacementVoucher:
                grant();
                _adManager.UsedAdReplacementVoucher();
                Notice(ChessTexts.VoucherUsed);
                break;
            case AdStatusIdent.IntervalIsTooShort:
                Notice(ChessTexts.CoolDown(_adManager.getRemaindTime()));
                break;
            default:
                grant();
                break;
        }
    }

    private (string Text, bool Interactable, bool ImageShown) DoubleRewardLook =>
        _doubleRewardActive ? (ChessTexts.DoubleRewardActive, false, false) : (ChessTexts.DoubleReward, true, true);

    private (string Text, bool Interactable, bool ImageShown) RegretLook =>
        _regretReady ? (ChessTexts.RegretUnlocked, true, false) : (ChessTexts.Regret, true, true);

    private void ApplyAdButtonLooks()
    {
        Apply(_doubleRewardButton, DoubleRewardLook);
        Apply(_regretButton, RegretLook);
    }

    // The ad manager puts a button's old caption back and makes it pressable again when its video ends, which
    // can come after the reward has changed the button; between requests the button shows what its state says.
    private void KeepAdButtonLooks()
    {
        Keep(_doubleRewardButton, DoubleRewardLook);
        Keep(_regretButton, RegretLook);
    }

    private static void Keep(Button? button, (string Text, bool Interactable, bool ImageShown) look)
    {
        if (button is null || !IsAlive(button)) return;
        var caption = CaptionOf(button);
        if (caption is null || caption.text == AdManager.PreparingLabel) return;
        if (caption.text != look.Text || button.interactable != look.Interactable) Apply(button, look);
    }

    private static void Apply(Button? button, (string Text, bool Interactable, bool ImageShown) look)
    {
        if (button is null || !IsAlive(button)) return;
        button.interactable = look.Interactable;
        if (CaptionOf(button) is { } caption) caption.text = look.Text;
        button.transform.Find("Image")?.gameObject.SetActive(look.ImageShown);
    }

    private static Text? CaptionOf(Button button) => button.transform.Find("Text")?.gameObject.GetComponent<Text>();
}
