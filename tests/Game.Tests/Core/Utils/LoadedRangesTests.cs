/*
 * Starts the game on stored values that are out of range or damaged, written in the before
 * callback so that they are in place when the game loads them, and checks the values it goes on
 * with.
 */
using Engine.Storage;
using Game.Core;
using Game.Services;
using Game.Tests.Harness;

namespace Game.Tests.Core;

public class LoadedRangesTests
{
    /// <summary>
    /// The day is held between 1 and MaxLoadedDays and the clock between 6.5 and 22.5: day 0
    /// becomes 1, a clock of -100 becomes 6.5 and one of 1e9 becomes 22.5.
    /// </summary>
    [Theory]
    [InlineData("day that would overflow", int.MaxValue, 10f, GameControl.MaxLoadedDays, 10f)]
    [InlineData("day zero", 0, 10f, 1, 10f)]
    [InlineData("clock before the day", 3, -100f, 3, 6.5f)]
    [InlineData("clock far past the day", 3, 1e9f, 3, 22.5f)]
    [InlineData("values in range", 3, 12.25f, 3, 12.25f)]
    public void Loaded_day_and_clock_are_brought_into_their_ranges(string why, int days, float clock, int expectedDays, float expectedClock)
    {
        using var game = GameWorld.Start(before: w =>
        {
            w.Context.Prefs.SetInt("TotalDays", days);
            w.Context.Prefs.SetFloat("MainSceneStartTime", clock);
        });
        Assert.True(expectedDays == game.Hub.getTotalDays(), why);
        Assert.Equal(expectedClock, game.Hub.MainSceneStartTime);
    }

    [Theory]
    [InlineData("null open id", "{ \"name\": \"玩家1\", \"openId\": null, \"unionId\": \"u\", \"createdTime\": \"\" }")]
    [InlineData("short open id", "{ \"name\": \"玩家1\", \"openId\": \"abc\", \"unionId\": \"u\", \"createdTime\": \"\" }")]
    [InlineData("null everything", "{ \"name\": null, \"openId\": null, \"unionId\": null, \"createdTime\": null }")]
    public void A_damaged_store_account_is_kept_aside_and_the_next_sign_in_makes_a_new_one(string why, string content)
    {
        using var game = GameWorld.Start(Game.UI.Kit.SceneNames.Login, before: w =>
        {
            File.WriteAllText(w.DataFile(LocalStoreClient.AccountFile), content);
            // Announced before the sign-in reads the file, since that is when the error is logged.
            w.ExpectError("no usable account");
        });
        var client = new LocalStoreClient("id", "token");
        var account = Game.Tests.Services.ServiceHarness.Await(game, client.LoginWithScopes(new[] { TapTapManager.LoginScope }));
        Assert.True(account.IsValid, why);
        // The damaged text is kept under a .bad- name, exactly once.
        Assert.Single(game.World.DataFiles(LocalStoreClient.AccountFile + ".bad-*"));
        // Loads the account from its file again, which shows that the new one was saved and not
        // only returned.
        Assert.True(game.Context.Saves.Load<LocalStoreAccount>(LocalStoreClient.AccountFile, out _).IsValid);
    }
}
