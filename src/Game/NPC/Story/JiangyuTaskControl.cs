/*
 * Runs Jiangyu's talks from the stage of his task, or the offer while there is no task.
 * InteractUpdate decides whether he may talk, fills TextList from the stage's file and lets
 * PlayDialogue show it; the line hooks then animate the speakers and the father's collapse. When a
 * talk is over, OnDialogFinished reports it to the task manager and loads the file for the stage
 * that results. The run to the father is a coroutine that can outlast the dialogue, so two flags
 * hold the finish back until he arrives.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Game.City;
using Game.Core;
using Game.Player;
using Game.Tasks;
using Game.UI;

namespace Game.NPC.Story;

/// <summary>What the chat app offers the story: adding an NPC to its contacts.</summary>
public interface IChatContacts
{
    void ChatAppContractPeopleAdd(int npcId);
}

/// <summary>Jiangyu at the net bar (NPC 12): offers his story to the net bar's owner, plays its talks by stage and
/// the quarrel with his parents, in which the father collapses and Jiangyu runs to him.</summary>
public sealed class NPC_JiangyuTask_Control : StoryNpcControl
{
    public const int NpcId = Task_Jiangyu_1.JiangyuNpcId;
    public const string Name = "江屿";
    public const string FatherName = "江屿父亲";
    public const string MotherName = "江屿母亲";
    public const string OfferPreview = "任务: 与江屿对话";
    public const string OfferQuestion = "是否接取江屿剧情任务线？";
    public const string AcceptedNotice = "解锁网管选项-江屿";
    public const string TomorrowNotice = "明天再来吧！";
    public const string BackToBarNotice = "老板我们先回网吧去吧！";
    public const string DoneTitle = "任务完成";
    public const string DoneText = "江屿故事线已完成！\n江屿网管经营薪酬已降至10%，后续可在网吧继续雇佣江屿。\n唠嗑APP已添加联系人-江屿。";
    public const string TalkingMarker = "CanvasTalking";
    /// <summary>The father's child drawn lying down once he collapses.</summary>
    public const string CollapsedName = "Collapsed";
    public const float WalkSpeed = 4;
    /// <summary>Where Jiangyu stops beside his fallen father.</summary>
    public static readonly Vector2 BesideFather = new(-0.9f, 0);

    /// <summary>
    /// TalkFileIndex picks from this array, so its order matters: InteractUpdate takes index 2 for
    /// the quarrel.
    /// </summary>
    public string[] TalkFiles = JiangyuTalk.Files;
    public string NpcIcon = "npc_jiangyu";
    public CharacterAnimator? Anim, FatherAnim, MotherAnim;
    public GameObject? FatherObj, MotherObj;
    /// <summary>
    /// The second flag is set when the last line closes during the run; WalkToFather then finishes
    /// the talk in place of OnDialogEnd.
    /// </summary>
    public bool IsWalkingToFather, DialogFinishedWhileWalking;
    public GameObject? TalkingCanvas, FatherTalkingCanvas, MotherTalkingCanvas;

    private Routine? _walk;

    public NPC_JiangyuTask_Control() => InteractiveStr = Name;

    /// <summary>
    /// The parents and their markers must exist by now, since they are looked up just here;
    /// JiangyuStorySubsystem adds this control after placing them. Whatever is missing stays null
    /// and its effects are skipped.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        Anim = transform.Find("OutLook")?.gameObject.GetComponent<CharacterAnimator>();
        TalkingCanvas = transform.Find(TalkingMarker)?.gameObject;
        FatherObj = GameObject.Find(JiangyuPlaces.FatherPath);
        MotherObj = GameObject.Find(JiangyuPlaces.MotherPath);
        FatherAnim = FatherObj?.transform.Find("OutLook")?.gameObject.GetComponent<CharacterAnimator>();
        MotherAnim = MotherObj?.transform.Find("OutLook")?.gameObject.GetComponent<CharacterAnimator>();
        FatherTalkingCanvas = FatherObj?.transform.Find(TalkingMarker)?.gameObject;
        MotherTalkingCanvas = MotherObj?.transform.Find(TalkingMarker)?.gameObject;
        if (FatherObj is null || MotherObj is null)
            StoryLog.Warn("[NPC_JiangyuTask_Control] missing parents, the quarrel plays without them: "
                + (FatherObj is null ? JiangyuPlaces.FatherPath + " " : "") + (MotherObj is null ? JiangyuPlaces.MotherPath : ""));
    }

    protected override void Start()
    {
        base.Start();
        ShowAndHideProcess();
    }

    protected override string? StoryTaskId => Task_Jiangyu_1.Id;

    private static Task_Jiangyu_1? LiveTask => Tasks?.GetTask(Task_Jiangyu_1.Id) as Task_Jiangyu_1;

    private int Today => GameController?.TotalDays ?? 0;

    public void EnterSecondSpace() { }

    public void ExitToMainCity() => ShowAndHideProcess();

    /// <summary>Shown only to the net bar's owner, never while his story is at the hospital nor after it; left alone
    /// while the ward holds him.</summary>
    public void ShowAndHideProcess()
    {
        // A missing player counts as not being the owner, so Jiangyu is hidden then too.
        if (Player?.isNetBarsBOSS() != true)
        {
            StoryLog.Info("Player.isNetBarsBOSS(): " + "False");
            gameObject.SetActive(false);
            return;
        }
        if (HospitalRoomGameControl.Instance is { IsNpcInWard: true }) return;
        // Stages 5 to 9 hide him in the city; at stage 10 he is back for the closing talk.
        var atHospital = LiveTask is { IsAccepted: true, Stage: >= 5 and <= 9 };
        gameObject.SetActive(!TaskManager.IsTaskCompleted(Task_Jiangyu_1.Id) && !atHospital);
    }

    /// <summary>The file index of the task's stage: its talk stage, one less above stage 3 (stages 3 and 4 share the
    /// quarrel), 0 for the offer.</summary>
    public int TalkFileIndex()
    {
        // With a talk index of 3 at stage 4 the result is 2, the quarrel again. The floor of 0
        // keeps a negative index away from the array.
        if (Tasks is not { } tasks || LiveTask is not { } task) return 0;
        var index = tasks.GetTalkStageIndex(Task_Jiangyu_1.Id);
        if (task.Stage > 3) index--;
        return Math.Max(index, 0);
    }

    private void LoadTalkFile()
    {
        var index = TalkFileIndex();
        // An index past the last file is treated like an unreadable file: both hand null to the
        // parser.
        var text = index < TalkFiles.Length ? JiangyuTalk.Read(TalkFiles[index]) : null;
        Utils.TalkWordsInit(text, ref TextList, ref WordIndex);
    }

    public override void InteractUpdate()
    {
        // These gates hold only for a running task; without one the code falls through to the
        // offer.
        if (LiveTask is { IsAccepted: true, IsCompleted: false } task)
        {
            if (task.Stage == 9)
            {
                Notice(BackToBarNotice);
                return;
            }
            if (task.GetCurrentCheckPoints() is not { } points || !points.Contains(CheckPoint.Talk))
            {
                Notice(NotYetNotice);
                return;
            }
            if (task.Stage == 3)
            {
                // A stage entered on day 5 is refused on day 5 and opens on day 6.
                if (task.Data.Stage3EnterDay >= Today)
                {
                    Notice(TomorrowNotice);
                    return;
                }
                // Reported before a file is chosen, because TalkFileIndex below reads the stage
                // this check leaves behind.
                Tasks?.Check(CheckPoint.Talk, new TalkCtx(NpcId));
            }
        }
        if (TextList.Count == 0)
        {
            LoadTalkFile();
            // With no lines there is nothing to play, so the offer's preview is not shown either.
            if (TextList.Count == 0) return;
            if (Tasks is null || LiveTask is null) ShowTaskPreview(OfferPreview);
            if (TalkFileIndex() == 2) ResetFather();
        }
        PlayDialogue();
    }

    protected override string NamePlate(DialogSubjectIdent subject) => subject switch
    {
        DialogSubjectIdent.Opposite2 => FatherName,
        DialogSubjectIdent.Opposite3 => MotherName,
        DialogSubjectIdent.Opposite4 => NPC_Doctor_Control.Name,
        DialogSubjectIdent.Me => "我",
        _ => InteractiveStr,
    };

    #region Quarrel

    protected override void BeforeLine(TalkWordData line)
    {
        // Everyone is quieted first, so at most the speaker of this line is left arguing; lines of
        // the player or the doctor leave all three quiet.
        StopAllQuarrel();
        var (anim, marker) = line.dialogSubject switch
        {
            DialogSubjectIdent.Opposite1 => (Anim, TalkingCanvas),
            DialogSubjectIdent.Opposite2 => (FatherAnim, FatherTalkingCanvas),
            DialogSubjectIdent.Opposite3 => (MotherAnim, MotherTalkingCanvas),
            _ => (null, null),
        };
        if (marker is null && anim is null) return;
        SetBool(anim, "Walking", false);
        SetBool(anim, "Argument", true);
        marker?.SetActive(true);
    }

    protected override void AfterNextLine(TalkWordData shown, TalkWordData before)
    {
        if (IsCollapseLine(shown))
        {
            StopQuarrel(FatherAnim, FatherTalkingCanvas);
            SetBool(FatherAnim, "Collapse", true);
            // The flag is read back because SetBool skips a hidden father; he is drawn lying only
            // if it was really set.
            ShowFatherDown(FatherAnim?.GetBool("Collapse") == true);
        }
        else if (IsCollapseLine(before))
        {
            FaceMother(false);
            // An earlier run is stopped first, or two coroutines would move him at once.
            StopCoroutine(_walk);
            _walk = StartCoroutine(WalkToFather());
        }
    }

    private static bool IsCollapseLine(TalkWordData line) =>
        line.dialogSubject == DialogSubjectIdent.Opposite2 && line.wordStr.Contains(JiangyuTalk.CollapseWord);

    protected override void OnDialogEnd()
    {
        StopAllQuarrel();
        if (IsWalkingToFather)
        {
            DialogFinishedWhileWalking = true;
            return;
        }
        OnDialogFinished();
    }

    private void StopAllQuarrel()
    {
        StopQuarrel(Anim, TalkingCanvas);
        StopQuarrel(FatherAnim, FatherTalkingCanvas);
        StopQuarrel(MotherAnim, MotherTalkingCanvas);
    }

    private static void StopQuarrel(CharacterAnimator? anim, GameObject? marker)
    {
        SetBool(anim, "Walking", false);
        SetBool(anim, "Argument", false);
        marker?.SetActive(false);
    }

    /// <summary>Parameters are set only on an animator whose object is shown.</summary>
    private static void SetBool(CharacterAnimator? anim, string name, bool value)
    {
        if (anim is not null && EngineObject.IsAlive(anim.gameObject) && anim.gameObject.activeInHierarchy) anim.SetBool(name, value);
    }

    /// <summary>The father stands again for a new quarrel.</summary>
    private void ResetFather()
    {
        // Calls the animator directly, so the flag is cleared even while the father is hidden.
        if (FatherAnim is null) return;
        FatherAnim.SetBool("Collapse", false);
        ShowFatherDown(false);
    }

    /// <summary>Draws the father standing or lying down.</summary>
    private void ShowFatherDown(bool down)
    {
        // Only the renderer is switched off: the animator sits on the same object, and
        // deactivating that would make SetBool skip it.
        if (FatherAnim?.gameObject.GetComponent<SpriteRenderer>() is { } standing) standing.enabled = !down;
        FatherObj?.transform.Find(CollapsedName)?.gameObject.SetActive(down);
    }

    /// <summary>Turns the mother's look: forward, or the other way.</summary>
    private void FaceMother(bool away)
    {
        if (MotherObj?.transform.Find("OutLook")?.gameObject.GetComponent<SpriteRenderer>() is { } look) look.flipX = away;
    }

    private IEnumerator WalkToFather()
    {
        IsWalkingToFather = true;
        SetBool(Anim, "Argument", false);
        // The target is read anew each frame; a father at (10, 2) gives (9.1, 2). If he is missing
        // or destroyed the loop ends, so a held-back finish still runs.
        while (FatherObj is not null && EngineObject.IsAlive(FatherObj))
        {
            var f = FatherObj.transform.position;
            if (Utils.MoveTo(transform, Anim, WalkSpeed, new Vector2(f.X, f.Y) + BesideFather)) break;
            yield return null;
        }
        IsWalkingToFather = false;
        _walk = null;
        if (!DialogFinishedWhileWalking) yield break;
        // Cleared before finishing, so that a later run does not finish a talk that is still open.
        DialogFinishedWhileWalking = false;
        OnDialogFinished();
    }

    #endregion

    protected override void OnDialogFinished()
    {
        if (LiveTask is { Stage: not 0 } task)
        {
            // Kept from before the check, which may move the task on.
            var stage = task.Stage;
            if (stage == 10)
            {
                Tasks?.Check(CheckPoint.Talk, new TalkCtx(NpcId));
                MainUI?.CanvasInfo6Show(DoneTitle, DoneText, NpcIcon);
                AddChatContact();
                return;
            }
            if (stage == 4) FaceMother(true);
            Tasks?.Check(CheckPoint.Talk, new TalkCtx(NpcId));
            // Loaded after the check, so the lines are those of the new stage and the next
            // interaction finds them ready.
            LoadTalkFile();
            return;
        }
        MainUI?.ShowCanvasSelect1(OfferQuestion, Accept, HideTaskPreview);
    }

    private void Accept()
    {
        if (Tasks is not { } tasks) return;
        var task = new Task_Jiangyu_1 { IsAccepted = true };
        // Registered before the check, so that the manager already holds the task when the offer
        // talk is reported as its first one.
        tasks.Register(task);
        tasks.Check(CheckPoint.Talk, new TalkCtx(NpcId));
        Notice(AcceptedNotice);
    }

    private void AddChatContact()
    {
        var phone = GameObject.Find(GamePaths.PlayerPhone);
        // Found by interface, so the story needs no knowledge of the chat app's class; without one
        // the contact is just logged as not added.
        var chat = phone?.GetComponents<IChatContacts>().FirstOrDefault();
        if (chat is null)
        {
            StoryLog.Info("chat app not found; contact " + NpcId + " not added");
            return;
        }
        chat.ChatAppContractPeopleAdd(NpcId);
    }
}
