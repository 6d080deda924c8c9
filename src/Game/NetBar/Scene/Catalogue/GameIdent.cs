/*
 * Gives each game row a fixed number, keeping 0 for no game.
 */
namespace Game.NetBar.Scene;

/// <summary>The games, by row.</summary>
public enum GameIdent
{
    NoGame = 0,
    Game1 = 1,
    Game2 = 2,
    Game3 = 3,
    Game4 = 4,
    Game5 = 5,
    Game6 = 6,
    Game7 = 7,
    Game8 = 8,
    Game9 = 9,
    Game10 = 10,
    Game11 = 11,
    Game12 = 12,
    Erdengshenghuan = 13,
    Shengxionglianmeng = 14,
    Daota = 15,
    Taoliyukefu = 16,
    Wujiaoxingxingdong = 17,
    Yueyinglvren = 18,
    Yunduannongchang = 19,
    Zhihu = 20,
    Xuezhizuzhou = 21,
    Heishenhuawuneng = 22,
    Fangkuaixiaozhen = 23,
    Shenhaitanxian = 24,
    /// <summary>
    /// Equals the length of GameDataList, 25, so it bounds the rows and is no index itself.
    /// </summary>
    EndGame = 25,
}
