/*
 * Walks through the phone's guide app as a player would: open the phone, tap the fifth button,
 * read the text, page down and up, and go back to the home screen. Elements are found by their
 * path in the scene, so renaming or moving one of them breaks the test.
 */
using Engine.Core;
using Engine.UI;
using Game.Phone;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.Guide;

public class GetRichGuideAppTests
{
    private const string Canvas = "MainUI/PlayerPhoneCanvas";
    private const string AppButton = Canvas + "/PhoneOSCanvas/MainInterface/Apps/Button5";
    private const string Screen = Canvas + "/PhoneOSCanvas/SoftwareMask/" + GetRichGuideAppObjControl.ScreenName;

    [Fact]
    public void The_guide_app_is_button_5_and_shows_the_guide_text_which_pages_and_returns_to_the_home_screen()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var w = game.World;
        w.Click("MainUI/" + UiPaths.PhoneButton);
        Assert.True(w.IsShown(AppButton));
        Assert.Equal("致富指南", w.TextAt(AppButton + "/Text"));

        w.Click(AppButton);
        Assert.True(w.IsShown(Screen));
        var text = w.TextAt(Screen + "/" + GetRichGuideAppObjControl.TextPath);
        Assert.Equal(GetRichGuideAppObjControl.DefaultText(PlayerPhoneControl.DefaultGroupNumber), text);
        Assert.StartsWith("<align=center><size=50><color=#FF0000>致富指南</color></size></align>\n\n游戏交流Q群：123456789\n", text);
        Assert.EndsWith("    创办直播公司需要支付房租，详情可到天空大厦处了解。\n", text);
        // Split gives one piece more than there are line breaks, so 27 is the number of breaks.
        Assert.Equal(27, text.Split('\n').Length - 1);

        var scroll = w.Get(Screen + "/NewPlayerGuideScroll").GetComponent<ScrollRect>()!;
        // A frame passes before measuring, so that the layout can give the content its height.
        game.StepFrames(1);
        // If the text fitted its view, there would be nothing to scroll and the paging checks
        // below would prove nothing.
        Assert.True(scroll.content!.rect.height > ((RectTransform)scroll.transform).rect.height, "the text is longer than its view");
        w.Click(Screen + "/PageDownButton");
        // A scroll position of 1 is the top and 0 the bottom, so paging down lowers it.
        Assert.True(scroll.verticalNormalizedPosition < 1f);
        w.Click(Screen + "/PageUpButton");
        Assert.Equal(1f, scroll.verticalNormalizedPosition);

        w.Click(Screen + "/TitleImage/ReturnButton");
        Assert.False(w.IsShown(Screen));
        Assert.True(w.IsShown(Canvas + "/PhoneOSCanvas/MainInterface"));
    }
}
