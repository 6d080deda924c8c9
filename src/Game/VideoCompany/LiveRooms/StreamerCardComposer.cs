/*
 * Turns an existing card into the streamer panel by resizing it, hiding two of its old parts and
 * adding a "BackImage" that holds the streamer's card above a group of buttons. Texts, the inner
 * quality picture and the action captions start empty, to be filled in by whoever shows the panel.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.VideoCompany.LiveRooms;

/// <summary>The streamer panel's parts on the UI's "CanvasInfo4": under "BackImage" the streamer's card
/// "BaseImage" (quality icon "LevelImage/LevelImage", "InfoText", "AttrText", "GuideButton") and the action
/// buttons "ButtonsGroup/Button1..5".</summary>
public static class StreamerCardComposer
{
    public static readonly Vector2 Size = new(1240, 820);

    /// <summary>Widens <paramref name="card"/> to the panel's size and adds the streamer panel's parts.</summary>
    public static GameObject AddTo(GameObject card)
    {
        ((RectTransform)card.transform).sizeDelta = Size;
        // The old parts are hidden, not removed, and may be absent. The new "InfoText" lies under
        // "BackImage/BaseImage", so look it up by its full path or the hidden one is found.
        if (card.transform.Find("InfoText") is { } info) info.gameObject.SetActive(false);
        if (card.transform.Find("ConfirmButton") is { } confirm) confirm.gameObject.SetActive(false);
        var band = BandHeight(Size.Y);
        var back = Top(card.transform, "BackImage", 0, band + 10, new Vector2(Size.X - 60, Size.Y - band - 40)).transform;

        var baseCard = Picture(Top(back, "BaseImage", 0, 0, new Vector2(Size.X - 60, 430)), LookIds.ListItem).transform;
        var level = Picture(Ui.Rect(baseCard, "LevelImage", new Vector2(-(Size.X - 60) / 2 + 110, 90), new Vector2(150, 150)), LookIds.Slot);
        Picture(Ui.Node(level.transform, "LevelImage"), null);
        Label(baseCard, "InfoText", "", 110, 16, new Vector2(920, 250), 32, TextAnchor.UpperLeft);
        Label(baseCard, "AttrText", "", 110, 280, new Vector2(920, 130), 30, TextAnchor.UpperLeft);
        Btn(baseCard, "GuideButton", "说明", -(Size.X - 60) / 2 + 110, 300, new Vector2(170, 76), LookIds.Button, 32);

        var group = Top(back, "ButtonsGroup", 0, 450, new Vector2(Size.X - 60, 250)).transform;
        var buttonSize = new Vector2(560, 100);
        // Half a button plus 15 leaves a gap of 30 between the columns: 560 / 2 + 15 = 295, placed
        // at -295 and 295.
        var x = buttonSize.X / 2 + 15;
        Btn(group, "Button1", "", -x, 0, buttonSize, LookIds.Button, 30);
        Btn(group, "Button2", "", x, 0, buttonSize, LookIds.Button, 30);
        Btn(group, "Button3", "", -x, 130, buttonSize, LookIds.ButtonCancel, 30);
        Btn(group, "Button4", "", x, 130, buttonSize, LookIds.Button, 30);
        // Centred in the second row, it overlaps Button3 and Button4, so hide those two when
        // showing it.
        Btn(group, "Button5", "", 0, 130, buttonSize, LookIds.Button, 30).gameObject.SetActive(false);
        return card;
    }
}
