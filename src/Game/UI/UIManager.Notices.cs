using Game.Player;

namespace Game.UI;

// Short messages any class may raise without opening a table canvas: the toast, the sticky hint, the item toast
// and the short info box, plus the switches of the canvas mask and the faint notice. None of them uses the stack.
public partial class UIManager
{
    /// <summary>Seconds a toast stays up.</summary>
    public const float ToastSeconds = 1.5f;

    /// <summary>Seconds the short info box stays up.</summary>
    public const float InfoBoxSeconds = 2f;

    /// <summary>The status message table, by <see cref="PlayerInteractiveStatusIdent"/> value.</summary>
    private static readonly string[] StatusTexts =
    [
        "Err",
        "",
        "金钱不足!",
        "金钱不足!",
        "已经拥有，或持有数量达到上限",
        "当前已经在使用",
        "",
        "背包满啦！",
        "已经使用过了！",
        "已经学过啦！",
        "失败！剩余时间已经够长了。。。",
        "",
        "Err",
    ];

    /// <summary>The toast text of a result code; empty for codes without a text and for values outside 0 to 12.</summary>
    public string makePlayerInteractiveStatusStr(PlayerInteractiveStatusIdent status) => StatusText((int)status);

    private static string StatusText(int code) => code >= 0 && code < StatusTexts.Length ? StatusTexts[code] : "";

    #region Toast

    /// <summary>Shows the toast with <paramref name="str"/> for 1.5 s; a toast already up is replaced at once and
    /// its 1.5 s start again.</summary>
    public void NoticeCanvasLite1Show(string str)
    {
        NoticeCanvasLite1?.SetActive(true);
        UIUtils.TextSetText(NoticeCanvasLite1, UiPaths.NoticeText, str);
        CancelInvoke(NoticeCanvasLite1_hide);
        Invoke(NoticeCanvasLite1_hide, ToastSeconds);
    }

    /// <summary>Shows the toast with the status text of a result code (every code shows, also those without text).</summary>
    public void NoticeCanvasLite1Show(int retval) => NoticeCanvasLite1Show(StatusText(retval));

    public void NoticeCanvasLite1Show(PlayerInteractiveStatusIdent retval) => NoticeCanvasLite1Show((int)retval);

    public void NoticeCanvasLite1_hide() => NoticeCanvasLite1?.SetActive(false);

    /// <summary>Drops the pending toast hide and hides the toast at once.</summary>
    public void CancelCanvasLite1Show()
    {
        CancelInvoke(NoticeCanvasLite1_hide);
        NoticeCanvasLite1_hide();
    }

    #endregion

    #region Sticky hint, item toast, short info box

    public void NoticeCanvasLite2Show(string str)
    {
        NoticeCanvasLite2?.SetActive(true);
        UIUtils.TextSetText(NoticeCanvasLite2, UiPaths.NoticeText, str);
    }

    public void NoticeCanvasLite2_hide() => NoticeCanvasLite2?.SetActive(false);

    /// <summary>The item toast: text and optional picture, run in and out by its own animation, which hides it.</summary>
    public void NoticeCanvasLite3Show(string str, string? itemImage)
    {
        if (NoticeCanvasLite3 is null) return;
        NoticeCanvasLite3.SetActive(true);
        var picture = UIUtils.FindChild(NoticeCanvasLite3, UiPaths.ItemToastImage);
        if (itemImage is not null)
        {
            picture?.SetActive(true);
            UIUtils.ImageSetImage(NoticeCanvasLite3, UiPaths.ItemToastImage, itemImage);
        }
        else picture?.SetActive(false);
        UIUtils.TextSetText(NoticeCanvasLite3, UiPaths.ItemToastText, str);
        NoticeCanvasLite3.GetComponent<NoticeCanvasLite3Control>()?.SetTrigger(NoticeCanvasLite3Control.JumpInAndOut);
    }

    /// <summary>The short info box for 2 s. Earlier pending hides are kept, so the earliest one hides the box.</summary>
    public void CanvasInfo2Show(string infoText)
    {
        UIUtils.TextSetText(CanvasInfo2, UiPaths.CanvasInfo2Text, infoText);
        CanvasInfo2?.SetActive(true);
        Invoke(HideCanvasInfo2, InfoBoxSeconds);
    }

    public void HideCanvasInfo2() => CanvasInfo2?.SetActive(false);

    #endregion

    #region Masks

    public void showMask() => CanvasMask?.SetActive(true);

    public void closeMask() => CanvasMask?.SetActive(false);

    /// <summary>Hides the faint notice.</summary>
    public void closeNoticeCanvas() => NoticeCanvas?.SetActive(false);

    #endregion
}
