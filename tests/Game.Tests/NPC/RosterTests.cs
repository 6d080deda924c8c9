/*
 * Checks the NPCManager roster in a started city: lookup by id, the number of rows, and how the
 * roster's events cope with missing people. Roster fetches the manager from the world, and
 * NpcWarnings collects the log's "npc" warnings, so a test can count what the events reported.
 */
using Engine;
using Engine.Core;
using Game.Core;
using Game.NPC;
using Game.Tests.Harness;

namespace Game.Tests.NPC;

public class RosterTests
{
    private static NPCManager Roster(GameWorld game) => game.World.Get(GamePaths.NPCManager).GetComponent<NPCManager>()!;

    /// <summary>
    /// The returned list goes on filling after the call, so it must be requested before the events
    /// under test. The handler locks the list while adding, and readers take the same lock.
    /// </summary>
    private static List<string> NpcWarnings(GameWorld game)
    {
        var list = new List<string>();
        game.Context.Log.MessageReceived += e =>
        {
            if (e.Level == LogLevel.Warning && e.Category == "npc") lock (list) list.Add(e.Message);
        };
        return list;
    }

    [Theory]
    [InlineData(NPCIdent.Lushanke, "NPC-LuShanKe")]
    [InlineData(NPCIdent.AKang, "NPC-AKang")]
    [InlineData(NPCIdent.Jingshenxiaohuo, "NPC-Jingshexiaohuo")]
    [InlineData(NPCIdent.Azhen, "NPC-AZhen")]
    [InlineData(NPCIdent.GrandPa, "NPC-TrashGrandPa")]
    [InlineData(NPCIdent.Woman1, "NPC-Woman1")]
    [InlineData(NPCIdent.Jiangyu, "NPC-Jiangyu")]
    [InlineData(NPCIdent.Suxiao, "NPC-Suxiao")]
    public void Every_roster_row_is_handed_out_by_its_id_under_the_city_npcs(NPCIdent id, string name)
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var obj = Roster(game).getNPCObjByNPCIdent(id);
        Assert.NotNull(obj);
        Assert.Equal(name, obj!.name);
        Assert.Same(game.World.Get(NPCManager.NPCsPath).transform, obj.transform.parent);
    }

    /// <summary>
    /// Thirteen is the row count; No and End are ids without a person, so looking them up gives
    /// null rather than throwing.
    /// </summary>
    [Fact]
    public void All_thirteen_roster_objects_stand_in_the_city_and_no_and_end_give_none()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var roster = Roster(game);
        Assert.Equal(13, roster.RosterCount);
        Assert.Null(roster.getNPCObjByNPCIdent(NPCIdent.No));
        Assert.Null(roster.getNPCObjByNPCIdent(NPCIdent.End));
    }

    [Fact]
    public void A_missing_or_destroyed_npc_is_skipped_by_every_event_with_one_warning_and_the_others_still_hear_them()
    {
        using var game = GameWorld.Start();
        game.StepFrames(2);
        var roster = Roster(game);
        var warnings = NpcWarnings(game);
        GameObject.Destroy(roster.getNPCObjByNPCIdent(NPCIdent.AKang)!);
        // The second way to be missing: the row stays but its reference is null, whereas the one
        // above points to a destroyed object.
        roster.NPCList[(int)NPCIdent.Tomo].gObj = null;
        game.StepFrames(1);
        var xiaonuo = roster.getNPCObjByNPCIdent(NPCIdent.Xiaonuo)!.GetComponent<NPCCommonBehaviour>()!;

        // The second round repeats the same four events, so a warning given per event or per day
        // would show up as a duplicate below.
        for (var round = 0; round < 2; round++)
        {
            roster.EnterSecondSpace();
            roster.ExitToMainCity();
            roster.OneDayEndProcess();
            // Checked before OneDayStartProcess: an intact NPC must still have received the day
            // end although two others were skipped.
            Assert.Equal(NPCCommonActionStage.Idle, xiaonuo.CurActionStage);
            Assert.False(xiaonuo.getOutLook()!.activeSelf);
            roster.OneDayStartProcess();
        }

        lock (warnings)
        {
            Assert.Single(warnings, w => w.Contains("NPC-AKang"));
            Assert.Single(warnings, w => w.Contains("NPC-Tomo"));
            // The total rules out further "npc" warnings about anyone else.
            Assert.Equal(2, warnings.Count);
        }
    }
}
