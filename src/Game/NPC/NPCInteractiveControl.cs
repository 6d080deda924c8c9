/*
 * Lets the player halt a pedestrian and talk to it. Awake hooks Tap to the button and parses the
 * talk into textList; Tap halts the walker and fills the menu, whose talk button runs TalkBegin,
 * after which DialogNextButtonClick steps through the lines. These calls share wordIndex, the next
 * line to show, while Interactiving remembers the halt until the player leaves the trigger zone.
 */
using Engine.Core;
using Engine.Physics;
using Game.Core;
using Game.Core.Interaction;
using Game.UI;
using Game.UI.Kit;
using Engine.UI;

namespace Game.NPC;

/// <summary>A pedestrian the player can talk to: a tap stops it and opens the talk menu ("CanvasSelect5"); its talk
/// is played line by line in the NPC dialog box, from the first line every time.</summary>
public class NPCInteractiveControl : InteractiveObject
{
    public const string TalkLabel = "交谈";
    public const string MeName = "我";

    private const string Buttons = "ButtonsGroup/";

    /// <summary>
    /// Must be set before Awake, which loads neither the menu nor the talk when it is false.
    /// </summary>
    public bool EnableInteractive = true;
    public string InteractiveStr = "";
    /// <summary>The dialogue text (the talk file's contents).</summary>
    public string? InterTalkFile;
    public GameObject? CanvasSelect5;
    public GameObject? MyOutLook;
    public NPCCommonBehaviour? NPCCommBehaviour;
    public bool Interactiving;
    public List<TalkWordData> textList = new();
    public int wordIndex;

    protected override void Awake()
    {
        ShowOnEnterOnly = true;
        ChangeColorOnEnter = true;
        InteractiveCanvasInitFunc(Tap);
        MyOutLook = transform.Find("OutLook")?.gameObject;
        NPCCommBehaviour = GetComponent<NPCCommonBehaviour>();
        if (!EnableInteractive) return;
        CanvasSelect5 = MainUI?.GetCanvas(CanvasTypeIdent.CanvasSelect5);
        Utils.TalkWordsInit(InterTalkFile, ref textList, ref wordIndex);
    }

    protected override void Start()
    {
        InteractiveTextSet(InteractiveStr);
        // The tint marks the hand; the name stays dark so it reads on the orange button.
        if (InteractiveButton?.transform.Find("Text")?.gameObject.GetComponent<Text>() is { } label) label.color = Palette.Ink;
    }

    /// <summary>
    /// False as well when no "OutLook" child was found; the trigger handlers then skip the base
    /// processing.
    /// </summary>
    private bool LookShown => MyOutLook is { activeSelf: true };

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (EnableInteractive && LookShown) TriggerEnter2DProcess(other);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (EnableInteractive && LookShown) TriggerExit2DProcess(other);
        // Kept outside the look check, so a walker whose figure was hidden after the tap still
        // resumes when the player leaves.
        if (InteractionCanvas.IsPlayer(other) && Interactiving)
        {
            Interactiving = false;
            NPCCommBehaviour?.ResumeWalking();
        }
    }

    /// <summary>Stops the pedestrian and offers the talk.</summary>
    public void Tap()
    {
        // A repeated tap refills and shows the menu without halting the walker again. The halt
        // comes before the menu check, so it happens even when there is no menu.
        if (!Interactiving)
        {
            Interactiving = true;
            NPCCommBehaviour?.StopWalkingInteractive();
        }
        var menu = CanvasSelect5;
        if (MainUI is null || menu is null) return;
        UIUtils.TextSetText(menu, "TitleText", InteractiveStr);
        Unused(menu, "Button1");
        UIUtils.GObjSetActive(menu, Buttons + "Button2", true);
        UIUtils.ButtonSet(menu, Buttons + "Button2", null, TalkLabel, TalkBegin);
        Unused(menu, "Button3");
        UIUtils.GObjSetActive(menu, Buttons + "ExitButton", true);
        UIUtils.ButtonSet(menu, Buttons + "ExitButton", null, UIUtils.UseOrigin, () => MainUI.HideCanvas());
        UIUtils.ButtonSetFunc(menu, UiPaths.CloseButton, () => MainUI.HideCanvas());
        MainUI.ShowCanvas(CanvasTypeIdent.CanvasSelect5);
    }

    private static void Unused(GameObject menu, string button)
    {
        UIUtils.ButtonSet(menu, Buttons + button, null, "", () => { });
        UIUtils.GObjSetActive(menu, Buttons + button, false);
    }

    /// <summary>Opens the dialog box over the menu with the next line.</summary>
    public void TalkBegin()
    {
        if (MainUI is null || wordIndex >= textList.Count) return;
        MainUI.CanvasDialogStart();
        ShowLine();
        MainUI.CanvasDialogSetFunc(DialogNextButtonClick);
    }

    public void DialogNextButtonClick()
    {
        if (MainUI is null) return;
        if (wordIndex < textList.Count)
        {
            ShowLine();
            return;
        }
        MainUI.CanvasDialogEnd();
        wordIndex = 0;
    }

    /// <summary>
    /// Callers check MainUI and that wordIndex is below textList.Count first. The index advances
    /// here, so it already points past the line on screen.
    /// </summary>
    private void ShowLine()
    {
        var line = textList[wordIndex++];
        var name = line.dialogSubject switch
        {
            DialogSubjectIdent.Me => MeName,
            DialogSubjectIdent.Opposite1 => InteractiveStr,
            _ => "",
        };
        MainUI!.CanvasDialogType1SetWord(line.dialogSubject, line.wordStr, name);
    }
}
