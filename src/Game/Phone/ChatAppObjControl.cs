/*
 * Shows the chat contacts on the phone and runs one conversation view on top of MessageManager.
 * Awake loads the saved contacts, Start registers the app's callbacks with the phone, and
 * ChatAppInit looks up the engine and the screen objects the other methods depend on.
 * EnterChatDialog subscribes to the engine and starts or resumes a script; each OnNewMessage for
 * the open NPC then adds bubbles, marks the log read and rebuilds the reply buttons. Reply clicks
 * write back to the engine, and LeaveConversation stops playback and unsubscribes. CurrentNpc,
 * _listening and the bubble window are the state these steps share.
 */
using System.Collections;
using Engine;
using Engine.Core;
using Engine.Storage;
using Engine.Timing;
using Engine.UI;
using Game.Core;
using Game.NPC;
using Game.Phone.Chat;
using Game.UI;

namespace Game.Phone;

/// <summary>One chat contact: the name on its button and the NPC.</summary>
public readonly record struct ChatAppContactPeople(string name, NPCIdent id);

/// <summary>The chat contacts, "ChatAppData_JsonPath.json": the NPC ids in the order they were added.</summary>
public sealed class ChatAppSaveData : IFillMissing
{
    public List<int> contactNpcIds = new();

    /// <summary>
    /// Leaves a non-null list holding only ids strictly between NPCIdent.No and NPCIdent.End.
    /// Dropping ids keeps the order of the rest, which decides the button each contact gets.
    /// </summary>
    public void FillMissing()
    {
        contactNpcIds ??= new List<int>();
        var before = contactNpcIds.Count;
        contactNpcIds.RemoveAll(id => id <= (int)NPCIdent.No || id >= (int)NPCIdent.End);
        if (contactNpcIds.Count != before)
            Log.For("save").Warn($"{ChatAppObjControl.SaveName}: {before - contactNpcIds.Count} contact ids that name no NPC were dropped");
    }
}

/// <summary>"唠嗑", the chat app beside the phone on "player/Phone": the saved contacts, their list with unread
/// dots, and one conversation at a time driven by the chat engine.</summary>
public sealed class ChatAppObjControl : Behaviour, Game.NPC.Story.IChatContacts
{
    public const string SaveName = "ChatAppData_JsonPath.json";
    public const string ScreenName = "ChatLevel1Interface";
    public const string OppositeTemplateName = "ChatAppOppositeMsgTemplate", MeTemplateName = "ChatAppMeMsgTemplate";
    public const string PlayerHeadLook = "chat/head/me", OppositeBubbleLook = "chat/bubble", MeBubbleLook = "chat/bubble_me";
    public const string UnknownName = "未知";
    /// <summary>
    /// Slot 0 of the table stays empty, so 128 slots hold at most 127 contacts. The list screen has
    /// buttons for the first 14; later contacts are saved but get no button.
    /// </summary>
    public const int ListButtonNum = 14, ContactSlots = 128, MaxBubbles = 5;
    public const float SendResumeDelay = 1f;

    private static readonly Logger AppLog = Log.For("phone");

    public static string HeadLook(int npcId) => "chat/head/" + npcId;

    /// <summary>Head pictures by NPC id.</summary>
    public string?[] ContractPeopleHeadShowSpriteList = Enumerable.Range(0, (int)NPCIdent.End).Select(i => (string?)(i == 0 ? null : HeadLook(i))).ToArray();
    public GameObject? ChatAppOppositeMsgTemplate;
    public GameObject? ChatAppMeMsgTemplate;

    /// <summary>
    /// Supplies names only: a contact whose id has no row here is still added, under UnknownName.
    /// </summary>
    public static readonly ChatAppContactPeople[] ContactPeopleStaticDataList =
    [
        new("鲁山客", NPCIdent.Lushanke),
        new("江屿", NPCIdent.Jiangyu),
        new("苏晓", NPCIdent.Suxiao),
    ];

    public PlayerPhoneControl? PhoneController;
    public UIManager? MainUI;
    public MessageManager? MSGM;
    public GameObject? PhoneCanvas;
    public GameObject? SoftwareMask;
    public GameObject? ChatLevel1Interface;
    public GameObject? OppositeMsgLayout;

    /// <summary>
    /// Contacts fill slots 1 to ChatAppContactsNum - 1, so slot k belongs to list button k.
    /// </summary>
    public ChatAppContactPeople[] ChatAppContactsList = new ChatAppContactPeople[ContactSlots];
    /// <summary>
    /// The next free slot, not the number of contacts: with three contacts it is 4.
    /// </summary>
    public int ChatAppContactsNum = 1;
    public string ChatAppDataJsonPath = "";

    /// <summary>
    /// Null while no conversation is open, and also in a conversation with an NPC that has no chat
    /// configuration.
    /// </summary>
    public NpcDialogConfig? CurrentConfig;
    /// <summary>
    /// Keeps its last value after the conversation closes, so it does not tell whether one is open;
    /// _listening does.
    /// </summary>
    public NPCIdent CurrentNpc;
    public List<GameObject> ActiveBubbles = new();
    /// <summary>
    /// Log index of the entry shown by ActiveBubbles[0]. This plus ActiveBubbles.Count is the next
    /// log entry to show, so the two must change together.
    /// </summary>
    public int FirstBubbleIndex;

    /// <summary>
    /// True while OnNpcNewMessage is subscribed to the engine; it keeps the subscription and its
    /// removal paired.
    /// </summary>
    private bool _listening;

    #region Life cycle

    /// <summary>
    /// The path must be set before the first add, because each add saves the list again. The loop
    /// reads the loaded data, so those saves do not disturb it. An empty list gets one starting
    /// contact.
    /// </summary>
    protected override void Awake()
    {
        ChatAppDataJsonPath = Utils.JsonGetSavePath(SaveName);
        var data = Utils.JsonLoadData<ChatAppSaveData>(ChatAppDataJsonPath);
        if (data.contactNpcIds.Count > 0)
            foreach (var id in data.contactNpcIds) ChatAppContractPeopleAdd(id);
        else ChatAppContractPeopleAdd((int)NPCIdent.Lushanke);
    }

    protected override void Start()
    {
        AppLog.Info("ChatApp Start.");
        PhoneController = GetComponent<PlayerPhoneControl>();
        AppLog.Info("ChatApp register.");
        PhoneController?.AppRegister(new AppClass(AppIdent.ChatApp, "chat", "唠嗑", ChatAppInit, ChatAppButtonClick, ChatAppHide, ChatAppCheckMsg));
    }

    protected override void OnDestroy() => Unlisten();

    #endregion

    #region Contacts

    /// <summary>Adds a contact once, named from the static table (else "未知"), and saves the list.</summary>
    public void ChatAppContractPeopleAdd(int npcId)
    {
        for (var i = 1; i < ChatAppContactsNum; i++)
            if ((int)ChatAppContactsList[i].id == npcId) return;
        if (ChatAppContactsNum >= ContactSlots)
        {
            AppLog.Warn("ChatAppContractPeopleAdd: the contact table is full");
            return;
        }
        // Without a match Array.Find returns a default struct whose name is null, which the
        // fallback below turns into UnknownName.
        var row = Array.Find(ContactPeopleStaticDataList, r => (int)r.id == npcId);
        ChatAppContactsList[ChatAppContactsNum++] = new ChatAppContactPeople(row.name ?? UnknownName, (NPCIdent)npcId);
        SaveContacts();
    }

    public void SaveContacts()
    {
        var data = new ChatAppSaveData();
        for (var i = 1; i < ChatAppContactsNum; i++) data.contactNpcIds.Add((int)ChatAppContactsList[i].id);
        Utils.JsonSaveData(ChatAppDataJsonPath, data);
    }

    public IEnumerable<ChatAppContactPeople> Contacts => ChatAppContactsList.Skip(1).Take(ChatAppContactsNum - 1);

    #endregion

    #region App actions

    public void ChatAppInit()
    {
        AppLog.Info("ChatAppInit().");
        // Must come before MSGM is looked up again, since Unlisten removes the handler from the
        // engine MSGM refers to now.
        Unlisten();
        CurrentConfig = null;
        ActiveBubbles.Clear();
        FirstBubbleIndex = 0;
        PhoneController = GetComponent<PlayerPhoneControl>();
        MainUI = GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();
        MSGM = GameObject.Find(ChatSubsystem.ManagerPath)?.GetComponent<MessageManager>();
        PhoneCanvas = PlayerPhoneControl.PhoneCanvasOf(MainUI);
        SoftwareMask = UIUtils.FindChild(PhoneCanvas, PlayerPhoneControl.SoftwareMaskPath);
        ChatLevel1Interface = UIUtils.FindChild(SoftwareMask, ScreenName);
        OppositeMsgLayout = UIUtils.FindChild(ChatLevel1Interface, "ChatDialog/OppositeMsgLayout");
        ChatAppOppositeMsgTemplate = UIUtils.FindChild(ChatLevel1Interface, "Templates/" + OppositeTemplateName);
        ChatAppMeMsgTemplate = UIUtils.FindChild(ChatLevel1Interface, "Templates/" + MeTemplateName);
        ChatLevel1Interface?.SetActive(false);
        UIUtils.ButtonSetFunc(ChatLevel1Interface, "ContractListInterface/TitleImage/ReturnButton", () =>
        {
            ShowHomeScreen(true);
            PhoneController?.AppReturnLastLevelClick();
        });
    }

    /// <summary>The home screen stays active under an app screen; while this app is up it is hidden, so Tab and the
    /// direction keys move only over the app's own buttons.</summary>
    private void ShowHomeScreen(bool show) => UIUtils.GObjSetActive(PhoneCanvas, HomeScreenPath, show);

    /// <summary>
    /// HomeScreenPath is resolved from PhoneCanvas, ListPath from ChatLevel1Interface.
    /// </summary>
    public const string HomeScreenPath = "PhoneOSCanvas/MainInterface", ListPath = "ContractListInterface";

    public void ChatAppButtonClick()
    {
        AppLog.Info("ChatAppButtonClick.");
        PhoneController?.EnterPhoneUI(ChatLevel1Interface);
        // The home screen is hidden only if the app's screen really came up; otherwise the phone
        // would be left with neither.
        if (ChatLevel1Interface is { activeInHierarchy: true }) ShowHomeScreen(false);
        UIUtils.GObjSetActive(ChatLevel1Interface, "ChatDialog", false);
        UIUtils.GObjSetActive(ChatLevel1Interface, ListPath, true);
        ContactListRefresh();
        // Has to follow ContactListRefresh, which decides whether Button1 is shown; Focus ignores
        // a hidden button.
        Focus(UIUtils.FindChild(ChatLevel1Interface, ListPath + "/Content/Button1"));
    }

    /// <summary>Gives the keyboard focus to a shown button of the app, as a panel that opens does, so Enter goes on
    /// at once; with <paramref name="always"/> false only when the focus stands on nothing shown.</summary>
    private static void Focus(GameObject? target, bool always = true)
    {
        if (target is not { activeInHierarchy: true } || target.GetComponent<Button>() is not { } button) return;
        var ui = EngineContext.Current.Ui;
        if (!always && ui.focused is { gameObject.activeInHierarchy: true }) return;
        ui.SetFocus(button);
    }

    public void ChatAppHide()
    {
        LeaveConversation();
        if (ChatLevel1Interface is { activeSelf: true }) ShowHomeScreen(true);
    }

    /// <summary>
    /// The pattern rules out a null reference, and the second test asks the engine object itself
    /// through its bool conversion. The same pair guards the other uses of MSGM.
    /// </summary>
    public bool ChatAppCheckMsg() => MSGM is { } m && m && m.checkChatAppHasMsg();

    #endregion

    #region Contact list and conversation

    public void ContactListRefresh()
    {
        var unread = MSGM is { } m && m ? m.getHasMsgNPCList() : new bool[MessageManager.NpcListSize];
        for (var k = 1; k <= ListButtonNum; k++)
        {
            var path = "ContractListInterface/Content/Button" + k;
            if (UIUtils.FindChild(ChatLevel1Interface, path) is not { } button) continue;
            // With three contacts ChatAppContactsNum is 4, so buttons 1 to 3 are filled and 4 to
            // 14 are hidden.
            if (k >= ChatAppContactsNum || ChatAppContactsList[k].id == NPCIdent.No)
            {
                button.SetActive(false);
                continue;
            }
            var contact = ChatAppContactsList[k];
            var id = (int)contact.id;
            button.SetActive(true);
            // The unread array covers ids below MessageManager.NpcListSize; a contact with a
            // higher id shows no dot.
            UIUtils.GObjSetActive(button, "HeadShowImage/HasMessageImage", id < unread.Length && unread[id]);
            if (HeadOf(id) is { } head) UIUtils.ImageSetImage(button, "HeadShowImage", head);
            UIUtils.TextSetText(button, "Text", contact.name);
            var npc = contact.id;
            UIUtils.ButtonSetFunc(button.GetComponent<Button>(), () => EnterChatDialog(npc));
        }
    }

    private string? HeadOf(int id) => id >= 0 && id < ContractPeopleHeadShowSpriteList.Length ? ContractPeopleHeadShowSpriteList[id] : null;

    /// <summary>
    /// Opens the conversation, also straight from another one. The old log is marked read before
    /// CurrentNpc changes, because MarkRead works on CurrentNpc, and the old subscription goes
    /// first so that the handler is not attached twice.
    /// </summary>
    public void EnterChatDialog(NPCIdent npcId)
    {
        if (MSGM is not { } m || !m) return;
        // The engine has a single playback for all NPCs, so whatever runs now is stopped first;
        // its script and line index stay in the configuration for a later resume.
        m.StopDialog();
        if (_listening)
        {
            MarkRead();
            Unlisten();
        }
        ClearBubbles();
        CurrentNpc = npcId;
        CurrentConfig = m.NpcDialogConfigs.Find(c => c.npcId == npcId);
        UIUtils.GObjSetActive(ChatLevel1Interface, "ChatDialog", true);
        UIUtils.GObjSetActive(ChatLevel1Interface, ListPath, false);
        UIUtils.TextSetText(ChatLevel1Interface, "ChatDialog/TitleImage/Text", NameOf(npcId));
        UIUtils.ButtonSetFunc(ChatLevel1Interface, "ChatDialog/TitleImage/ReturnButton", () =>
        {
            LeaveConversation();
            ContactListRefresh();
        });
        HideReplies();
        // Subscribing and setting HasListener come before any script starts, since the engine
        // raises OnNewMessage only while HasListener is true.
        m.OnNewMessage += OnNpcNewMessage;
        _listening = true;
        m.HasListener = true;
        ShowBubbles();
        MarkRead();
        if (CurrentConfig is { } config)
        {
            if (!string.IsNullOrEmpty(config.PendingOptionText)) OfferSend(config.PendingOptionText);
            // A script is still in progress, so no new one is started. With reply choices they are
            // offered; without, playback resumes from the stored line, unless a player line is
            // waiting, in which case SendPendingLine resumes it after the click.
            if (config.CurrentDialogFile is { } file)
            {
                if (config.NodeOf(file) is { choices.Length: > 0 }) OfferChoices(file);
                else if (string.IsNullOrEmpty(config.PendingOptionText)) m.ResumeDialog(npcId);
                FocusReplyOrReturn();
                return;
            }
        }
        // The chat is idle: the engine picks the first unlocked, unplayed script, else the default
        // one, and does nothing for an NPC without configuration.
        m.StartDialog(npcId);
        FocusReplyOrReturn();
    }

    private void FocusReplyOrReturn()
    {
        if (ReplyButton(1) is { activeInHierarchy: true } reply) Focus(reply);
        else Focus(DialogReturnButton);
    }

    private string NameOf(NPCIdent npcId)
    {
        foreach (var c in Contacts) if (c.id == npcId) return c.name;
        return UnknownName;
    }

    /// <summary>
    /// The event does not say what changed, so the view is rebuilt from the configuration: new
    /// bubbles first, then all replies hidden and offered afresh. A waiting player line takes
    /// precedence over choices, and an ended script without choices leaves no reply buttons.
    /// </summary>
    public void OnNpcNewMessage(NPCIdent npcId)
    {
        if (npcId != CurrentNpc) return;
        ShowBubbles();
        MarkRead();
        HideReplies();
        if (CurrentConfig is not { } config) return;
        if (!string.IsNullOrEmpty(config.PendingOptionText)) OfferSend(config.PendingOptionText);
        else if (config.CurrentDialogFile is { } file) OfferChoices(file);
        // Replies that come up take the focus from nothing or from the title's return button, where the
        // focus falls back while a script plays on.
        if (ReplyButton(1) is { activeInHierarchy: true } reply)
            Focus(reply, always: EngineContext.Current.Ui.focused?.gameObject == DialogReturnButton);
    }

    private GameObject? DialogReturnButton => UIUtils.FindChild(ChatLevel1Interface, "ChatDialog/TitleImage/ReturnButton");

    /// <summary>Closes the conversation: playback stops, the log counts as read, the engine plays on silently.</summary>
    public void LeaveConversation()
    {
        // MarkRead needs the engine and the current NPC, so it runs before the subscription and
        // the conversation state are dropped.
        if (MSGM is { } m && m)
        {
            m.StopDialog();
            // Also a conversation of a contact without chat: the engine never keeps a listener that left.
            if (_listening)
            {
                MarkRead();
                Unlisten();
                m.HasListener = false;
            }
        }
        CurrentConfig = null;
        ClearBubbles();
        UIUtils.GObjSetActive(ChatLevel1Interface, "ChatDialog", false);
        UIUtils.GObjSetActive(ChatLevel1Interface, ListPath, true);
    }

    /// <summary>
    /// Can be called repeatedly; only the first call after a subscription acts. It leaves
    /// HasListener alone, which LeaveConversation clears itself.
    /// </summary>
    private void Unlisten()
    {
        if (!_listening) return;
        _listening = false;
        if (MSGM is { } m && m) m.OnNewMessage -= OnNpcNewMessage;
    }

    /// <summary>
    /// The read mark is the index of the last entry: 4 messages give 3, and an empty log gives -1,
    /// the value for nothing read.
    /// </summary>
    private void MarkRead()
    {
        if (MSGM is { } m && m) m.setChatAppHasReadMsg(CurrentNpc, m.GetMessageCount(CurrentNpc) - 1);
    }

    /// <summary>
    /// The child objects are looked up under the spelling "InpuSelect", so it has to match the
    /// screen's object names here, in ReplyButton and in SendPendingLine.
    /// </summary>
    private void HideReplies()
    {
        for (var k = 1; k <= 3; k++) UIUtils.GObjSetActive(ChatLevel1Interface, "ChatDialog/InputField/InpuSelect" + k, false);
    }

    private GameObject? ReplyButton(int k) => UIUtils.FindChild(ChatLevel1Interface, "ChatDialog/InputField/InpuSelect" + k);

    private void OfferSend(string text)
    {
        if (ReplyButton(1) is not { } b) return;
        b.SetActive(true);
        UIUtils.TextSetText(b, "Text", text);
        UIUtils.ButtonSetFunc(b.GetComponent<Button>(), SendPendingLine);
    }

    /// <summary>Posts the waiting player line and resumes the script a second later, listener or not.</summary>
    public void SendPendingLine()
    {
        UIUtils.GObjSetActive(ChatLevel1Interface, "ChatDialog/InputField/InpuSelect1", false);
        // The first click clears the pending text, so a second click on the same line ends here
        // and posts nothing.
        if (MSGM is not { } m || !m || m.GetNpcConfig(CurrentNpc) is not { } config || string.IsNullOrEmpty(config.PendingOptionText)) return;
        config.Messages.Add(MessageManager.PlayerPrefix + config.PendingOptionText);
        config.PendingOptionText = null;
        // Steps past the sent line, so the resumed script does not offer it again: a player line
        // at index 2 leaves 3, where the new playback begins. After the last line the index equals
        // the line count, and the playback goes straight to its ending.
        config.CurrentLineIndex++;
        m.MarkChatStateChanged();
        // No OnNewMessage is raised for this entry, so the view is updated directly.
        ShowBubbles();
        MarkRead();
        // DialogAdvanceSignal is not set, so a playback waiting for this line keeps waiting until
        // ResumeDialog replaces it with a new one.
        StartCoroutine(ResumeLater(m, CurrentNpc));
    }

    /// <summary>
    /// Runs on this component and not as the engine's playback, so StopDialog does not cancel it:
    /// after leaving, the script can still go on and its lines count as unread. ResumeDialog does
    /// nothing if no script is in progress by then.
    /// </summary>
    private static IEnumerator ResumeLater(MessageManager engine, NPCIdent npcId)
    {
        yield return new WaitForSeconds(SendResumeDelay);
        if (engine) engine.ResumeDialog(npcId);
    }

    private void OfferChoices(ChatScript file)
    {
        if (CurrentConfig?.NodeOf(file) is not { choices.Length: > 0 } node) return;
        // Three reply buttons exist, so choices beyond the third are not shown.
        for (var k = 1; k <= 3 && k <= node.choices.Length; k++)
        {
            if (ReplyButton(k) is not { } b) continue;
            b.SetActive(true);
            UIUtils.TextSetText(b, "Text", node.choices[k - 1].optionText);
            // The click handler needs its own copy, since all handlers would share the loop
            // variable k: with two choices k ends at 3, and both buttons would pass index 2.
            var index = k - 1;
            UIUtils.ButtonSetFunc(b.GetComponent<Button>(), () =>
            {
                // Hiding comes before the choice is passed on, because the engine's events may
                // bring up the next replies, which a later hide would remove.
                HideReplies();
                if (MSGM is { } m && m) m.PlayerChooseOption(CurrentNpc, file, index);
                ShowBubbles();
                // With no reply to focus, the return button takes the focus, but only if nothing
                // shown holds it.
                if (ReplyButton(1) is not { activeInHierarchy: true }) Focus(DialogReturnButton, always: false);
            });
        }
    }

    #endregion

    #region Bubbles

    /// <summary>Adds the bubbles of the log entries not yet shown, then keeps the newest five.</summary>
    public void ShowBubbles()
    {
        if (MSGM is not { } m || !m || OppositeMsgLayout is not { } column) return;
        var log = m.GetMessages(CurrentNpc);
        // Starts after the last entry already shown, so repeated calls add no duplicates.
        for (var i = FirstBubbleIndex + ActiveBubbles.Count; i < log.Count; i++)
        {
            var entry = log[i];
            var isMe = entry.StartsWith(MessageManager.PlayerPrefix, StringComparison.Ordinal);
            var template = isMe ? ChatAppMeMsgTemplate : ChatAppOppositeMsgTemplate;
            if (template is null) continue;
            var bubble = GameObject.Instantiate(template, column.transform);
            bubble.name = isMe ? "MeMsg" : "OppositeMsg";
            bubble.SetActive(true);
            // The prefix only marks the sender in the log and is cut off for display: "Player: Hi"
            // shows as "Hi".
            UIUtils.TextSetText(bubble, "HeadShow/MsgImage/MsgText", isMe ? entry[MessageManager.PlayerPrefix.Length..] : entry);
            if (!isMe && HeadOf((int)CurrentNpc) is { } head) UIUtils.ImageSetImage(bubble, "HeadShow", head);
            ActiveBubbles.Add(bubble);
        }
        // Each removal lowers the count by one and raises FirstBubbleIndex by one, so their sum
        // stays put. With 7 entries in a new view, 7 bubbles are made and 2 removed, leaving index
        // 2 and count 5; the next entry to show is 7.
        while (ActiveBubbles.Count > MaxBubbles)
        {
            ActiveBubbles[0].SetActive(false);
            GameObject.Destroy(ActiveBubbles[0]);
            ActiveBubbles.RemoveAt(0);
            FirstBubbleIndex++;
        }
    }

    public void ClearBubbles()
    {
        foreach (var b in ActiveBubbles)
        {
            // A bubble may already be gone by other means; it is skipped and its reference dropped
            // with the rest below.
            if (!b) continue;
            b.SetActive(false);
            GameObject.Destroy(b);
        }
        ActiveBubbles.Clear();
        // The next ShowBubbles starts at entry 0 again, as needed when another NPC's log is shown.
        FirstBubbleIndex = 0;
    }

    #endregion
}
