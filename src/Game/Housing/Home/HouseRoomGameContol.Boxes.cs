/*
 * Fills UI objects that already stand in the scene with text and click handlers, shows them, and
 * hides them again from those handlers or a timer. Children are looked up by path through Bind,
 * SetText and Child, which do nothing when a path is missing. Video rewards run from PlayVideoFor
 * to either the video's callback or AfterVideoRequest. Dialog lines are typed by a coroutine that
 * shares isTyping with the skip button. ModalLayer reads the topmost box from the live child
 * order, and movement, focus and Esc all follow its answer.
 */
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using Game.Core.Interaction;
using Game.Services;
using Game.UI;

using P = Game.Housing.Home.HouseRoomPaths;

namespace Game.Housing.Home;

// The scene's notices, info boxes, yes/no boxes, the box with a video button and the guide's dialog box.
public partial class HouseRoomGameContol : IFocusScopeProvider
{
    /// <summary>
    /// Replaces the button's handlers instead of adding one. The same boxes are shown again and
    /// again, so a kept listener would run an earlier caller's action on the next click.
    /// </summary>
    private static void Bind(GameObject? owner, string path, Action action)
    {
        if (owner?.transform.Find(path)?.gameObject.GetComponent<Button>() is not { } b) return;
        b.onClick.RemoveAllListeners();
        b.onClick.AddListener(action);
    }

    /// <summary>
    /// The text "use origin" leaves the label as it is. A Text on the object itself is preferred;
    /// otherwise its child "Text" is written, so a button's own path is enough to caption it.
    /// </summary>
    private static void SetText(GameObject? owner, string path, string text)
    {
        if (text == "use origin") return;
        var go = owner?.transform.Find(path)?.gameObject;
        if (go?.GetComponent<Text>() is { } t) t.text = text;
        else if (go?.transform.Find("Text")?.gameObject.GetComponent<Text>() is { } label) label.text = text;
    }

    #region Notices

    public void NoticeCanvasLiteShow(string str)
    {
        var lite = MainUI?.transform.Find(P.NoticeLite1)?.gameObject;
        if (lite is null) return;
        SetText(lite, "Text", str);
        lite.SetActive(true);
        // Restarts the countdown. Without this, a notice shown 1 s after another would be hidden
        // by the first timer after only 0.5 s.
        CancelInvoke(NoticeCanvasLite_hide);
        Invoke(NoticeCanvasLite_hide, 1.5f);
    }

    public void NoticeCanvasLite_hide() => MainUI?.transform.Find(P.NoticeLite1)?.gameObject.SetActive(false);

    /// <summary>
    /// Has no timer, unlike the first notice: it stays up until NoticeCanvasLite2_hide is called.
    /// </summary>
    public void NoticeCanvasLite2Show(string str)
    {
        var lite = MainUI?.transform.Find(P.NoticeLite2)?.gameObject;
        if (lite is null) return;
        SetText(lite, "Text", str);
        lite.SetActive(true);
    }

    public void NoticeCanvasLite2_hide() => MainUI?.transform.Find(P.NoticeLite2)?.gameObject.SetActive(false);

    #endregion

    #region Info boxes

    /// <summary>
    /// Uses the one shared box, so a second call replaces the text and action of the first.
    /// Messages that must each be confirmed go through CanvasInfo1ShowNew.
    /// </summary>
    public void ShowCanvasInfo1(string infoText, Action? confirmButtonAction)
    {
        if (CanvasInfo1 is null) return;
        SetText(CanvasInfo1, "InfoText", infoText);
        SetText(CanvasInfo1, "Button", "确定");
        Bind(CanvasInfo1, "Button", () =>
        {
            confirmButtonAction?.Invoke();
            CanvasInfo1.SetActive(false);
        });
        CanvasInfo1.SetActive(true);
    }

    /// <summary>A new copy of the info box; its button runs the action and closes that very copy, wherever it
    /// stands in the stack, so confirming an older copy never takes a newer one with it.</summary>
    public void CanvasInfo1ShowNew(string infoText, Action? confirmButtonAction)
    {
        if (CanvasInfo1 is null || MainUI is null) return;
        // Each copy is moved to the place right after the template, which pushes older copies up.
        // With the template at 10, copy A lands at 11; copy B then takes 11 and A moves to 12, so
        // the oldest message is on top and is confirmed first.
        var copy = GameObject.Instantiate(CanvasInfo1, MainUI.transform);
        copy.name = P.CanvasInfo1 + "Copy";
        // Copies stand just over the template: under the faint box and the night mask.
        copy.transform.SetSiblingIndex(CanvasInfo1.transform.GetSiblingIndex() + 1);
        CanvasInfo1Stack.Add(copy);
        SetText(copy, "InfoText", infoText);
        SetText(copy, "Button", "确定");
        Bind(copy, "Button", () =>
        {
            confirmButtonAction?.Invoke();
            CanvasInfo1Stack.Remove(copy);
            // Hiding makes ModalLayer skip the copy at once, whenever Destroy takes it out of the
            // hierarchy.
            copy.SetActive(false);
            GameObject.Destroy(copy);
        });
        copy.SetActive(true);
    }

    public void ShowCanvasInfo2(string infoText)
    {
        if (CanvasInfo2 is null) return;
        SetText(CanvasInfo2, "InfoImage/InfoText", infoText);
        CanvasInfo2.SetActive(true);
        Invoke(HideCanvasInfo2, 2f);
    }

    public void HideCanvasInfo2() => CanvasInfo2?.SetActive(false);

    #endregion

    #region Yes/no boxes

    /// <summary>
    /// Cancel and exit only hide the box; confirm runs the action, if there is one, and hides it
    /// afterwards. CloseTopBoxByKey looks for these same button paths, so renaming one also affects
    /// Esc.
    /// </summary>
    public void ShowCanvasSelect1(string InteractiveStr, Action? confirmButtonAction)
    {
        var box = CanvasSelect1;
        if (box is null) return;
        box.SetActive(true);
        SetText(box, "BackgroundImage/Button2", "取消");
        Bind(box, "BackgroundImage/Button2", () => box.SetActive(false));
        Bind(box, "ExitButton", () => box.SetActive(false));
        SetText(box, "BackgroundImage/InteractiveText", InteractiveStr);
        SetText(box, "BackgroundImage/Button1", "确定");
        Bind(box, "BackgroundImage/Button1", () =>
        {
            confirmButtonAction?.Invoke();
            box.SetActive(false);
        });
    }

    /// <summary>
    /// The video button does not close the box itself. PlayVideoFor closes it when the reward is
    /// granted, so a cool-down answer leaves it open for another try.
    /// </summary>
    public void ShowCanvasSelect1Ad(string InteractiveStr, Action confirmButtonAction, Action adButtonAction)
    {
        var box = CanvasSelect1Ad;
        if (box is null) return;
        box.SetActive(true);
        SetText(box, "BackgroundImage/InteractiveText", InteractiveStr);
        SetText(box, "BackgroundImage/Button1", "确定");
        Bind(box, "BackgroundImage/Button1", () =>
        {
            confirmButtonAction();
            box.SetActive(false);
        });
        Bind(box, "ExitButton", () => box.SetActive(false));
        SetText(box, "BackgroundImage/AdButton", "观看广告");
        Bind(box, "BackgroundImage/AdButton", () => PlayVideoFor(box, adButtonAction));
    }

    public void ShowCanvasSelect1Ad(string InteractiveStr, string bt1Str, Action confirmButtonAction, string bt2Str, Action adButtonAction)
    {
        // Must run before the captions are set, because it writes the standard ones. Passing "use
        // origin" for a caption therefore keeps "确定" or "观看广告".
        ShowCanvasSelect1Ad(InteractiveStr, confirmButtonAction, adButtonAction);
        SetText(CanvasSelect1Ad, "BackgroundImage/Button1", bt1Str);
        SetText(CanvasSelect1Ad, "BackgroundImage/AdButton", bt2Str);
    }

    private void PlayVideoFor(GameObject box, Action reward)
    {
        void Grant()
        {
            reward();
            box.SetActive(false);
        }
        // With no video service the reward is given straight away, so the button still works.
        if (ADM is null)
        {
            Grant();
            return;
        }
        var button = box.transform.Find("BackgroundImage/AdButton")?.gameObject.GetComponent<Button>();
        var status = ADM.LoadAndPlayVideoMainThread(button, Grant, true);
        // On Ok the reward is left to the Grant callback handed over above; passing Ok on would
        // reach the default case and grant it here as well.
        if (status != AdStatusIdent.Ok) AfterVideoRequest(status, Grant);
    }

    /// <summary>Acts on the answer to a video request: a voucher used in place of the video grants <paramref name="reward"/>
    /// and says so, a cool-down is toasted, any other answer grants it at once (a caller whose video grants the reward
    /// at its end keeps <see cref="AdStatusIdent.Ok"/> back).</summary>
    private void AfterVideoRequest(AdStatusIdent status, Action reward)
    {
        // The ADM! uses below rely on the caller having obtained the status from a non-null ADM,
        // as PlayVideoFor does.
        switch (status)
        {
            case AdStatusIdent.UsedAdReplacementVoucher:
                reward();
                ADM!.UsedAdReplacementVoucher();
                NoticeCanvasLiteShow(P.VoucherUsed);
                break;
            case AdStatusIdent.IntervalIsTooShort:
                NoticeCanvasLiteShow(CoolDownText(ADM!.getRemaindTime()));
                break;
            default: reward(); break;
        }
    }

    /// <summary>"广告冷却中，请等待" + the seconds left rounded ("#": nothing below half a second) + "秒".</summary>
    public static string CoolDownText(float secondsLeft) =>
        P.CoolDown + Math.Max(0f, secondsLeft).ToString("#", CultureInfo.InvariantCulture) + "秒";

    #endregion

    #region Dialog box

    private Routine? _typing;
    /// <summary>
    /// Both state and stop signal: the typing coroutine raises it, and clearing it from outside
    /// makes the coroutine finish the line.
    /// </summary>
    public bool isTyping;

    public void CanvasDialogType1Init()
    {
        Bind(CanvasDialogType1, "FormalContent/SkipButton", SkipTyping);
        Child(CanvasDialogType1, "FormalContent/SkipButton")?.SetActive(true);
        Child(CanvasDialogType1, "FormalContent/NextButton")?.SetActive(false);
    }

    private static GameObject? Child(GameObject? owner, string path) => owner?.transform.Find(path)?.gameObject;

    public void CanvasDialogStart() => CanvasDialogType1?.SetActive(true);

    public void CanvasDialogEnd() => CanvasDialogType1?.SetActive(false);

    /// <summary>
    /// The action stays bound across lines until the next call replaces it;
    /// CanvasDialogType1SetWord only hides and shows the button.
    /// </summary>
    public void CanvasDialogSetFunc(Action nextButtonAction) => Bind(CanvasDialogType1, "FormalContent/NextButton", nextButtonAction);

    /// <summary>
    /// Subject 1 shows the opposite name and 5 the player's own; any other value hides both.
    /// </summary>
    public void CanvasDialogType1SetWord(int subject, string wordStr)
    {
        Child(CanvasDialogType1, "FormalContent/OppositeName")?.SetActive(subject == 1);
        Child(CanvasDialogType1, "FormalContent/MeName")?.SetActive(subject == 5);
        // Two running coroutines would append their letters to the same label, so the earlier line
        // is stopped first.
        if (_typing is not null) StopCoroutine(_typing);
        Child(CanvasDialogType1, "FormalContent/SkipButton")?.SetActive(true);
        Child(CanvasDialogType1, "FormalContent/NextButton")?.SetActive(false);
        _typing = StartCoroutine(DialogTypeText(wordStr, 0.05f));
    }

    private System.Collections.IEnumerator DialogTypeText(string words, float delay)
    {
        isTyping = true;
        var label = Child(CanvasDialogType1, "FormalContent/DialogText")?.GetComponent<Text>();
        if (label is not null) label.text = "";
        for (var i = 0; i < words.Length; i++)
        {
            // Typing ends at a skip or at the first '<', so a rich-text tag is not spelled out
            // letter by letter. "Go <b>now</b>" types "Go " and then appears whole.
            if (!isTyping || words[i] == '<') break;
            if (label is not null) label.text += words[i];
            // Sounds on every second character: indexes 0, 2, 4 and so on.
            if (i % 2 == 0) PlayEffectSound((int)AudioClipIdent.KeyPress1);
            yield return new WaitForSeconds(delay);
        }
        // Reached after a full run, a skip or a tag alike, so the label ends up with the complete
        // text before the next button appears.
        if (label is not null) label.text = words;
        Child(CanvasDialogType1, "FormalContent/SkipButton")?.SetActive(false);
        Child(CanvasDialogType1, "FormalContent/NextButton")?.SetActive(true);
        isTyping = false;
    }

    /// <summary>
    /// Only lowers the flag. The coroutine notices it after its current wait, then writes the whole
    /// line and swaps the buttons.
    /// </summary>
    public void SkipTyping() => isTyping = false;

    #endregion

    #region Focus and keys

    /// <summary>The box that is up, topmost first (the night mask, then the later children of "MainUI").</summary>
    private GameObject? ModalLayer()
    {
        if (MainUI is null) return null;
        var t = MainUI.transform;
        // Runs backwards because later children lie over earlier ones. Only direct children of
        // MainUI are examined, so a box nested deeper does not count.
        for (var i = t.childCount - 1; i >= 0; i--)
        {
            var go = t.GetChild(i).gameObject;
            if (!go.activeSelf) continue;
            // Every "Canvas..." child is a box (the PC's desktop too) except the banner that hides itself.
            if (go.name is P.SceneMask or P.NoticeCanvas or P.DialogBox
                || go.name.StartsWith("Canvas", StringComparison.Ordinal) && go.name != P.CanvasInfo2)
                return go;
        }
        return null;
    }

    /// <summary>True while a box or the night mask is up: the player stands still.</summary>
    public bool HoldsMovementKeys() => ModalLayer() is not null;

    /// <summary>
    /// Worked out afresh on each call, so closing the top box hands the focus to the one beneath
    /// without any bookkeeping.
    /// </summary>
    public FocusScope CurrentFocusScope() => ModalLayer() is { } layer ? new FocusScope(layer, true) : new FocusScope(null, false);

    /// <summary>
    /// Prefers the first control that is not a close button: ExitButton, Button1 gives Button1,
    /// while a lone ExitButton is taken itself. Without a root it falls to the offered interaction
    /// button, and an empty root gives null.
    /// </summary>
    public Selectable? DefaultFocus(GameObject? root)
    {
        if (root is null) return InteractionCanvas.OfferedButton;
        var order = EngineContext.Current.Ui.FocusOrder(root);
        foreach (var s in order)
            if (s.gameObject.name is not ("ExitButton" or "CloseButton")) return s;
        return order.Count > 0 ? order[0] : null;
    }

    /// <summary>Esc closes the top box where it has a way to close (its exit or cancel button).</summary>
    private void CloseTopBoxByKey()
    {
        var top = ModalLayer();
        if (top is null) return;
        // The first path with an active, enabled button wins, so one key press closes at most one
        // box. A box with none of these stays up until it is answered.
        foreach (var path in new[] { "ExitButton", "BackImage/ExitButton", "BackgroundImage/Button2", "CloseButton", "BackImage/CloseButton" })
        {
            if (top.transform.Find(path)?.gameObject.GetComponent<Button>() is { } b && b.isActiveAndEnabled)
            {
                // Goes through the button's own click, so Esc runs the same handlers as pressing
                // it.
                b.onClick.Invoke();
                return;
            }
        }
    }

    #endregion
}
