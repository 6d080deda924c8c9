/*
 * Starts worlds in the sign-in scene and checks how TapTapManager gets the player into the city,
 * by the button or straight through with a stored account. The check runs by itself once the scene
 * starts, so files and settings have to be in place earlier: files go into the device folder
 * first, settings and hooks into the "before" callback. The tests then step time and read
 * CheckLoginStateEnd, which is 0 when the button is left to the player and 1 when a stored account
 * got through.
 */
using Game.Services;
using Game.Tests.Harness;
using Game.UI.Kit;

using static Game.Tests.Services.ServiceHarness;

namespace Game.Tests.Services;

/// <summary>
/// Folders are declared ahead of the game that uses them. Using variables are disposed in reverse
/// order, so the world ends before its folder is deleted.
/// </summary>
public class SignInTests
{
    /// <summary>
    /// Two worlds share one device folder. The files the first leaves there are what lets the
    /// second skip the button.
    /// </summary>
    [Fact]
    public void First_run_shows_the_button_a_click_signs_in_and_the_next_run_goes_straight_through()
    {
        using var device = new TempFolder();
        using (var game = GameWorld.Start(SceneNames.Login, device.Path))
        {
            // Three seconds without a click show that waiting alone neither signs in nor creates
            // an account file.
            game.StepSeconds(3);
            Assert.True(game.World.IsShown(LoginButton));
            Assert.Equal(0, TapTapManager.Instance!.CheckLoginStateEnd);
            Assert.False(File.Exists(device.File(LocalStoreClient.AccountFile)));

            game.World.Click(LoginButton);
            game.StepSeconds(5);
            Assert.True(TapTapManager.Instance!.HasLoginSuccess);
            Assert.Equal(SceneNames.Main, ActiveScene(game));
            Assert.True(File.Exists(device.File(LocalStoreClient.AccountFile)));
            Assert.True(File.Exists(device.File(TapTapManager.CloudGlobalDataFile)));
        }

        using (var game = GameWorld.Start(SceneNames.Login, device.Path))
        {
            // At most 60 steps of 0.1 s, about six seconds. Looking at the button after each short
            // step catches one that appears for a moment; a single long step would miss it.
            for (var i = 0; i < 60 && ActiveScene(game) != SceneNames.Main; i++)
            {
                game.StepSeconds(0.1f);
                if (ActiveScene(game) == SceneNames.Login) Assert.False(game.World.IsShown(LoginButton));
            }
            Assert.Equal(SceneNames.Main, ActiveScene(game));
            Assert.Equal(1, TapTapManager.Instance!.CheckLoginStateEnd);
            // HasLoginSuccess stays false on this path. It turns true after a sign-in by click,
            // while the automatic way in is told by CheckLoginStateEnd.
            Assert.False(TapTapManager.Instance.HasLoginSuccess);
        }
    }

    /// <summary>
    /// The first content does not parse; the second is valid JSON but holds only a name. Both must
    /// end the same way: file moved aside, button shown.
    /// </summary>
    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("{ \"name\": \"玩家1234\" }")]
    public void An_unusable_account_file_is_kept_aside_and_the_button_shows(string content)
    {
        using var device = new TempFolder();
        File.WriteAllText(device.File(LocalStoreClient.AccountFile), content);
        // The error is announced before the start because the account file is read while the scene
        // comes up.
        using var game = GameWorld.Start(SceneNames.Login, device.Path, before: w => w.ExpectError(LocalStoreClient.AccountFile));
        game.StepSeconds(3);
        Assert.True(game.World.IsShown(LoginButton));
        // The moved file gets a varying ending after ".bad-", hence the pattern. Comparing its
        // text shows that the player's data was kept as it was.
        var aside = Directory.GetFiles(device.Path, LocalStoreClient.AccountFile + ".bad-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));

        // The file moved aside must not block a new sign-in in the same run.
        game.World.Click(LoginButton);
        game.StepSeconds(5);
        Assert.Equal(SceneNames.Main, ActiveScene(game));
    }

    /// <summary>
    /// Only IsInternalAccounts depends on the setting, which has to equal the account's openId as
    /// in the first row. The check ends with 1 and compliance starts for that openId in all three
    /// rows.
    /// </summary>
    [Theory]
    [InlineData("QUJDREVGR0hJSktMTU5PUFFS", true)]
    [InlineData("WllYV1ZVVFNSUVBPTk1MS0pJ", false)]
    [InlineData("", false)]
    public void The_internal_account_is_the_one_the_setting_names(string internalId, bool expected)
    {
        using var device = new TempFolder();
        var account = new LocalStoreAccount { name = "玩家1", openId = "QUJDREVGR0hJSktMTU5PUFFS", unionId = "dW5pb24=", createdTime = "2026-01-01T00:00:00.0000000Z" };
        File.WriteAllText(device.File(LocalStoreClient.AccountFile), Engine.Storage.SaveStore.ToJson(account));
        using var game = GameWorld.Start(SceneNames.Login, device.Path, before: w => w.Context.Settings.Set(ServiceSettings.InternalAccountId, internalId));
        game.StepSeconds(1);
        Assert.Equal(1, TapTapManager.Instance!.CheckLoginStateEnd);
        Assert.Equal(expected, TapTapManager.Instance.IsInternalAccounts);
        Assert.Equal(account.openId, TapTapManager.Instance.Compliance.StartedFor);
    }

    /// <summary>
    /// Three attempts in one world: the check at the start and a first tap both fail on the blocked
    /// folder, and a second tap works once the folder is free.
    /// </summary>
    [Fact]
    public void A_cloud_that_cannot_be_listed_leaves_the_button_and_a_later_tap_gets_through()
    {
        using var device = new TempFolder();
        using var cloud = new TempFolder();
        var account = LocalStoreAccount.CreateNew(DateTime.UtcNow);
        File.WriteAllText(device.File(LocalStoreClient.AccountFile), Engine.Storage.SaveStore.ToJson(account));
        // A file where the account's archive folder belongs: the listing fails.
        var blocker = cloud.File(FolderArchiveStore.AccountFolder(account.openId));
        File.WriteAllText(blocker, "");
        using var game = GameWorld.Start(SceneNames.Login, device.Path, before: w =>
        {
            w.Context.Settings.Set(ServiceSettings.CloudFolder, cloud.Path);
            w.ExpectError("获取用户信息失败");
            w.ExpectError("登录失败");
        });
        game.StepSeconds(3);
        Assert.Equal(0, TapTapManager.Instance!.CheckLoginStateEnd);
        Assert.True(game.World.IsShown(LoginButton));

        game.World.Click(LoginButton);
        game.StepSeconds(3);
        Assert.False(TapTapManager.Instance.HasLoginSuccess);
        Assert.True(game.World.IsShown(LoginButton));

        // The world is not restarted here, so the failed attempts must have left the manager able
        // to try again.
        File.Delete(blocker);
        game.World.Click(LoginButton);
        game.StepSeconds(5);
        Assert.True(TapTapManager.Instance.HasLoginSuccess);
        Assert.Equal(SceneNames.Main, ActiveScene(game));
    }

    /// <summary>
    /// Second managers arrive in two ways, by loading the scene again and by adding the components
    /// by hand. In both cases the instance that was there first must win.
    /// </summary>
    [Fact]
    public void Entering_the_sign_in_scene_again_keeps_one_store_and_one_ad_manager()
    {
        using var game = GameWorld.Start(SceneNames.Login);
        var tpm = TapTapManager.Instance;
        var adm = AdManager.Instance;
        game.World.Load(SceneNames.Login);
        game.StepFrames(2);
        new Engine.Core.GameObject("TapTapManager").AddComponent<TapTapManager>();
        new Engine.Core.GameObject("AdManager").AddComponent<AdManager>();
        // The surplus managers get two frames to remove themselves before the remaining ones are
        // counted.
        game.StepFrames(2);
        Assert.Same(tpm, TapTapManager.Instance);
        Assert.Same(adm, AdManager.Instance);
        Assert.Single(Engine.Core.GameObject.FindObjectsOfType<TapTapManager>());
        Assert.Single(Engine.Core.GameObject.FindObjectsOfType<AdManager>());
    }

    [Fact]
    public void Without_an_earlier_account_the_check_ends_at_once_with_no_compliance_and_no_cloud_start()
    {
        using var device = new TempFolder();
        using var cloud = new TempFolder();
        using var game = GameWorld.Start(SceneNames.Login, device.Path, before: w =>
        {
            w.Context.Settings.Set(ServiceSettings.CloudFolder, cloud.Path);
            // The hook runs ahead of a store operation and is set before the scene starts, so a
            // call made during the very first frames is caught too.
            FolderArchiveStore.BeforeCall = (op, _) => Assert.Fail("the store was called: " + op);
        });
        game.StepFrames(3);
        Assert.Equal(0, TapTapManager.Instance!.CheckLoginStateEnd);
        Assert.Null(TapTapManager.Instance.Compliance.StartedFor);
        Assert.Null(TapTapManager.Instance.CurrentAccount);
        // The missing save-time file and the empty cloud folder show from the outside that no
        // cloud start took place.
        Assert.False(File.Exists(device.File(TapTapManager.CloudGlobalDataFile)));
        Assert.Empty(Directory.GetFileSystemEntries(cloud.Path));
    }

    [Fact]
    public void The_internal_account_is_marked_before_the_cloud_start_asks_the_store()
    {
        using var device = new TempFolder();
        var account = LocalStoreAccount.CreateNew(DateTime.UtcNow);
        File.WriteAllText(device.File(LocalStoreClient.AccountFile), Engine.Storage.SaveStore.ToJson(account));
        bool? markedAtFirstCall = null;
        using var game = GameWorld.Start(SceneNames.Login, device.Path, before: w =>
        {
            w.Context.Settings.Set(ServiceSettings.InternalAccountId, account.openId);
            // The ??= keeps the value seen at the first store call; later calls cannot overwrite
            // it.
            FolderArchiveStore.BeforeCall = (_, _) => markedAtFirstCall ??= TapTapManager.Instance!.IsInternalAccounts;
        });
        game.StepSeconds(1);
        Assert.Equal(1, TapTapManager.Instance!.CheckLoginStateEnd);
        // Null fails this assertion as well, so it also proves that the store was asked at all.
        Assert.True(markedAtFirstCall);
    }
}
