/*
 * Builds the node tree of the chat app: a contact list, a conversation view and a pair of bubble
 * templates under one screen. ChatScreen makes the three parts in turn, with ChatTitleBar heading
 * the first two and Bubble making each template. No click handlers are attached and no contacts
 * are filled in here. The screen, the conversation and the templates are left hidden, while the
 * contact list stays active and so appears as soon as the screen does.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.Phone;

public static partial class PhoneComposer
{
    /// <summary>"唠嗑": the contact list of 14 buttons, the conversation view (five bubbles, three reply buttons) and
    /// the two bubble templates, under "ChatLevel1Interface".</summary>
    private static void ChatScreen(Transform appLayer)
    {
        var screen = Picture(Ui.Node(appLayer, ChatAppObjControl.ScreenName), LookIds.PhoneScreen);
        ((RectTransform)screen.transform).Stretch(0, 0, 0, 0);

        var list = Ui.Node(screen.transform, "ContractListInterface");
        ChatTitleBar(list.transform, "唠嗑");
        // Two cells and the gap fill the width exactly: 236 + 16 + 236 = 488. Fourteen buttons
        // make seven rows, 7 * 84 + 6 * 12 = 660, which fits the 680 of height.
        var content = Grid(list.transform, "Content", 104, new Vector2(488, 680), new Vector2(236, 84), 2);
        content.GetComponent<GridLayoutGroup>()!.spacing = new Vector2(16, 12);
        for (var i = 1; i <= ChatAppObjControl.ListButtonNum; i++)
        {
            var b = Pressable(Box(content.transform, "Button" + i, new Vector2(236, 84)), "", LookIds.ListItem, 28);
            var label = (RectTransform)b.transform.Find("Text")!;
            label.Stretch(84, 8, 0, 0);
            label.GetComponent<Text>()!.alignment = TextAnchor.MiddleLeft;
            label.GetComponent<Text>()!.color = Palette.Ink;
            var head = Picture(Ui.Rect(b.transform, "HeadShowImage", new Vector2(44, 0), new Vector2(64, 64), new Vector2(0, 0.5f)),
                ChatAppObjControl.HeadLook(0));
            Picture(Ui.Rect(head.transform, "HasMessageImage", new Vector2(-4, -4), new Vector2(22, 22), new Vector2(1, 1)), LookIds.Badge)
                .SetActive(false);
            b.gameObject.SetActive(false);
        }

        var dialog = Ui.Node(screen.transform, "ChatDialog");
        ChatTitleBar(dialog.transform, "");
        // Five bubbles of 96 and the four gaps between them make 504, so the column ends at 600,
        // just above the input field at 606. The 4 is the bubble count less one and must change
        // with MaxBubbles.
        var column = Top(dialog.transform, "OppositeMsgLayout", 0, 96, new Vector2(500, ChatAppObjControl.MaxBubbles * 96 + 4 * 6));
        var layout = column.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 6;
        layout.childAlignment = TextAnchor.UpperCenter;
        var input = Top(dialog.transform, "InputField", 0, 606, new Vector2(480, 196));
        // Replies start at 0, 68 and 136; the last ends at 196, the full height of the input
        // field.
        for (var k = 1; k <= 3; k++)
        {
            var reply = Btn(input.transform, "InpuSelect" + k, "", 0, (k - 1) * 68, new Vector2(480, 60), LookIds.Button, 26);
            reply.gameObject.SetActive(false);
        }
        dialog.SetActive(false);

        var templates = Ui.Node(screen.transform, "Templates");
        Bubble(templates.transform, ChatAppObjControl.OppositeTemplateName, false);
        Bubble(templates.transform, ChatAppObjControl.MeTemplateName, true);
        // Hides the parent and not the rows, whose own active flags stay on, so a bubble placed
        // under an active parent shows without being switched on.
        templates.SetActive(false);
        screen.SetActive(false);
    }

    private static void ChatTitleBar(Transform screen, string title)
    {
        var bar = Picture(Top(screen, "TitleImage", 0, 0, new Vector2(512, 90)), "tab");
        Label(bar.transform, "Text", title, 40, 20, new Vector2(300, 50), 32);
        Btn(bar.transform, "ReturnButton", "返回", -180, 15, new Vector2(120, 60), LookIds.ButtonCancel, 26);
    }

    /// <summary>A bubble row: the speaker's head "HeadShow" at its side and the text "HeadShow/MsgImage/MsgText".</summary>
    private static void Bubble(Transform parent, string name, bool isMe)
    {
        var row = Box(parent, name, new Vector2(500, 96));
        // The horizontal anchor: 0 ties the head to the row's left edge, 1 to its right, and the
        // offsets below change sign with it. Measured between centres, the left head spans 10 to
        // 70 and its message box 82 to 486 of the 500 wide row; the other side mirrors this.
        var side = isMe ? 1f : 0f;
        var head = Picture(Ui.Rect(row.transform, "HeadShow", new Vector2(isMe ? -40 : 40, 0), new Vector2(60, 60), new Vector2(side, 0.5f)),
            isMe ? ChatAppObjControl.PlayerHeadLook : ChatAppObjControl.HeadLook(0));
        var msg = Picture(Ui.Rect(head.transform, "MsgImage", new Vector2(isMe ? -244 : 244, 0), new Vector2(404, 92)),
            isMe ? ChatAppObjControl.MeBubbleLook : ChatAppObjControl.OppositeBubbleLook);
        var text = Ui.Label(msg.transform, "MsgText", "", 24, Palette.Ink, TextAnchor.MiddleLeft);
        ((RectTransform)text.transform).Stretch(14, 14, 6, 6);
    }
}
