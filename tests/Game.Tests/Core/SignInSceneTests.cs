/*
 * Drives the sign-in scene from its start to the city and back. The first two tests follow the
 * login stages, the loading text and the held-back scene activation by stepping time in small
 * amounts. The last two switch scenes by hand, to show that the persistent managers are kept
 * without duplicates and that the stored screen size is dropped and measured again.
 */
using Engine.Core;
using Engine.Storage;
using Engine.UI;
using Game.Core;
using Game.Guide;
using Game.Services;
using Game.Tests.Harness;
using Game.Tests.Services;
using Game.UI.Kit;

namespace Game.Tests.Core;

public class SignInSceneTests
{
    private const string LoginButton = LoginPaths.MainUI + "/" + LoginPaths.CanvasTapTap + "/" + LoginPaths.LoginButton;
    private const string LoadingLabel = LoginPaths.MainUI + "/" + LoginPaths.CanvasTapTap + "/" + LoginPaths.LoadingTextLabel;

    private static LoginManager Controller(GameWorld game) => game.World.Get("LoginManager").GetComponent<LoginManager>()!;

    [Fact]
    public void A_signed_in_account_starts_loading_by_the_second_step_without_the_button()
    {
        using var device = new TempFolder();
        using var cloud = new TempFolder();
        var account = LocalStoreAccount.CreateNew(DateTime.UtcNow);
        // The account has to be in the device folder before the game starts, so that the login
        // finds it without a click.
        File.WriteAllText(device.File(LocalStoreClient.AccountFile), SaveStore.ToJson(account));
        using var game = GameWorld.Start(SceneNames.Login, device.Path,
            before: w => w.Context.Settings.Set(ServiceSettings.CloudFolder, cloud.Path));
        var login = Controller(game);
        // Each time is noted when its state is first seen, in steps of 0.1 s. The loop ends once
        // loading has begun or four simulated seconds have passed.
        float? succAt = null, loadAt = null;
        for (var t = 0.1f; t < 4f && loadAt is null; t += 0.1f)
        {
            game.StepSeconds(0.1f);
            // The button's path belongs to the sign-in scene, so it is looked at only while that
            // scene is active.
            if (game.Context.Scenes.ActiveSceneName == SceneNames.Login) Assert.False(game.World.IsShown(LoginButton));
            if (succAt is null && login.TPLoginStage == TPLoginStageIdent.LoginSucc) succAt = t;
            if (loadAt is null && !login.NotLoadedMainScene) loadAt = t;
        }
        Assert.Equal(1, TapTapManager.Instance!.CheckLoginStateEnd);
        Assert.NotNull(succAt);
        Assert.InRange(succAt!.Value, 0.9f, 2.2f);
        Assert.NotNull(loadAt);
        // Loading has to follow the successful login by about one second: success at 1.0 s means a
        // load seen between 1.9 and 2.2 s.
        Assert.InRange(loadAt!.Value - succAt.Value, 0.9f, 1.2f);
        game.StepSeconds(0.5f);
        Assert.Equal(SceneNames.Main, game.Context.Scenes.ActiveSceneName);
    }

    [Fact]
    public void The_loading_text_is_set_once_and_the_city_waits_for_the_load_to_reach_ninety_percent()
    {
        using var game = GameWorld.Start(SceneNames.Login);
        game.StepFrames(2);
        var login = Controller(game);
        login.StartGame();
        Assert.Equal(LoginManager.LoadingText, game.World.TextAt(LoadingLabel));
        Assert.True(game.World.IsShown(LoadingLabel));
        Assert.False(game.World.IsShown(LoginButton));
        var operation = login.operation!;
        Assert.True(operation.progress < 0.9f);
        // Called by hand while progress is still below 0.9, the check must not release the city.
        login.CheckProgress();
        Assert.False(operation.allowSceneActivation);

        // The label is changed on purpose: a second start that ran in full would overwrite it and
        // create another load operation.
        game.World.Get(LoadingLabel).GetComponent<Text>()!.text = "changed";
        login.StartGame();
        Assert.Equal("changed", game.World.TextAt(LoadingLabel));
        Assert.Same(operation, login.operation);

        // One frame is enough for the load to reach 0.9, yet the scene stays until the controller
        // checks progress again within the next 0.2 s.
        game.StepFrames(1);
        Assert.True(operation.progress >= 0.9f);
        Assert.False(operation.allowSceneActivation);
        Assert.Equal(SceneNames.Login, game.Context.Scenes.ActiveSceneName);
        game.StepSeconds(0.2f);
        Assert.True(operation.allowSceneActivation);
        Assert.Equal(SceneNames.Main, game.Context.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Entering_the_sign_in_scene_again_keeps_the_first_persistent_root()
    {
        using var game = GameWorld.Start(SceneNames.Login);
        game.StepFrames(2);
        // The root and the boss manager are noted on the first visit, to be compared by reference
        // after the scene has been loaded a second time.
        var root = FixedManagers.Instance!;
        var boss = game.World.Get(GamePaths.BossAssetManager).GetComponent<BossAssetManager>();
        game.World.Load(SceneNames.Main);
        game.StepFrames(2);
        game.World.Load(SceneNames.Login);
        game.StepFrames(2);
        Assert.Same(root, FixedManagers.Instance);
        // Loading the scene again could bring in a second set of managers; a count of one for each
        // type shows that no duplicate remains.
        Assert.Single(GameObject.FindObjectsOfType<FixedManagers>());
        Assert.Single(GameObject.FindObjectsOfType<PlayerGuideManager>());
        Assert.Single(GameObject.FindObjectsOfType<BossAssetManager>());

        game.World.Load(SceneNames.Main);
        game.StepFrames(2);
        Assert.Same(boss, game.Hub.BAM);
        Assert.Single(GameObject.FindObjectsOfType<FixedManagers>());
    }

    [Fact]
    public void The_city_camera_measures_the_screen_again_after_the_sign_in_scene()
    {
        using var game = GameWorld.Start(before: w =>
        {
            // The stored size takes precedence over the real screen, which is why the camera first
            // reports 800 by 600.
            PlayerPrefs.SetInt(PrefKeys.ScreenWidth, 800);
            PlayerPrefs.SetInt(PrefKeys.ScreenHeight, 600);
        });
        // The camera is looked up anew at each call, because loading the city again builds a new
        // scene.
        CameraControl Camera() => game.World.Get(GamePaths.MainCamera).GetComponent<CameraControl>()!;
        Assert.Equal((800, 600), (Camera().ScreenWidth, Camera().ScreenHeight));

        game.World.Load(SceneNames.Login);
        game.StepFrames(2);
        // With both keys removed by the sign-in scene, the next city load has no stored size to
        // use and must measure the screen.
        Assert.False(PlayerPrefs.HasKey(PrefKeys.ScreenWidth));
        Assert.False(PlayerPrefs.HasKey(PrefKeys.ScreenHeight));
        game.World.Load(SceneNames.Main);
        var screen = game.Context.Screen;
        Assert.Equal((screen.width, screen.height), (Camera().ScreenWidth, Camera().ScreenHeight));
        Assert.Equal(screen.width, PlayerPrefs.GetInt(PrefKeys.ScreenWidth, -1));
        Assert.Equal(screen.height, PlayerPrefs.GetInt(PrefKeys.ScreenHeight, -1));
    }
}
