/*
 * Builds the music app's screen: AppScreen supplies the hidden frame with its title bar, and
 * MusicScreen adds the scrolling track rows and the bottom bar. Row texts and the track name start
 * empty and no click action is attached here, so this is layout only.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.Phone;

public static partial class PhoneComposer
{
    /// <summary>"MusicAppInterface": the track list (fifteen rows in a scroll view) and the bar with the current
    /// track's name and the play/pause button.</summary>
    private static void MusicScreen(Transform appLayer)
    {
        var screen = AppScreen(appLayer, MusicAppObjControl.ScreenName, "治愈云音乐");
        var view = Top(screen.transform, "MusicListScroll", 0, 100, new Vector2(480, 560));
        var (_, list) = ScrollGrid(view, "MusicList", new Vector2(480, 560), new Vector2(464, 64), 1, new Vector2(0, -4));
        // Row names count from 1: "Music1" up to "Music" + RowNum.
        for (var k = 1; k <= MusicAppObjControl.RowNum; k++)
        {
            var row = Pressable(Box(list.transform, "Music" + k, new Vector2(464, 64)), "", MusicAppObjControl.RowLook, 28);
            if (row.transform.Find("Text")?.gameObject.GetComponent<Text>() is { } text)
            {
                text.alignment = TextAnchor.MiddleLeft;
                text.color = Palette.Ink;
            }
        }
        var bar = Picture(Bottom(screen.transform, "BottomPlaySoundBar", 0, 0, new Vector2(512, 130)), LookIds.Tip);
        Label(bar.transform, "MusicNameText", "", -50, 25, new Vector2(380, 80), 30, TextAnchor.MiddleLeft);
        // Anchored to the middle of the bar's right edge, so -70 counts leftwards from there: x
        // 442 in the 512 wide bar.
        var play = Ui.Rect(bar.transform, "Play", new Vector2(-70, 0), new Vector2(96, 96), new Vector2(1, 0.5f));
        Ui.Image(play, MusicAppObjControl.PlayLook);
        play.AddComponent<Button>();
    }
}
