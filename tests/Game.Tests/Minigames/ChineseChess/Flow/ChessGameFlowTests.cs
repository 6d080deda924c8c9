/*
 * Plays whole chess games in a test world and checks what the player would see and be paid. A test
 * opens a ChessTable, starts a game from the menu, and then either taps real moves, so that the
 * turn flow and the computer run, or puts pieces straight on the board to reach an ending quickly.
 * Results are read back from label texts, shown panels, the game controller and the player's
 * money. Tests that check money or the way home enter through the city, where the player begins
 * with 100. The table owns the world, so it is held in a using declaration.
 */
using Engine.Core;
using Engine.UI;
using Game.Minigames.ChineseChess.AI;
using Game.Minigames.ChineseChess.Flow;
using Game.Minigames.ChineseChess.Model;
using Game.UI.Kit;

namespace Game.Tests.Minigames.ChineseChess.Flow;

/// <summary>The chess scene's game: menu, turns, results and rewards, surrender and the way back to the city.</summary>
public class ChessGameFlowTests
{
    private const string RewardLabel = "MainUI/" + ChessPaths.RewardLabel;

    [Fact]
    public void The_first_menu_has_easy_chosen_so_starting_at_once_and_winning_pays_50()
    {
        // The visit starts with 100 money, so the Easy prize of 50 must leave 150 below.
        using var t = ChessTable.Open(viaCity: true);
        var menu = t.Game.Menu!;
        Assert.True(t.Shown(ChessTable.Menu + "MainPanel"));
        // The buttons are named from 1 while the difficulty passed to Start counts from 0, so
        // Button1 is Easy and Button3 is Hard.
        var buttons = Enumerable.Range(1, 3)
            .Select(i => t.World.World.Get(ChessTable.Menu + "MainPanel/DifficultySelPanel/Button" + i).GetComponent<Image>()!.color).ToList();
        Assert.Equal([MenuView.SelectedColor, MenuView.NormalColor, MenuView.NormalColor], buttons);
        Assert.False(t.Game.Input!.InputEnabled);

        t.Start();
        // Taps the four scripted moves and waits a second after each. The script holds only
        // against the Easy computer, whose replies to it are fixed; the fourth move takes the
        // general on (4, 9).
        t.PlayEasyWin();

        Assert.Equal(AIDifficulty.Easy, t.Game.CurrentDifficulty);
        Assert.True(t.Game.GameOver);
        Assert.True(t.Shown(ChessTable.Result + "MainPanel"));
        Assert.Equal("胜利", t.Text(ChessTable.Result + ChessPaths.ResultTitle));
        Assert.Equal("奖励+50", t.Text(ChessTable.Result + ChessPaths.ResultInfo));
        Assert.Equal(ChessLooks.ResultWin, t.World.World.Get(ChessTable.Result + ChessPaths.ResultImage).GetComponent<Image>()!.sprite);
        Assert.Equal("当前已获得奖励：\n50", t.Text(RewardLabel));
        Assert.Equal(150, t.Player.CurrentMoney);
        Assert.False(t.Game.Input.InputEnabled);
        Assert.False(t.Shown("MainUI/" + ChessPaths.SurrenderButton));
        // Every real move is heard (four of the player's, three of the computer's), then the win.
        var sounds = t.World.World.Audio.OneShots.Where(s => s.StartsWith("chess/", StringComparison.Ordinal)).ToList();
        Assert.Equal([.. Enumerable.Repeat("chess/place", 7), "chess/win"], sounds);
    }

    [Fact]
    public void A_hard_win_after_the_double_reward_pays_400_and_the_label_sums_the_visit()
    {
        using var t = ChessTable.Open(viaCity: true);
        t.Click("MainUI/" + ChessPaths.DoubleRewardButton);   // no ad manager here: granted at once
        var button = t.World.World.Get("MainUI/" + ChessPaths.DoubleRewardButton);
        Assert.Equal("双倍奖励已生效", t.Text("MainUI/" + ChessPaths.DoubleRewardButton + "/Text"));
        Assert.False(button.GetComponent<Button>()!.interactable);
        Assert.False(t.Shown("MainUI/" + ChessPaths.DoubleRewardButton + "/Image"));
        Assert.Equal("双倍奖励已生效! 离开棋桌失效。", t.Text(ChessTable.Notice));

        // Index 2 clicks Button3, which is Hard. The doubling was taken while the menu was still
        // open and has to survive the start of the game.
        t.Start(2);
        // Moves a cannon straight from (1, 2) onto the general's square, which no chess rule
        // allows. MovePiece does not check the rules, so the win does not depend on beating the
        // Hard computer.
        t.WinNow();
        Assert.Equal("奖励+400", t.Text(ChessTable.Result + ChessPaths.ResultInfo));
        t.Click(ChessTable.Result + ChessPaths.ResultRestart);   // the same difficulty, still doubled
        Assert.Equal(AIDifficulty.Hard, t.Game.Opponent!.Difficulty);
        t.WinNow();

        // Two doubled wins of 400 add up to 800 on the label, and 100 + 800 gives the 900 in the
        // player's purse.
        Assert.Equal("当前已获得奖励：\n800", t.Text(RewardLabel));
        Assert.Equal(900, t.Player.CurrentMoney);
    }

    [Fact]
    public void A_lost_game_shows_the_loss_pays_nothing_and_the_menu_button_goes_back()
    {
        using var t = ChessTable.Open(viaCity: true);
        t.Start();
        // It is Red's turn here, yet the Black piece moves: MovePiece looks at neither the turn
        // nor the rules.
        t.Board.MovePiece(t.At(1, 7)!, 4, 0);   // Black's cannon takes the Red general
        // The move was made outside the turn flow, so the computer's turn is ended by hand; that
        // is where the missing general is noticed and the game is closed.
        t.Game.EndAITurn();
        t.Step();

        Assert.Equal("失败", t.Text(ChessTable.Result + ChessPaths.ResultTitle));
        Assert.Equal("", t.Text(ChessTable.Result + ChessPaths.ResultInfo));
        Assert.Equal(ChessLooks.ResultLose, t.World.World.Get(ChessTable.Result + ChessPaths.ResultImage).GetComponent<Image>()!.sprite);
        Assert.Equal(100, t.Player.CurrentMoney);

        t.Click(ChessTable.Result + ChessPaths.ResultMenu);
        Assert.True(t.Shown(ChessTable.Menu + "MainPanel"));
        // Going back to the menu also clears the board and the game-over state, so the next start
        // does not inherit the lost game.
        Assert.Empty(t.Board.AllPieces);
        Assert.False(t.Game.GameOver);
    }

    [Fact]
    public void Surrender_pays_nothing_shows_no_result_and_the_next_start_takes_the_menus_choice()
    {
        using var t = ChessTable.Open(viaCity: true);
        t.Start(1);
        // The computer answers within this call, so two moves are on record before the surrender.
        // That gives the history check after the restart something to catch.
        t.Play(7, 2, 4, 2);
        t.Click("MainUI/" + ChessPaths.SurrenderButton);
        Assert.True(t.Shown(ChessTable.Surrender + "MainPanel"));
        t.Click(ChessTable.Surrender + ChessPaths.SurrenderConfirm);

        Assert.True(t.Shown(ChessTable.Menu + "MainPanel"));
        Assert.False(t.Shown(ChessTable.Result + "MainPanel"));
        Assert.False(t.Shown("MainUI/" + ChessPaths.SurrenderButton));
        Assert.Equal(100, t.Player.CurrentMoney);
        Assert.Equal("当前已获得奖励：\n0", t.Text(RewardLabel));

        // No difficulty is passed, so the menu's own choice counts. It must still be Normal from
        // the first start, not the Easy a fresh menu begins with.
        t.Start();
        Assert.Equal(AIDifficulty.Normal, t.Game.CurrentDifficulty);
        Assert.Equal(32, t.Board.AllPieces.Count);
        Assert.Equal(0, t.Board.HistoryCount);
    }

    [Fact]
    public void The_computer_answers_half_a_second_after_the_players_move()
    {
        using var t = ChessTable.Open();
        t.Start();
        t.TapSquare(4, 3);
        // Press and release are given by hand instead of through TapSquare, so that just one frame
        // runs between the press that makes the move and the start of the timing below.
        t.World.Context.Input.SetPointer(ChessTable.ScreenOf(4, 4), true);
        t.Step();   // the move is made in this frame
        t.World.Context.Input.SetPointer(ChessTable.ScreenOf(4, 4), false);
        Assert.Equal(1, t.Board.HistoryCount);
        Assert.Equal(ChessTexts.BlackThinking, t.Text("MainUI/" + ChessPaths.TurnLabel));

        // At 60 frames a second, 0.45 s is 27 frames, still short of the 30 that make half a
        // second. The further 0.1 s adds 6, and at 33 frames the reply must be there.
        t.Seconds(0.45);
        Assert.Equal(1, t.Board.HistoryCount);
        t.Seconds(0.1);
        Assert.Equal(2, t.Board.HistoryCount);
        Assert.Equal(ChessTexts.RedToMove, t.Text("MainUI/" + ChessPaths.TurnLabel));
    }

    [Fact]
    public void Surrender_while_the_computer_thinks_stops_it_and_no_move_comes_later()
    {
        using var t = ChessTable.Open();
        t.Start();
        // Skipping the usual one-second wait leaves the reply pending, which is the state the
        // surrender has to interrupt.
        t.Play(4, 3, 4, 4, letComputerAnswer: false);
        Assert.True(t.Game.OpponentThinking);
        t.Click("MainUI/" + ChessPaths.SurrenderButton);
        t.Click(ChessTable.Surrender + ChessPaths.SurrenderConfirm);

        // Two seconds is well past the half-second delay, so a reply that had not been cancelled
        // would have been played by now.
        t.Seconds(2);

        Assert.False(t.Game.OpponentThinking);
        Assert.Empty(t.Board.AllPieces);
        Assert.True(t.Shown(ChessTable.Menu + "MainPanel"));
        // The surrender came during Black's turn, so the turn has to be set back to Red as well.
        Assert.Equal(GameSide.Red, t.Game.CurrentTurn);
    }

    [Fact]
    public void A_computer_without_any_move_loses_and_the_player_is_paid()
    {
        using var t = ChessTable.Open(viaCity: true);
        t.Start();
        // Replaces the pieces after the start, so the game is already running with Red to move
        // when the boxed-in position appears.
        BoxInBlack(t.Board);
        // The chariot steps one square down its free file. It takes nothing and opens no gap, so
        // Black still has no move when its turn comes.
        t.Play(8, 9, 8, 8);

        Assert.True(t.Game.GameOver);
        Assert.False(t.Game.OpponentThinking);
        Assert.Equal("胜利", t.Text(ChessTable.Result + ChessPaths.ResultTitle));
        Assert.Equal(150, t.Player.CurrentMoney);
    }

    // Black keeps its general but none of its pieces can move: soldiers fill ranks 0..4 (no room forward or
    // sideways) and files 3..5 above them, round the general on (4, 9). Red has a chariot free on file 8.
    private static void BoxInBlack(ChessBoard board)
    {
        // The start layout must go first, since the loops below fill squares it occupies.
        board.ClearBoard();
        for (var x = 0; x < 9; x++)
            for (var y = 0; y < 10; y++)
            {
                // Ranks 0 to 4 give 45 soldiers and the three files above them 15 squares less the
                // general's own, so 59 soldiers in total.
                var boxed = y <= 4 || (x is >= 3 and <= 5 && !(x == 4 && y == 9));
                if (boxed) board.SpawnPiece(PieceType.Soldier, GameSide.Black, x, y);
            }
        board.SpawnPiece(PieceType.General, GameSide.Black, 4, 9);
        // Both sides keep a general, so the game cannot end for lack of one. This one stands on
        // file 0, away from the Black general's file.
        board.SpawnPiece(PieceType.General, GameSide.Red, 0, 9);
        board.SpawnPiece(PieceType.Chariot, GameSide.Red, 8, 9);
        // Proves the position before the test relies on it, so a mistake in the layout fails here
        // and not as a puzzling result later.
        Assert.Empty(board.GetAllValidMoves(GameSide.Black));
    }

    [Fact]
    public void Quitting_from_the_menu_goes_back_to_the_city_with_the_player_where_he_sat()
    {
        using var t = ChessTable.Open(viaCity: true);
        // Read while the chess scene is open, then compared with the position after the return, so
        // the player must come back to the very same spot.
        var seat = t.Player.GetPlayerPosition();
        t.Click(ChessTable.Menu + ChessPaths.MenuQuit);
        // Gives the scene change a few frames to finish before the active scene is read.
        t.Step(3);

        Assert.Equal(SceneNames.Main, t.World.Context.Scenes.ActiveSceneName);
        Assert.Equal(seat, t.Player.GetPlayerPosition());
        Assert.True(t.World.World.Find(Game.Core.GamePaths.GameController) is not null);
    }
}
