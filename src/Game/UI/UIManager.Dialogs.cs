using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Player;

namespace Game.UI;

// The shared dialogs every place and panel reuses: one-button notes, titled cards, yes/no boxes (one of them with
// a video button), the common frames of place menus and the ad offer after a small shortfall of money.
// Every show rebinds the buttons it names: code-bound handlers removed, exactly one added.
public partial class UIManager
{
    public const string ConfirmLabel = "确定";
    public const string CancelLabel = "取消";
    public const string CloseLabel = "关闭";
    public const string LeaveLabel = "离开";
    public const string WatchAdLabel = "观看广告";

    public GameObject? CanvasSelect1 => Child(UiPaths.CanvasSelect1);

    public GameObject? CanvasSelect1Ad => Child(UiPaths.CanvasSelect1Ad);

    #region One-time wiring of table dialogs

    public void CanvasInfo3Init(GameObject canvas) => UIUtils.ButtonSetFunc(canvas, UiPaths.CloseButton, () =>
    {
        CanvasInfo3?.SetActive(false);
        CloseAllCanvas();
    });

    public void CanvasInfo5Init(GameObject canvas) => UIUtils.ButtonSetFunc(canvas, UiPaths.ExitButton, ReturnCanvas);

    public void CanvasInfo6Init(GameObject canvas)
    {
        UIUtils.ButtonSetFunc(canvas, "HideButton", ReturnCanvas);
        UIUtils.ButtonSetFunc(canvas, "ConfirmButton", ReturnCanvas);
    }

    public void CanvasInfo8Init(GameObject canvas) => UIUtils.ButtonSetFunc(canvas, UiPaths.CloseButton, ReturnCanvas);

    public void CanvasSelect2Init(GameObject canvas)
    {
        void CloseAndUnmask()
        {
            CloseAllCanvas();
            closeMask();
        }
        UIUtils.ButtonSetFunc(canvas, "ButtonLayoutGroup/Button3", CloseAndUnmask);
        UIUtils.ButtonSetFunc(canvas, UiPaths.ExitButton, CloseAndUnmask);
    }

    public void CanvasSelect6Init(GameObject canvas)
    {
        UIUtils.ButtonSetFunc(canvas, UiPaths.CloseButton, ReturnCanvas);
        UIUtils.ButtonSetFunc(canvas, "BackImage/CloseButton", ReturnCanvas);
    }

    public void CanvasList3Init(GameObject canvas) => UIUtils.ButtonSetFunc(canvas, UiPaths.CloseButton, () => CloseAllCanvas());

    #endregion

    #region Place-menu frames

    /// <summary>Prepares a place menu on the "CanvasType1" layout: both close buttons close all and hide the canvas,
    /// the four option buttons hide, and the mask hides; the caller then writes its text and options.</summary>
    public void CanvasType1CommonSet(GameObject canvas)
    {
        void Close()
        {
            CloseAllCanvas();
            canvas.SetActive(false);
        }
        UIUtils.ButtonSetFunc(canvas, UiPaths.CloseButton, Close);
        UIUtils.ButtonSet(canvas, "BackgroundImage/ButtonsLayout/ExitButton", null, LeaveLabel, Close);
        ClearTitle(canvas);
        for (var i = 1; i <= 4; i++) UIUtils.GObjSetActive(canvas, "BackgroundImage/ButtonsLayout/Button" + i, false);
        closeMask();
    }

    /// <summary>Writes a job canvas's text; its close button closes all.</summary>
    public void CanvasType2CommonUpdate(GameObject canvas, string interactiveStr)
    {
        UIUtils.TextSetText(canvas, "BackImage/InteractiveText", interactiveStr);
        UIUtils.ButtonSetFunc(canvas, UiPaths.CloseButton, () => CloseAllCanvas());
        ClearTitle(canvas);
    }

    // The shared menus carry a title band; a title left by an earlier user of the canvas must not stay.
    private static void ClearTitle(GameObject canvas)
    {
        if (UIUtils.FindChild(canvas, "TitleImage/TitleText") is not null) UIUtils.TextSetText(canvas, "TitleImage/TitleText", "");
    }

    #endregion

    #region Notes and cards

    /// <summary>A one-button note: "确定" runs the action (when given) and hides the note.</summary>
    public void CanvasInfo1Show(string infoText, Action? confirmButtonAction)
    {
        UIUtils.TextSetText(CanvasInfo1, "InfoText", infoText);
        UIUtils.ButtonSet(CanvasInfo1, "Button", null, ConfirmLabel, () =>
        {
            confirmButtonAction?.Invoke();
            CanvasInfo1?.SetActive(false);
        });
        CanvasInfo1?.SetActive(true);
    }

    /// <summary>A new copy of the one-button note on top of the others; confirming a copy runs its action and
    /// removes that copy.</summary>
    public void CanvasInfo1ShowNew(string infoText, Action? confirmButtonAction)
    {
        if (CanvasInfo1 is null) return;
        var note = GameObject.Instantiate(CanvasInfo1, transform);
        note.name = CanvasInfo1.name;
        CanvasInfo1Stack.Push(note);
        UIUtils.TextSetText(note, "InfoText", infoText);
        UIUtils.ButtonSet(note, "Button", null, ConfirmLabel, () =>
        {
            confirmButtonAction?.Invoke();
            CloseInfo1Copy(note);
        });
        note.SetActive(true);
    }

    // The confirmed copy goes, not the newest: an action may itself have put a new note on top.
    private void CloseInfo1Copy(GameObject note)
    {
        if (CanvasInfo1Stack.Contains(note))
            CanvasInfo1Stack = new Stack<GameObject>(CanvasInfo1Stack.Where(n => !ReferenceEquals(n, note)).Reverse());
        GameObject? closing = note;
        UIUtils.HideAndDestroyPanel(ref closing);
    }

    /// <summary>The titled text box with its "关闭" button bound to the action (when given) and hiding the box.</summary>
    public void CanvasInfo1_1Show(string infoText, Action? confirmButtonAction)
    {
        UIUtils.TextSetText(CanvasInfo1_1, "Image/InfoImage/InfoText", infoText);
        UIUtils.ButtonSet(CanvasInfo1_1, "Image/Button", null, CloseLabel, () =>
        {
            confirmButtonAction?.Invoke();
            CanvasInfo1_1?.SetActive(false);
        });
        CanvasInfo1_1?.SetActive(true);
    }

    /// <summary>The titled text box with a title; its button keeps only its scene binding (it hides the box), so an
    /// action bound by an earlier show does not run again.</summary>
    public void CanvasInfo1_1Show(string infoText, string titleText)
    {
        UIUtils.FindChild(CanvasInfo1_1, "Image/Button")?.GetComponent<Button>()?.onClick.RemoveAllListeners();
        UIUtils.TextSetText(CanvasInfo1_1, "Image/TitleImage/TitleText", titleText);
        UIUtils.TextSetText(CanvasInfo1_1, "Image/InfoImage/InfoText", infoText);
        CanvasInfo1_1?.SetActive(true);
    }

    public void CanvasInfo3Show(string str1, string str2)
    {
        UIUtils.TextSetText(CanvasInfo3, "Text1", str1);
        UIUtils.TextSetText(CanvasInfo3, "Text2", str2);
        CanvasInfo3?.SetActive(true);
    }

    public const string OwnedLabel = "已拥有";
    public const string BuySuffix = " 购买";

    /// <summary>The item card of an equipment buy button: "已拥有" for an owned item (the button does nothing), else
    /// the price and a purchase; a shortfall of at most a tenth offers a video that pays the rest.</summary>
    public void ShowCanvasInfo5(BuyButtonData data)
    {
        var card = GetCanvas(CanvasTypeIdent.CanvasInfo5);
        if (card is null) return;
        var needMoney = data.price;
        UIUtils.ButtonSetInteractable(card, "BuyButton", !data.hasOwned);
        if (data.hasOwned) UIUtils.ButtonSet(card, "BuyButton", null, OwnedLabel, ClearBtFunc: true);
        else UIUtils.ButtonSet(card, "BuyButton", null, needMoney.ToString(CultureInfo.InvariantCulture) + BuySuffix, () => BuyFromCard(data));
        UIUtils.ImageSetImage(card, "ItemImage", data.image);
        UIUtils.TextSetText(card, "NameText", data.name + "\n\n" + data.effectStr);
        UIUtils.TextSetText(card, "IntroduceText", data.description);
        EnterCanvas(CanvasTypeIdent.CanvasInfo5);
    }

    private void BuyFromCard(BuyButtonData data)
    {
        if (Player is not { } player) return;
        var r = player.setPlayerMoney(-data.price, false);
        switch (r)
        {
            case PlayerInteractiveStatusIdent.OK:
                data.buyFunc?.Invoke(data.type, data.index);
                break;
            case PlayerInteractiveStatusIdent.MoneyBelowTenPercent:
                CanvasAd1Show(() =>
                {
                    data.buyFunc?.Invoke(data.type, data.index);
                    player.setPlayerCurrMoney(0);
                }, false);
                break;
            default:
                NoticeCanvasLite1Show(r);
                break;
        }
        // The ad offer is no table canvas, so closing all leaves an offer just opened in place.
        CloseAllCanvas();
    }

    public void CanvasInfo6Show(string titleStr, string textStr, string? image)
    {
        FillInfo6(titleStr, textStr, image, null, UIUtils.UseOrigin);
        EnterCanvas(CanvasTypeIdent.CanvasInfo6);
    }

    public void CanvasInfo6Show(string titleStr, string textStr, int iconId, bool noHide) =>
        CanvasInfo6Show(titleStr, textStr, iconId, noHide, null, UIUtils.UseOrigin, bindAction: false);

    public void CanvasInfo6Show(string titleStr, string textStr, int iconId, bool noHide, Action? confirmAction, string buttonStr) =>
        CanvasInfo6Show(titleStr, textStr, iconId, noHide, confirmAction, buttonStr, bindAction: true);

    private void CanvasInfo6Show(string titleStr, string textStr, int iconId, bool noHide, Action? confirmAction,
        string buttonStr, bool bindAction)
    {
        FillInfo6(titleStr, textStr, GetIconSprite((IconTypeIdent)iconId), bindAction ? confirmAction : null,
            bindAction ? buttonStr : null);
        if (noHide) EnterCanvasNoHide(CanvasTypeIdent.CanvasInfo6);
        else EnterCanvas(CanvasTypeIdent.CanvasInfo6);
    }

    // A plain show binds the confirm button to going back with its authored label, so a label left by an earlier
    // show with an action does not stay.
    private void FillInfo6(string titleStr, string textStr, string? image, Action? confirmAction, string? buttonStr)
    {
        UIUtils.TextSetText(CanvasInfo6, "TitleText", titleStr);
        UIUtils.TextSetText(CanvasInfo6, "InfoText", textStr);
        UIUtils.ImageSetImage(CanvasInfo6, "BackImage/Image", image);
        var label = buttonStr ?? Info6ConfirmAuthoredLabel;
        UIUtils.ButtonSet(CanvasInfo6, "ConfirmButton", null, label, () =>
        {
            confirmAction?.Invoke();
            ReturnCanvas();
        });
        UIUtils.ButtonSetFunc(CanvasInfo6, "HideButton", ReturnCanvas);
    }

    /// <summary>The card that announces a reward: <paramref name="grant"/> runs at once and the card shows only
    /// when it succeeded. Its confirm and hide buttons then only go back, so closing the card either way never
    /// loses the reward; a refused grant (which says why itself) shows no card.</summary>
    public bool CanvasInfo6ShowGranted(string titleStr, string textStr, string? image, string buttonStr, Func<bool> grant)
    {
        if (!grant()) return false;
        FillInfo6(titleStr, textStr, image, null, buttonStr);
        EnterCanvas(CanvasTypeIdent.CanvasInfo6);
        return true;
    }

    /// <summary>The authored label of the "CanvasInfo6" confirm button.</summary>
    public const string Info6ConfirmAuthoredLabel = "知道了";

    public void CanvasInfo8Show(string textStr, string? image, bool noHide, bool showNewIcon)
    {
        UIUtils.ImageSetImage(CanvasInfo8, "Image/Image", image);
        UIUtils.TextSetText(CanvasInfo8, "InfoText", textStr);
        if (noHide) EnterCanvasNoHide(CanvasTypeIdent.CanvasInfo8);
        else EnterCanvas(CanvasTypeIdent.CanvasInfo8);
        UIUtils.GObjSetActive(CanvasInfo8, "Image/NewIcon", showNewIcon);
    }

    #endregion

    #region Yes/no boxes

    /// <summary>Shows a yes/no box with its text; "确定" runs the action and hides the box. Null when the box is missing.</summary>
    private GameObject? OpenYesNo(GameObject? box, string text, Action confirm)
    {
        if (box is null) return null;
        box.SetActive(true);
        UIUtils.TextSetText(box, UiPaths.Select1Text, text);
        UIUtils.ButtonSet(box, UiPaths.Select1Confirm, null, ConfirmLabel, () =>
        {
            confirm();
            box.SetActive(false);
        });
        return box;
    }

    /// <summary>"取消" and the exit button hide the box, and with <paramref name="maskHide"/> the mask first.</summary>
    public void CanvasSelect1CommonUpdate(GameObject canvas, bool maskHide)
    {
        void Cancel()
        {
            if (maskHide) closeMask();
            canvas.SetActive(false);
        }
        UIUtils.ButtonSet(canvas, UiPaths.Select1Cancel, null, CancelLabel, Cancel);
        UIUtils.ButtonSetFunc(canvas, UiPaths.ExitButton, Cancel);
    }

    /// <summary>The yes/no box: "确定" runs the action and hides the box (the mask is left as it is).</summary>
    public void ShowCanvasSelect1(string InteractiveStr, Action confirmButtonAction, bool maskHide)
    {
        if (OpenYesNo(CanvasSelect1, InteractiveStr, confirmButtonAction) is { } box) CanvasSelect1CommonUpdate(box, maskHide);
    }

    /// <summary>The yes/no box with a cancel action: cancel and exit hide the box, then run it. The mask is not touched.</summary>
    public void ShowCanvasSelect1(string InteractiveStr, Action confirmButtonAction, Action cancelButtonAction)
    {
        if (OpenYesNo(CanvasSelect1, InteractiveStr, confirmButtonAction) is not { } box) return;
        void Cancel()
        {
            box.SetActive(false);
            cancelButtonAction();
        }
        UIUtils.ButtonSet(box, UiPaths.Select1Cancel, null, CancelLabel, Cancel);
        UIUtils.ButtonSetFunc(box, UiPaths.ExitButton, Cancel);
    }

    /// <summary>The yes/no box whose second button plays a video; its reward runs <paramref name="adButtonAction"/>
    /// and hides the box. During a cool-down the box stays open.</summary>
    public void ShowCanvasSelect1Ad(string InteractiveStr, Action confirmButtonAction, Action adButtonAction)
    {
        if (OpenYesNo(CanvasSelect1Ad, InteractiveStr, confirmButtonAction) is not { } box) return;
        var adButton = UIUtils.FindChild(box, UiPaths.Select1AdButton)?.GetComponent<Button>();
        UIUtils.ButtonSet(box, UiPaths.Select1AdButton, null, WatchAdLabel, () =>
            RequestVideo(adButton, () =>
            {
                adButtonAction();
                box.SetActive(false);
            }, null, AdForm.MainThreadResume));
        UIUtils.ButtonSetFunc(box, UiPaths.ExitButton, () => box.SetActive(false));
    }

    public void ShowCanvasSelect1Ad(string InteractiveStr, string bt1Str, Action confirmButtonAction, string bt2Str, Action adButtonAction)
    {
        ShowCanvasSelect1Ad(InteractiveStr, confirmButtonAction, adButtonAction);
        UIUtils.ButtonSetText(CanvasSelect1Ad, UiPaths.Select1Confirm, bt1Str);
        UIUtils.ButtonSetText(CanvasSelect1Ad, UiPaths.Select1AdButton, bt2Str);
    }

    #endregion

    #region Option lists

    public void CanvasSelect2CommonUpdate(GameObject canvas, string titleStr)
    {
        UIUtils.TextSetText(canvas, "InteractiveText", titleStr);
        UIUtils.GObjSetActive(canvas, "ButtonLayoutGroup/Button2", false);
    }

    public void CanvasSelect2BtSet(GameObject canvas, int btIndex, CanvasSetData data)
    {
        var path = "ButtonLayoutGroup/Button" + btIndex;
        UIUtils.GObjSetActive(canvas, path, true);
        UIUtils.ButtonSet(canvas, path, data.bt1Sprite, data.bt1Str, () => data.bt1Func?.Invoke(canvas));
    }

    public void CanvasSelect3CommonUpdate(GameObject canvas) => UIUtils.ButtonSetFunc(canvas, UiPaths.ExitButton, () => CloseAllCanvas());

    #endregion

    #region Ad offer

    public void CanvasAd1Show(Action? AdRewardFunc, bool maskHide) => ShowAdOffer(AdRewardFunc, null, maskHide, AdForm.Plain);

    public void CanvasAd1Show(Action? AdRewardFunc, Action? AdClosedFunc, bool maskHide) =>
        ShowAdOffer(AdRewardFunc, AdClosedFunc, maskHide, AdForm.WithClosed);

    public void CanvasAd1ShowMainThread(Action? AdRewardFunc, bool maskHide) => ShowAdOffer(AdRewardFunc, null, maskHide, AdForm.MainThread);

    /// <summary>The offer after a purchase fell short by at most a tenth: a video pays the purchase; closing the
    /// offer grants nothing.</summary>
    private void ShowAdOffer(Action? reward, Action? closed, bool maskHide, AdForm form)
    {
        CloseAllCanvas();
        var adButton = UIUtils.FindChild(CanvasAd1, "AdButton")?.GetComponent<Button>();
        // The offer goes before the reward runs, so a card the reward opens keeps its mask.
        UIUtils.ButtonSetFunc(CanvasAd1, "AdButton", () => RequestVideo(adButton, () =>
        {
            CanvasAd1Hide(maskHide);
            reward?.Invoke();
        }, form == AdForm.WithClosed ? () => closed?.Invoke() : null, form));
        UIUtils.ButtonSetFunc(CanvasAd1, UiPaths.CloseButton, () => CanvasAd1Hide(maskHide));
        showMask();
        CanvasAd1?.SetActive(true);
    }

    /// <summary>Hides the ad offer and sets the mask shown or hidden to <paramref name="maskHide"/>.</summary>
    public void CanvasAd1Hide(bool maskHide)
    {
        CanvasAd1?.SetActive(false);
        CanvasMask?.SetActive(maskHide);
    }

    #endregion
}
