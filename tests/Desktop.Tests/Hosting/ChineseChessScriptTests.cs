/*
 * Plays play-chinese-chess.txt in a temporary data folder and checks that the player ends in the
 * main scene with the winnings. Money is checked both on the live player and in the saved
 * preferences.
 */
using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Player;

namespace Desktop.Tests.Hosting;

/// <summary>The shipped chess script plays a whole visit to the chess table on the real game in the headless host.</summary>
public sealed class ChineseChessScriptTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-chess-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_chess_script_wins_on_easy_is_paid_50_and_is_back_at_the_table_in_the_city()
    {
        var exit = ShippedScripts.Run(_dir, "play-chinese-chess.txt", out var session);
        using (session)
        {
            Assert.Equal(0, exit);
            using var _ = session.Context.MakeCurrent();
            Assert.Equal(Game.UI.Kit.SceneNames.Main, session.Context.Scenes.ActiveSceneName);
            var player = ShippedScripts.ThePlayer();
            Assert.Equal(150, player.CurrentMoney);
            // The saved amount is text with two decimals, so a change of format fails here even
            // when the amount is right.
            Assert.Equal("150.00", PlayerPrefs.GetString(PlayerPrefKeys.PlayerMoney, ""));
            var table = GameObject.Find("MainCity/Buildings/CChessTable")!.transform.position;
            // The table's depth is dropped because the player's position has two coordinates; the
            // match must be exact.
            Assert.Equal(new System.Numerics.Vector2(table.X, table.Y), player.GetPlayerPosition());
        }
    }
}
