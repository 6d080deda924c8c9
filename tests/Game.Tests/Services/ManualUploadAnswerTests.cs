/*
 * Follows the HUD's cloud button from the click to the notice that answers it, once for a working
 * upload and once for one that throws. SignedIn plays from the sign-in button into the city, and
 * Answer presses the buttons and waits for the final text. The device clock is derived from game
 * time, so stepping the game is what makes the wait between uploads run out.
 */
using Engine.Timing;
using Game.Core;
using Game.Services;
using Game.Tests.Harness;
using Game.UI;
using Game.UI.Kit;

using static Game.Tests.Services.ServiceHarness;

namespace Game.Tests.Services;

/// <summary>The HUD's "存档" then "确定" always answers on screen, also long after the sign-in, across the
/// night, with the device clock running with the game.</summary>
public sealed class ManualUploadAnswerTests : IDisposable
{
    private const string Box = "MainUI/CanvasSelect1/BackgroundImage";
    private const string Notice = "MainUI/" + UiPaths.NoticeCanvasLite1 + "/" + UiPaths.NoticeText;
    private static readonly DateTime Evening = new(2026, 5, 1, 19, 0, 0, DateTimeKind.Local);

    private readonly TempFolder _device = new();
    private readonly TempFolder _cloud = new();

    public void Dispose()
    {
        _device.Dispose();
        _cloud.Dispose();
    }

    private GameWorld SignedIn()
    {
        var game = GameWorld.Start(SceneNames.Login, _device.Path, before: w =>
        {
            w.Context.Settings.Set(ServiceSettings.CloudFolder, _cloud.Path);
            // Ties the device clock to the engine's unscaled time: stepping 11 * 60 seconds moves
            // it from 19:00 to a little past 19:11.
            Utils.Clock = () => Evening.AddSeconds(Time.unscaledTimeAsDouble);
        });
        game.StepSeconds(3);
        game.World.Click(LoginButton);
        for (var i = 0; i < 100 && ActiveScene(game) != SceneNames.Main; i++) game.StepSeconds(0.1f);
        Assert.Equal(SceneNames.Main, ActiveScene(game));
        return game;
    }

    private static string Answer(GameWorld game)
    {
        game.World.Click("MainUI/ButtonsCanvas/SyncCloudButton");
        Assert.Equal(UIManager.SyncCloudQuestion, game.World.TextAt(Box + "/InteractiveText"));
        game.World.Click(Box + "/Button1");
        // The text starting with "开始上传" is only the interim notice. The loop ends as soon as
        // anything else shows, or after 300 frames, when the caller's comparison fails on the
        // interim text.
        for (var i = 0; i < 300 && game.World.TextAt(Notice).StartsWith("开始上传", StringComparison.Ordinal); i++) game.StepFrames(1);
        Assert.True(game.World.IsShown(Notice), "no answer shows");
        return game.World.TextAt(Notice);
    }

    [Fact]
    public void Eleven_minutes_after_the_sign_in_the_upload_answers_on_screen()
    {
        using var game = SignedIn();
        game.StepSeconds(11 * 60);

        Assert.Equal("上传成功!", Answer(game));
    }

    [Fact]
    public void An_unexpected_fault_during_the_upload_is_answered_with_its_reason()
    {
        using var game = SignedIn();
        game.StepSeconds(11 * 60);
        var once = false;
        // The hook runs before each disk step. The flag is set ahead of the throw, so only the
        // first write of the preferences file fails and later writes go through.
        game.Context.Saves.BeforeDiskStep = step =>
        {
            if (once || step != "write " + TapTapManager.PlayerPrefsDataFile) return;
            once = true;
            throw new FormatException("unexpected");
        };
        // The exception's own text belongs in the error log, while the player sees the general
        // message checked below.
        game.World.ExpectError("unexpected");
        Assert.Equal("上传失败：云端暂时无法访问，稍后会自动重试", Answer(game));
    }
}
