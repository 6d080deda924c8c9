/*
 * Checks at seven places in the city, gomoku and chess that a rewarded-video request made during
 * another one earns nothing. Places maps a name to a Place, whose delegates open the world, ask
 * for a video and read the reward, so one theory covers them all. The test first starts its own
 * video straight through AdManager, lets the place ask, then steps past the end of that video and
 * reads the reward again.
 */
using Game.Minigames.ChineseChess.Flow;
using Game.Minigames.GoBang;
using Game.Services;
using Game.Tests.Harness;
using Game.Tests.Minigames.ChineseChess.Flow;
using Game.Tests.Minigames.GoBang;

using static Game.Tests.Services.ServiceHarness;

namespace Game.Tests.Services;

/// <summary>A second rewarded-video request while one video is on its way or on screen: whichever place asks,
/// it grants nothing, the first video still pays once, and the player is told a video is already running.</summary>
public class BusyVideoTests
{
    public enum Phase { Preparing, Playing }

    /// <summary>An open world and a count of the rewards its requests granted.</summary>
    private sealed class Visit(IDisposable owner, GameWorld game) : IDisposable
    {
        public GameWorld Game { get; } = game;
        /// <summary>
        /// What Dispose closes: the world itself in the city and gomoku, the ChessTable around it
        /// in chess.
        /// </summary>
        public IDisposable Owner { get; } = owner;
        /// <summary>
        /// Raised only by the city places, which pass their own callback; the gomoku and chess
        /// places read their reward from the game's state.
        /// </summary>
        public int Rewards;
        public void Dispose() => Owner.Dispose();
    }

    /// <summary>How a place is opened (with a 3 s video), how it asks for a video, and whether its reward was granted.</summary>
    private sealed record Place(Func<Action<Engine.Testing.TestWorld>, Visit> Open, Action<Visit> Ask, Func<Visit, bool> Granted);

    private static Visit InCity(Action<Engine.Testing.TestWorld> before)
    {
        var game = CityWithServices(before);
        return new Visit(game, game);
    }

    private static Visit AtGoBang(Action<Engine.Testing.TestWorld> before)
    {
        var game = GoBangHarness.Playing(before);
        return new Visit(game, game);
    }

    private static Visit AtChess(Action<Engine.Testing.TestWorld> before)
    {
        var table = ChessTable.Open(withAdManager: true, before: before);
        return new Visit(table, table.World);
    }

    private static CChessGameController Chess(Visit v) => v.Game.World.Get(ChessPaths.Controller).GetComponent<CChessGameController>()!;

    private static readonly Dictionary<string, Place> Places = new()
    {
        ["city LoadRewardVideo"] = new(InCity, v => v.Game.UI.LoadRewardVideo(null, () => v.Rewards++), v => v.Rewards > 0),
        ["city LoadRewardVideoMainThread"] = new(InCity, v => v.Game.UI.LoadRewardVideoMainThread(null, () => v.Rewards++), v => v.Rewards > 0),
        ["city ad offer"] = new(InCity, v =>
        {
            v.Game.UI.CanvasAd1Show(() => v.Rewards++, false);
            v.Game.World.Click("MainUI/CanvasAd1/AdButton");
        }, v => v.Rewards > 0),
        ["gomoku take-back"] = new(AtGoBang, v => v.Game.Control().RegretChessADButtonClick(),
            v => v.Game.World.IsShown(GoBangHarness.Root + GoBangPaths.RegretChessButton)),
        ["gomoku double reward"] = new(AtGoBang, v => v.Game.Control().DoubleRewardButtonClick(), v => v.Game.Control().RewardMultiple == 2f),
        ["chess take-back"] = new(AtChess, v => Chess(v).OnRegretClicked(), v => Chess(v).RegretReady),
        ["chess double reward"] = new(AtChess, v => Chess(v).OnDoubleRewardClicked(), v => Chess(v).DoubleRewardActive),
    };

    public static TheoryData<string, Phase> Cases()
    {
        var data = new TheoryData<string, Phase>();
        // Seven places in two phases give 14 cases.
        foreach (var place in Places.Keys)
            foreach (var phase in Enum.GetValues<Phase>())
                data.Add(place, phase);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_request_while_a_video_is_busy_grants_nothing_and_says_so(string place, Phase phase)
    {
        // The theory takes a name because Place is private and cannot appear in a public
        // signature.
        var p = Places[place];
        using var w = p.Open(t => t.Context.Settings.Set(ServiceSettings.VideoSeconds, "3"));
        var game = w.Game;
        var adm = AdManager.Instance!;
        var firstRewards = 0;
        Assert.Equal(AdStatusIdent.Ok, adm.LoadAndPlayVideo(null, () => firstRewards++, true));
        game.StepFrames(2);
        // After two frames the video is still preparing; ten more of 0.1 s add one second, enough
        // to put it on screen but short of its 3 s length. The next assertion proves the phase, so
        // a changed preparation time fails there.
        if (phase == Phase.Playing) game.StepFrames(10, 0.1f);
        Assert.Equal(phase == Phase.Playing, adm.Network!.Playing is not null);

        p.Ask(w);

        Assert.False(p.Granted(w), "granted at once");
        Assert.True(adm.BusyToastShown);
        Assert.Equal(AdManager.BusyText, game.World.TextAt("AdManager/" + AdScreens.ToastCanvas + "/Toast/Text"));
        // Five seconds outlast the 3 s video from either phase, so a second reward merely queued
        // behind the first video would show up below.
        game.StepSeconds(5);
        Assert.Equal(1, firstRewards);
        Assert.False(p.Granted(w), "granted by the first video");
        Assert.False(adm.BusyToastShown);
    }
}
