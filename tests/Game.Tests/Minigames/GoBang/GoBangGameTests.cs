/*
 * Plays visits to the board by taps, clicks and key presses, then reads the grid, the visible
 * canvases, the notices and the player's money. Each test owns one game, normally from SitDown
 * (start card still up) or Playing (start pressed), and disposes it at the end. Replies, videos
 * and notices take game time, so a test steps the world past the delay before it checks the
 * outcome. WinNow, Unlock and DoubleRewardVideoShowing bring a game to a common state. Positions
 * laid with Put are grid numbers only, with no piece objects, so stone objects come from taps and
 * the computer's replies.
 */
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Game.City;
using Game.Core;
using Game.Minigames.GoBang;
using Game.Services;
using Game.Tests.Harness;
using Game.UI.Kit;

using static Game.Tests.Minigames.GoBang.GoBangHarness;

namespace Game.Tests.Minigames.GoBang;

/// <summary>A visit to the gomoku table: the turn flow, results and rewards, restart, take-back, the videos and
/// leaving, driven through the real scene.</summary>
public sealed class GoBangGameTests
{
    /// <summary>
    /// The numbers the grid holds: 1 for the computer's stones, 2 for the player's, and 0 for a
    /// free cell.
    /// </summary>
    private const int C = 1, P = 2;

    [Fact]
    public void Sitting_down_shows_the_start_card_and_nothing_runs_until_start()
    {
        using var game = SitDown();
        Assert.True(game.Shown(GoBangPaths.StartCanvas));
        Assert.True(game.Shown(GoBangPaths.RegretChessADButton));
        Assert.False(game.Shown(GoBangPaths.RegretChessButton));
        Assert.False(game.Shown(GoBangPaths.EndCanvas) || game.Shown(GoBangPaths.CanvasMask) || game.Shown(GoBangPaths.ExitCanvas));
        // The start card is still up, so this tap has to leave the cell at 0.
        game.TapCell(6, 6);
        Assert.Equal(0, game.Grid()[6, 6]);
    }

    [Fact]
    public void Player_move_is_answered_after_half_a_second_and_only_the_newest_stone_is_marked()
    {
        using var game = Playing();
        game.TapCell(6, 6);
        Assert.Equal(P, game.Grid()[6, 6]);
        Assert.Equal(ChessTurnTypeIdent.WhiteTurn, game.Control().CurrChessTurnType);

        // The two steps straddle the half-second delay: at 0.45 s the cell must still be empty, at
        // 0.55 s it must be filled.
        game.World.StepSeconds(0.45);
        Assert.Equal(0, game.Grid()[6, 7]);   // the search is done, the stone not shown yet
        game.World.StepSeconds(0.1);
        Assert.Equal(C, game.Grid()[6, 7]);
        Assert.Equal(ChessTurnTypeIdent.BlackTurn, game.Control().CurrChessTurnType);

        // A stack copies out newest first, so index 0 is the computer's white reply and index 1
        // the player's black stone.
        var stones = game.Control().ChessStack.ToArray();
        Assert.Equal([GoBangPaths.WhiteChessPiece, GoBangPaths.BlackChessPiece], stones.Select(s => s.chess.name));
        Assert.True(stones[0].chess.transform.Find(GoBangPaths.NoticeBorder)!.gameObject.activeSelf, "the newest stone is marked");
        Assert.False(stones[1].chess.transform.Find(GoBangPaths.NoticeBorder)!.gameObject.activeSelf, "the older one is not");
        // Cell (6, 6) is the world origin and cells are one unit apart, so the reply at (6, 7)
        // stands at (0, 1); the z of 0 keeps it in the board's plane.
        Assert.Equal(new System.Numerics.Vector3(0, 1, 0), stones[0].chess.transform.position);
    }

    [Theory]
    [InlineData("an occupied cell", 6, 6)]
    [InlineData("a press on the side panel", -1, -1)]
    public void Presses_that_are_no_move_change_nothing(string why, int x, int y)
    {
        using var game = Playing();
        game.TapCell(6, 6);
        game.AwaitReply();
        // Grid() hands out the live array, so without a copy the comparison below would compare
        // the array with itself and pass whatever happened.
        var before = (int[,])game.Grid().Clone();
        // A negative x marks the row that presses the side panel instead of a cell.
        if (x >= 0) game.TapCell(x, y);
        else game.World.TapOn(Root + "InfoPanel");
        // A full second outlasts the reply delay, so a press wrongly taken as a move would also
        // have brought a computer stone by now.
        game.World.StepSeconds(1);
        Assert.Equal(before, game.Grid());
        Assert.True(ChessTurnTypeIdent.BlackTurn == game.Control().CurrChessTurnType, why);
    }

    [Theory]
    [InlineData("lower left corner", 0, 0)]
    [InlineData("lower right corner", 12, 0)]
    [InlineData("upper left corner", 0, 12)]
    [InlineData("upper right corner", 12, 12)]
    [InlineData("middle of the top edge", 6, 12)]
    public void Taps_on_the_edge_points_play_there(string why, int x, int y)
    {
        using var game = Playing();
        // Cells run from 0 to 12 both ways, so these taps use the lowest and highest indices; an
        // off-by-one in the press range or the grid size would show here.
        game.TapCell(x, y);
        Assert.True(P == game.Grid()[x, y], why);
    }

    [Theory]
    [InlineData("left of the board", -6.6f, 0f)]
    [InlineData("above the board", 0f, 6.6f)]
    public void Taps_just_outside_the_board_are_ignored(string why, float worldX, float worldY)
    {
        using var game = Playing();
        // The outermost points lie 6 units from the centre and a press counts up to half a cell
        // beyond, at 6.5; 6.6 is just past that.
        game.World.Tap(Engine.Rendering.Camera.main!.WorldToScreenPoint(new System.Numerics.Vector3(worldX, worldY, 0)));
        Assert.True(game.Grid().Cast<int>().All(v => v == 0), why);
        Assert.True(ChessTurnTypeIdent.BlackTurn == game.Control().CurrChessTurnType, why);
    }

    [Fact]
    public void Wins_pay_75_then_150_after_the_double_reward_and_the_sum_is_shown()
    {
        using var game = Playing();
        var money = game.Player.CurrentMoney;
        // Forgets the sounds made so far, so that the checks below can only be met by what the
        // winning move plays.
        game.World.Audio.Clear();
        WinNow(game);
        Assert.Contains("gobang/ber", game.World.Audio.OneShots);
        Assert.Contains(game.World.Audio.Requests, r => r.Call == Engine.Audio.AudioCall.Play && r.Clip == "gobang/win");
        Assert.True(game.Shown(GoBangPaths.EndCanvas + "/" + GoBangPaths.WinImage));
        Assert.False(game.Shown(GoBangPaths.EndCanvas + "/" + GoBangPaths.LoseImage));
        Assert.Equal(GoBangPaths.CurrRewardPrefix + "75", game.Text(GoBangPaths.CurrRewardText));
        Assert.Equal(money + 75, game.Player.CurrentMoney);

        game.World.Click(Root + GoBangPaths.DoubleRewardButton);
        // The reward arrives when the video ends, some frames after the click, so the test steps
        // until the multiplier changes.
        game.Until(() => game.Control().RewardMultiple == 2f, "the video pays the double reward");
        Assert.False(game.Shown(GoBangPaths.DoubleRewardButton));

        game.World.Click(Root + GoBangPaths.EndRestartButton);
        game.StepFrames(1);
        // Piece objects and grid numbers are separate records of the same board, and a restart has
        // to clear both: a leftover number would block a cell that looks free.
        Assert.Equal(0, game.Stones());
        Assert.True(game.Grid().Cast<int>().All(v => v == 0), "restart empties the board");
        Assert.Equal(2f, game.Control().RewardMultiple);   // the multiplier lasts the visit
        WinNow(game);
        // The first win paid 75 and this one 75 * 2 = 150. The text shows the visit's sum of 225,
        // not the last payment, and the money has grown by the same 225.
        Assert.Equal(GoBangPaths.CurrRewardPrefix + "225", game.Text(GoBangPaths.CurrRewardText));
        Assert.Equal(money + 225, game.Player.CurrentMoney);
    }

    /// <summary>Four black stones in a row on the grid, and the player's tap on the fifth.</summary>
    private static void WinNow(GameWorld game)
    {
        // Columns 2 to 5 of row 2 are filled directly, without passing the turn, so the player can
        // still tap column 6 for the fifth. The five cells must be free and it must be the
        // player's turn.
        game.Put(P, (2, 2), (3, 2), (4, 2), (5, 2));
        game.TapCell(6, 2);
        // No time is stepped after the tap: a win by the player must end the game within the move
        // itself, before any reply.
        Assert.False(game.Control().GameStart);
    }

    [Fact]
    public void Computer_completing_five_ends_the_game_as_a_loss_that_pays_nothing()
    {
        using var game = Playing();
        var money = game.Player.CurrentMoney;
        // The row is open at both ends, so (1, 10) and (6, 10) would each make five. The tap at
        // (8, 3) blocks neither and only hands over the turn.
        game.Put(C, (2, 10), (3, 10), (4, 10), (5, 10));
        game.TapCell(8, 3);
        game.AwaitReply();
        Assert.Equal(C, game.Grid()[1, 10]);   // the first candidate that makes five
        Assert.False(game.Control().GameStart);
        Assert.True(game.Shown(GoBangPaths.EndCanvas + "/" + GoBangPaths.LoseImage));
        Assert.Contains(game.World.Audio.Requests, r => r.Call == Engine.Audio.AudioCall.Play && r.Clip == "gobang/lose");
        Assert.Equal(money, game.Player.CurrentMoney);
    }

    [Fact]
    public void Last_free_cell_without_five_is_a_draw_that_pays_nothing()
    {
        using var game = Playing();
        var money = game.Player.CurrentMoney;
        // Pairs of colours along each row, shifted by two on the next: no line longer than two anywhere.
        for (var x = 0; x < 13; x++)
            for (var y = 0; y < 13; y++)
                game.Grid()[x, y] = (x + 2 * y) % 4 < 2 ? P : C;
        // The pattern gives this cell the player's colour, since (12 + 2 * 12) % 4 = 0. The tap
        // therefore completes the pattern: it fills the board and still makes no five.
        game.Grid()[12, 12] = 0;
        game.TapCell(12, 12);
        // A winner value of End, rather than either colour, is how the control records a draw.
        Assert.True(ChessTurnTypeIdent.End == game.Control().WinnerTurn);
        Assert.True(game.Shown(GoBangPaths.EndCanvas + "/" + GoBangPaths.DrawImage));
        Assert.Contains(game.World.Audio.Requests, r => r.Call == Engine.Audio.AudioCall.Play && r.Clip == "gobang/draw");
        Assert.Equal(money, game.Player.CurrentMoney);
        Assert.Equal(GoBangPaths.CurrRewardPrefix + "0", game.Text(GoBangPaths.CurrRewardText));
    }

    [Fact]
    public void Take_back_after_a_video_removes_the_reply_and_the_players_stone()
    {
        using var game = Playing();
        game.TapCell(6, 6);
        game.AwaitReply();
        game.TapCell(4, 4);
        game.AwaitReply();
        // Four stones lie on the board by now, two from each side, so a take-back of one exchange
        // must leave exactly two.
        game.World.Click(Root + GoBangPaths.RegretChessADButton);
        game.Until(() => game.Shown(GoBangPaths.RegretChessButton), "the video unlocks the take-back");
        Assert.False(game.Shown(GoBangPaths.RegretChessADButton));

        game.World.Click(Root + GoBangPaths.RegretChessButton);
        Assert.Equal(2, game.Grid().Cast<int>().Count(v => v != 0));
        Assert.Equal(P, game.Grid()[6, 6]);
        Assert.Equal(0, game.Grid()[4, 4]);
        Assert.False(game.Shown(GoBangPaths.CanvasMask));
        // One video buys one take-back: once used, the button that offers the video replaces the
        // one that takes back.
        Assert.True(game.Shown(GoBangPaths.RegretChessADButton));
        Assert.False(game.Shown(GoBangPaths.RegretChessButton));
        // The top of the stack is now the computer's first reply. Its border was switched off when
        // later stones came, so the take-back has to switch it on again.
        Assert.True(game.Control().ChessStack.Peek().chess.transform.Find(GoBangPaths.NoticeBorder)!.gameObject.activeSelf,
            "the stone now newest is marked again");
        game.TapCell(4, 4);
        Assert.Equal(P, game.Grid()[4, 4]);   // the player moves again
    }

    [Fact]
    public void Take_back_while_the_computer_thinks_waits_behind_the_mask_for_its_reply()
    {
        using var game = Playing();
        // The unlock must come before the move, because the take-back has to be pressed while the
        // reply is still pending.
        Unlock(game);
        game.TapCell(6, 6);
        game.World.Click(Root + GoBangPaths.RegretChessButton);
        Assert.True(game.Shown(GoBangPaths.CanvasMask));
        // The reply falls due half a second after the tap, and the waiting take-back runs only
        // then, removing the reply and the player's stone together. 1.2 s leaves time for both.
        game.World.StepSeconds(1.2);
        Assert.False(game.Shown(GoBangPaths.CanvasMask));
        Assert.True(game.Grid().Cast<int>().All(v => v == 0), "the reply and the player's stone are gone");
        Assert.True(ChessTurnTypeIdent.BlackTurn == game.Control().CurrChessTurnType);
    }

    /// <summary>
    /// Earns one take-back through the video button, so the button must still be on show, with no
    /// take-back already unlocked. The wait at the end advances game time, so call this before
    /// setting up a position that depends on the reply delay.
    /// </summary>
    private static void Unlock(GameWorld game)
    {
        game.World.Click(Root + GoBangPaths.RegretChessADButton);
        game.Until(() => game.Shown(GoBangPaths.RegretChessButton), "the video unlocks the take-back");
        game.World.StepSeconds(6);   // past the videos' cool-down
    }

    [Fact]
    public void Take_back_after_a_game_won_on_the_players_move_is_refused_and_kept()
    {
        using var game = Playing();
        Unlock(game);
        WinNow(game);
        game.World.Click(Root + GoBangPaths.RegretChessButton);
        // The mask belongs to a take-back that waits for a reply. After the player's winning move
        // no reply is coming, so a mask raised here would never be lifted.
        Assert.False(game.Shown(GoBangPaths.CanvasMask));
        Assert.Equal(GoBangPaths.GameOverNoTakeBack, game.Text(GoBangPaths.NoticeCanvasLite1 + "/Text"));
        Assert.True(game.Shown(GoBangPaths.RegretChessButton), "the take-back stays unlocked for the next game");
        // Four stones laid by WinNow plus the tapped one: the refusal has removed none.
        Assert.Equal(5, game.Grid().Cast<int>().Count(v => v == P));
    }

    [Fact]
    public void Take_back_waiting_for_a_reply_that_wins_is_refused_and_the_mask_goes()
    {
        using var game = Playing();
        Unlock(game);
        game.Put(C, (2, 10), (3, 10), (4, 10), (5, 10));
        game.TapCell(8, 3);
        // Pressed before the reply, so the request is accepted and waits. The reply then completes
        // five and ends the game, and the request must be turned down at that point, giving back
        // both the mask and the unlock.
        game.World.Click(Root + GoBangPaths.RegretChessButton);
        game.World.StepSeconds(1.2);
        Assert.False(game.Control().GameStart);
        Assert.False(game.Shown(GoBangPaths.CanvasMask));
        Assert.True(game.Shown(GoBangPaths.RegretChessButton));
        Assert.Equal(GoBangPaths.GameOverNoTakeBack, game.Text(GoBangPaths.NoticeCanvasLite1 + "/Text"));
    }

    [Fact]
    public void Take_back_with_no_stone_on_the_board_is_refused_and_kept()
    {
        using var game = Playing();
        Unlock(game);
        // Start has been pressed but no move made, so there is neither a stone to remove nor a
        // reply to wait for; the unlock must survive the refusal.
        game.World.Click(Root + GoBangPaths.RegretChessButton);
        Assert.False(game.Shown(GoBangPaths.CanvasMask));
        Assert.True(game.Shown(GoBangPaths.RegretChessButton));
        Assert.Equal(GoBangPaths.NothingToTakeBack, game.Text(GoBangPaths.NoticeCanvasLite1 + "/Text"));
    }

    /// <summary>
    /// The states of the ad manager that the test below sets up before the click.
    /// </summary>
    public enum Answer { Voucher, CoolDown, NoPlacement }

    [Theory]
    [InlineData(Answer.Voucher, true, GoBangPaths.VoucherUsedNotice)]
    [InlineData(Answer.CoolDown, false, GoBangPaths.CoolDownNotice + "5秒")]
    [InlineData(Answer.NoPlacement, true, null)]
    public void Double_reward_answers_each_ad_status(Answer answer, bool granted, string? notice)
    {
        using var game = Playing();
        // The manager exists because the harness signs in before sitting down.
        var adm = AdManager.Instance!;
        switch (answer)
        {
            case Answer.Voucher: adm.UseAdReplacementVoucher(); break;
            // Marks a video as just watched. The click follows at once, which is why the expected
            // notice still names 5 seconds.
            case Answer.CoolDown: adm.Debug_RecordLastAdTime(); break;
            case Answer.NoPlacement: adm.RewardAdId = "no"; break;
        }
        game.World.Click(Root + GoBangPaths.DoubleRewardButton);
        // Read directly after the click: in these three states the answer comes without a video to
        // wait for. A multiplier of 1 means nothing was granted.
        Assert.Equal(granted ? 2f : 1f, game.Control().RewardMultiple);
        Assert.Equal(!granted, game.Shown(GoBangPaths.DoubleRewardButton));
        if (notice is not null) Assert.Equal(notice, game.Text(GoBangPaths.NoticeCanvasLite1 + "/Text"));
        else Assert.False(game.Shown(GoBangPaths.NoticeCanvasLite1));
        // The voucher must be spent by the grant, otherwise one voucher would pay for reward after
        // reward.
        if (answer == Answer.Voucher) Assert.False(adm.IsUsingAdReplacementVoucher());
    }

    /// <summary>
    /// The pattern is false both when the canvas does not exist and when it or a parent is
    /// inactive, so callers need no null check for the canvas. The manager itself must exist.
    /// </summary>
    private static bool VideoUp() => AdManager.Instance!.transform.Find(AdScreens.VideoCanvas) is { gameObject.activeInHierarchy: true };

    /// <summary>A game whose double-reward video (3 s long) has just come up.</summary>
    private static GameWorld DoubleRewardVideoShowing()
    {
        // The length is set before the world is built. Three seconds keep the video up long enough
        // for a test to press keys during it.
        var game = Playing(w => w.Context.Settings.Set("ads.videoSeconds", "3"));
        // The caller's using takes over only once the game is returned, so if the video fails to
        // appear the game has to be disposed here.
        try
        {
            game.World.Click(Root + GoBangPaths.DoubleRewardButton);
            game.Until(VideoUp, "the video shows");
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    [Fact]
    public void While_a_video_plays_the_keys_neither_play_nor_leave_and_its_end_pays()
    {
        using var game = DoubleRewardVideoShowing();
        // With no video up, Enter would play a stone at the marker, as the keyboard test below
        // shows.
        game.World.PressKey(Key.Enter);
        Assert.True(game.Grid().Cast<int>().All(v => v == 0), "no stone behind the video");
        game.Until(() => game.Control().RewardMultiple == 2f, "the video's end pays the double reward");
        Assert.False(game.Shown(GoBangPaths.ExitCanvas));
    }

    [Fact]
    public void Esc_closes_a_video_early_without_its_reward_and_does_not_also_ask_to_leave()
    {
        using var game = DoubleRewardVideoShowing();
        // Escape also opens the exit question during play. The video must use up the press, and
        // the two frames that follow would reveal a second handler acting on it.
        game.World.PressKey(Key.Escape);
        game.StepFrames(2);
        Assert.False(VideoUp());
        Assert.False(game.Shown(GoBangPaths.ExitCanvas));
        Assert.Equal(1f, game.Control().RewardMultiple);
    }

    [Fact]
    public void Without_an_ad_manager_the_ad_buttons_grant_at_once()
    {
        // Starts directly in the gomoku scene instead of signing in and coming from the city, so
        // no ad manager has been set up. The grants are checked straight after each click, with no
        // frames stepped.
        using var game = GameWorld.Start(SceneNames.GoBang);
        game.StepFrames(1);
        game.World.Click(Root + GoBangPaths.StartButton);
        game.World.Click(Root + GoBangPaths.DoubleRewardButton);
        Assert.Equal(2f, game.Control().RewardMultiple);
        game.World.Click(Root + GoBangPaths.RegretChessADButton);
        Assert.True(game.Shown(GoBangPaths.RegretChessButton));
    }

    [Fact]
    public void Notice_hides_after_one_and_a_half_seconds_and_a_new_one_restarts_the_wait()
    {
        using var game = Playing();
        game.Control().NoticeCanvasLiteShow("一");
        // The first notice alone would go at 1.5 s. The second, shown at 1.0 s, moves the end to
        // 2.5 s, so the text is still up at 2.0 s and gone at 2.6 s.
        game.World.StepSeconds(1.0);
        game.Control().NoticeCanvasLiteShow("二");
        game.World.StepSeconds(1.0);
        Assert.True(game.Shown(GoBangPaths.NoticeCanvasLite1));
        Assert.Equal("二", game.Text(GoBangPaths.NoticeCanvasLite1 + "/Text"));
        game.World.StepSeconds(0.6);
        Assert.False(game.Shown(GoBangPaths.NoticeCanvasLite1));
    }

    [Fact]
    public void Leaving_puts_the_player_at_the_tables_door_in_the_city_with_the_flag_set()
    {
        using var game = Playing();
        WinNow(game);
        game.World.Click(Root + GoBangPaths.EndExitButton);
        game.StepFrames(2);
        Assert.Equal(SceneNames.Main, game.Context.Scenes.ActiveSceneName);
        // The expected spot is read from the city layout, so moving the building does not break
        // the test; Single throws unless exactly one building has the table's name.
        var door = CityComposer.LoadLayout().buildings.Single(b => b.name == GameTablePaths.GoBangTable).door;
        Assert.Equal(new System.Numerics.Vector2(door[0], door[1]), game.Player.GetPlayerPosition());
        // The default of 0 means that 1 can be read only if leaving really wrote the flag.
        Assert.Equal(1, PlayerPrefs.GetInt(PrefKeys.ReturnFromGoBangGame, 0));
        Assert.True(game.World.IsShown("MainCity"), "the city is shown");
    }

    [Fact]
    public void Exit_question_is_asked_first_and_can_be_declined()
    {
        using var game = Playing();
        game.World.Click(Root + GoBangPaths.ExitButton);
        Assert.True(game.Shown(GoBangPaths.ExitCanvas));
        game.World.Click(Root + GoBangPaths.ExitCancelButton);
        Assert.False(game.Shown(GoBangPaths.ExitCanvas));
        // Escape is a toggle here: the first press asks the question and the second declines it,
        // like the cancel button.
        game.World.PressKey(Key.Escape);
        Assert.True(game.Shown(GoBangPaths.ExitCanvas));
        game.World.PressKey(Key.Escape);
        Assert.False(game.Shown(GoBangPaths.ExitCanvas));
        Assert.Equal(SceneNames.GoBang, game.Context.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Keyboard_moves_the_marker_over_the_board_and_enter_plays_there()
    {
        using var game = Playing();
        // The marker starts at the centre, (6, 6), and moves one cell per press: one right and two
        // up give (7, 8).
        game.World.PressKey(Key.Right);
        game.World.PressKey(Key.Up);
        game.World.PressKey(Key.Up);
        game.World.PressKey(Key.Enter);
        Assert.Equal(P, game.Grid()[7, 8]);
    }

    [Fact]
    public void Enter_on_the_start_button_starts_without_playing_a_stone()
    {
        using var game = SitDown();
        // The frames let the keyboard focus settle on the start button; without focus there, Enter
        // would not press it.
        game.StepFrames(2);
        Assert.Equal("StartButton", game.Context.Ui.focused?.gameObject.name);
        game.World.PressKey(Key.Enter);
        Assert.True(game.Control().GameStart);
        // The same key press starts the game and, during play, places a stone, so it must not
        // count twice.
        Assert.True(game.Grid().Cast<int>().All(v => v == 0));
    }
}
