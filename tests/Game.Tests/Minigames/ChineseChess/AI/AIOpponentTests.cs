/*
 * Tests the component that plays the computer's turn over time, stepping frames by hand instead of
 * waiting. Start sets up a world, a board and an AIOpponent; a test then calls RequestMove with a
 * Host and steps on until the thinking time has passed. The outcome shows in the board's history,
 * in IsThinking, and in the calls the Host recorded.
 */
using Engine.Core;
using Engine.Testing;
using Game.Minigames.ChineseChess.AI;
using Game.Minigames.ChineseChess.Model;
using Game.Tests.Minigames.ChineseChess.Model;

namespace Game.Tests.Minigames.ChineseChess.AI;

public class AIOpponentTests
{
    /// <summary>
    /// Easy and a fixed seed keep the move repeatable. The caller takes over the world and must
    /// dispose of it, which each test does with its using line.
    /// </summary>
    private static (TestWorld World, AIOpponent Opponent, ChessBoard Board, Host Host) Start(string? pieces = null)
    {
        var world = new TestWorld();
        var board = pieces is null ? ChessBoards.Start() : ChessBoards.With(pieces);
        var opponent = new GameObject("Controller").AddComponent<AIOpponent>();
        opponent.Initialize(board);
        opponent.SetDifficulty(AIDifficulty.Easy);
        opponent.Random = new GameRandom(5);
        world.StepFrames(1);
        return (world, opponent, board, new Host());
    }

    [Fact]
    public void The_computer_moves_half_a_second_after_the_request_and_hands_the_turn_back_once()
    {
        var (world, opponent, board, host) = Start();
        using var _ = world;
        opponent.RequestMove(host);
        opponent.RequestMove(host);  // a second request while thinking is ignored
        // The move falls due between the 29th and the 31st frame after the request, so the two
        // steps bracket the delay.
        world.StepFrames(29);
        Assert.True(opponent.IsThinking);
        Assert.Equal(0, board.HistoryCount);
        world.StepFrames(2);
        Assert.False(opponent.IsThinking);
        Assert.Equal(1, board.HistoryCount);
        Assert.Equal(GameSide.Black, board.LastMoved!.Side);
        Assert.Equal(["EndAITurn"], host.Calls);
        // A further 60 frames would expose a second move left over from the repeated request.
        world.StepFrames(60);
        Assert.Equal(1, board.HistoryCount);
    }

    [Fact]
    public void Cancelled_thinking_moves_nothing_and_calls_nobody()
    {
        var (world, opponent, board, host) = Start();
        using var _ = world;
        opponent.RequestMove(host);
        world.StepFrames(10);
        opponent.CancelThinking();
        Assert.False(opponent.IsThinking);
        // Runs well past the moment the cancelled move was due. The request after that shows that
        // cancelling leaves the opponent usable.
        world.StepFrames(60);
        Assert.Equal(0, board.HistoryCount);
        Assert.Empty(host.Calls);
        opponent.RequestMove(host);
        world.StepFrames(31);
        Assert.Equal(["EndAITurn"], host.Calls);
    }

    [Fact]
    public void A_computer_without_a_move_says_so_instead_of_leaving_the_game_waiting()
    {
        var (world, opponent, board, host) = Start("K40 P38 P58 P36 P56 k49 a39 a59 h48 e47");
        using var _ = world;
        opponent.RequestMove(host);
        world.StepFrames(31);
        Assert.Equal(["AIHasNoMove"], host.Calls);
        Assert.False(opponent.IsThinking);
        Assert.Equal(0, board.HistoryCount);
    }

    /// <summary>
    /// Records each call by name in order, so comparing the list checks which method was called and
    /// how often.
    /// </summary>
    private sealed class Host : IChessTurnHost
    {
        public List<string> Calls { get; } = new();

        public void EndAITurn() => Calls.Add(nameof(EndAITurn));

        public void AIHasNoMove() => Calls.Add(nameof(AIHasNoMove));
    }
}
