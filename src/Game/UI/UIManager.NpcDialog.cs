using System.Collections;
using System.Text;
using Engine.Audio;
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using Game.Core;

namespace Game.UI;

// The NPC dialog box: one line at a time with the speaker's name plate, typed out character by character with a
// key click on every other character; a skip button while typing, the caller's next button afterwards.
public partial class UIManager
{
    /// <summary>Seconds per typed character.</summary>
    public const float TypingDelay = 0.05f;

    private const string DialogMeNameText = UiPaths.DialogMeName + "/NameText";
    private const string DialogOppositeNameText = UiPaths.DialogOppositeName + "/NameText";

    /// <summary>True while a line is being typed.</summary>
    public bool isTyping;

    private Routine? _typing;

    /// <summary>The effect sounds asked for, in order (each also plays on the UI's sound source).</summary>
    public readonly List<AudioClipIdent> EffectSoundsPlayed = new();

    /// <summary>Plays one UI effect sound once on the UI's sound source.</summary>
    public void PlayEffectSound(AudioClipIdent audio)
    {
        if (audio < 0 || audio >= AudioClipIdent.End) return;
        if (EffectSoundsPlayed.Count >= 256) EffectSoundsPlayed.RemoveAt(0);
        EffectSoundsPlayed.Add(audio);
        PlayEffectClip(audio);
    }

    /// <summary>Wires the dialog box once: the skip button ends the typing; skip shown, next hidden.</summary>
    private void CanvasDialogType1Init()
    {
        if (CanvasDialogType1 is null) return;
        UIUtils.ButtonSetFunc(CanvasDialogType1, UiPaths.DialogSkipButton, SkipTyping);
        UIUtils.GObjSetActive(CanvasDialogType1, UiPaths.DialogSkipButton, true);
        UIUtils.GObjSetActive(CanvasDialogType1, UiPaths.DialogNextButton, false);
    }

    public void CanvasDialogStart() => CanvasDialogType1?.SetActive(true);

    /// <summary>Binds the next button (its authored label kept) to the caller's action.</summary>
    public void CanvasDialogSetFunc(Action nextButtonAction) =>
        UIUtils.ButtonSetFunc(CanvasDialogType1, UiPaths.DialogNextButton, nextButtonAction);

    /// <summary>Shows one line: the speaker's plate, then the line typed out from an empty label.</summary>
    public void CanvasDialogType1SetWord(DialogSubjectIdent subject, string wordStr, string subjectName)
    {
        var box = CanvasDialogType1;
        if (box is null) return;
        switch (subject)
        {
            case DialogSubjectIdent.Me:
                UIUtils.GObjSetActive(box, UiPaths.DialogMeName, true);
                UIUtils.GObjSetActive(box, UiPaths.DialogOppositeName, false);
                UIUtils.TextSetText(box, DialogMeNameText, subjectName);
                break;
            case DialogSubjectIdent.No:
                UIUtils.GObjSetActive(box, UiPaths.DialogMeName, false);
                UIUtils.GObjSetActive(box, UiPaths.DialogOppositeName, false);
                break;
            default:
                UIUtils.GObjSetActive(box, UiPaths.DialogMeName, false);
                UIUtils.GObjSetActive(box, UiPaths.DialogOppositeName, true);
                UIUtils.TextSetText(box, DialogOppositeNameText, subjectName);
                break;
        }
        StopTyping();
        UIUtils.GObjSetActive(box, UiPaths.DialogSkipButton, true);
        UIUtils.GObjSetActive(box, UiPaths.DialogNextButton, false);
        // A routine needs an active owner; the box is shown by the caller, the typing by this object.
        _typing = StartCoroutine(DialogTypeText(wordStr ?? "", TypingDelay));
    }

    /// <summary>Types the text, one character every <paramref name="delaySecs"/>; a "&lt;" (rich-text markup) or a
    /// skip completes it at once.</summary>
    /// <remarks>Each character is due at its own time from the start, so frames that end a wait late do not add
    /// up: the rate is the same at any frame rate.</remarks>
    public IEnumerator DialogTypeText(string textContent, float delaySecs)
    {
        isTyping = true;
        var label = UIUtils.FindChild(CanvasDialogType1, UiPaths.DialogText)?.GetComponent<Text>();
        var typed = new StringBuilder();
        if (label is not null) label.text = "";
        var start = Time.time;
        var i = 0;
        while (i < textContent.Length)
        {
            if (isTyping && textContent[i] != '<')
            {
                typed.Append(textContent[i]);
                if (label is not null) label.text = typed.ToString();
                if (i % 2 == 0) PlayEffectSound(AudioClipIdent.KeyPress1);
                yield return new WaitForSeconds(start + (i + 1) * delaySecs - Time.time);
                i++;
            }
            else
            {
                if (label is not null) label.text = textContent;
                break;
            }
        }
        UIUtils.GObjSetActive(CanvasDialogType1, UiPaths.DialogSkipButton, false);
        UIUtils.GObjSetActive(CanvasDialogType1, UiPaths.DialogNextButton, true);
        isTyping = false;
        _typing = null;
    }

    /// <summary>Ends the typing at its next step.</summary>
    public void SkipTyping() => isTyping = false;

    /// <summary>Stops the typing and hides the box.</summary>
    public void CanvasDialogEnd()
    {
        StopTyping();
        CanvasDialogType1?.SetActive(false);
    }

    /// <summary>Writes the busy or night text and shows or hides it together with the scene mask.</summary>
    public void SceneMaskShow(bool show, string text)
    {
        if (SleepText is not null) SleepText.text = text;
        SleepText?.gameObject.SetActive(show);
        ShowNightSky(false);
        SceneMask?.SetActive(show);
    }

    /// <summary>Ends any NPC dialog (the day is over).</summary>
    public void ForceEndNPCDialog() => CanvasDialogEnd();

    private void StopTyping()
    {
        if (_typing is null) return;
        StopCoroutine(_typing);
        _typing = null;
    }
}
