using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.UI;

public class ServiceCanvasTests
{
    private const string Box = "MainUI/CanvasSelect1";

    [Fact]
    public void The_rescue_button_asks_first_and_cancel_leaves_nothing_open()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var w = game.World;
        w.Click("MainUI/ButtonsCanvas/ResetPositionButton");
        Assert.True(w.IsShown(Box));
        Assert.Equal(UIManager.ResetPlayerQuestion, w.TextAt(Box + "/BackgroundImage/InteractiveText"));
        w.Click(Box + "/BackgroundImage/Button2");
        Assert.False(w.IsShown(Box));
        Assert.False(w.IsShown("MainUI/CanvasMask"));

        w.Click("MainUI/ButtonsCanvas/ResetPositionButton");
        w.Click(Box + "/BackgroundImage/Button1");
        Assert.False(w.IsShown(Box));
        Assert.False(w.IsShown("MainUI/CanvasMask"));
        Assert.Null(game.UI.CurrentCanvas);
    }

    [Fact]
    public void Confirming_the_cloud_question_uploads_and_says_how_it_went()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var w = game.World;
        w.Click("MainUI/ButtonsCanvas/SyncCloudButton");
        Assert.Equal(UIManager.SyncCloudQuestion, w.TextAt(Box + "/BackgroundImage/InteractiveText"));
        w.Click(Box + "/BackgroundImage/Button1");
        game.StepFrames(3);
        Assert.False(w.IsShown(Box));
        Assert.True(w.IsShown("MainUI/NoticeCanvasLite1"));
        Assert.NotEqual("", w.TextAt("MainUI/NoticeCanvasLite1/Text"));
    }

    [Theory]
    [InlineData(0, "上传成功!")]
    [InlineData(-1, "上传失败")]
    [InlineData(114, "即将进行自动同步，无需手动同步！")]
    [InlineData(7, "最近刚刚上传过啦，7分钟之后可继续上传")]
    public void Each_upload_result_has_its_notice(int result, string text) => Assert.Equal(text, UIManager.CloudUploadText(result));
}
