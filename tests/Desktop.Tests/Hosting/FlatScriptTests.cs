/*
 * Plays the shipped furnish-a-flat script through ShippedScripts.Run on a game saved in a
 * temporary folder, then inspects the world it leaves. The exit code is checked first, since a run
 * that stopped early would make the later checks meaningless. The session closes at the end of the
 * test, before Dispose deletes the folder under it.
 */
using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Housing;
using Game.Items;

namespace Desktop.Tests.Hosting;

/// <summary>The headless host plays a bought flat on the real game: buying it, furnishing it from the panel, a bath,
/// a night in its bed and leaving by its door.</summary>
public sealed class FlatScriptTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lifecity-flat-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_flat_is_bought_furnished_slept_in_and_left()
    {
        var exit = ShippedScripts.Run(_dir, "furnish-a-flat.txt", out var started);
        using var session = started;
        Assert.Equal(0, exit);
        // Find and ThePlayer read the world current on this thread. Declared after the session,
        // this scope ends before the session is disposed.
        using var _ = session.Context.MakeCurrent();
        var player = ShippedScripts.ThePlayer();
        var shm = GameObject.Find(GamePaths.ShelterManager)!.GetComponent<ShelterManager>()!;
        Assert.True(player.CheckHouseOwned((int)ShelterIdent.RichHouse1));
        Assert.Equal(ShelterIdent.RichHouse1, player.CurrShelter);
        Assert.Equal((int)ItemIdent.Bed2, shm.PlanItem(4, 1, 0));
        Assert.Equal((int)ItemIdent.GroundBoard3, shm.PlanItem(4, 5, 1));
        Assert.False(player.hasOwnedGoods((int)ItemIdent.Bed2));
        // The default of -1 makes a day count that was never stored fail here.
        Assert.Equal(2, PlayerPrefs.GetInt(PrefKeys.TotalDays, -1));
        Assert.True(player.CheckFacilityUse(Game.Player.FacilityIdent.Bathe));
        var gate = GameObject.Find(ShelterManager.CommunityBuildingPath)!.transform.position;
        Assert.Equal(new System.Numerics.Vector2(gate.X, gate.Y - 2f), player.GetPlayerPosition());
        Assert.Null(shm.getHouseObj(4));
    }
}
