using System.Numerics;
using Game.Core.Interaction;
using Game.NPC.Story;
using Game.Tasks;
using Game.Tests.Harness;
using Game.UI;

using static Game.Tests.Saves.CityMoneyKillTests;

namespace Game.Tests.Saves;

/// <summary>The story's payment and its night in the ward, killed before every write: after the restart the money, the
/// day and the story's stage agree.</summary>
public class StoryMoneyKillTests
{
    private const string Doctor = "SecondSpace/HospitalRoomSpace/HospitalRoom_Prefab/Objs/" + JiangyuStorySubsystem.DoctorName;
    private const string Use = "/" + InteractionCanvas.DefaultPath + "/" + InteractionCanvas.ButtonName;
    private const string Next = "MainUI/" + UiPaths.DialogBoxType1 + "/" + UiPaths.DialogNextButton;
    private const string Skip = "MainUI/" + UiPaths.DialogBoxType1 + "/" + UiPaths.DialogSkipButton;
    private const string Yes = "MainUI/" + UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Confirm;

    private static int? JiangyuStage() => TaskManager.Instance?.GetTask(Task_Jiangyu_1.Id)?.Stage;

    /// <summary>Presses through the open dialog box as the player does; a killed game takes no more presses.</summary>
    private static void PlayDialogue(GameWorld g)
    {
        for (var i = 0; i < 600 && !g.Context.Saves.Stopped && g.World.IsShown("MainUI/" + UiPaths.DialogBoxType1); i++)
        {
            if (g.World.IsShown(Next)) g.Tap(Next);
            else if (g.World.IsShown(Skip)) g.Tap(Skip);
            else g.StepFrames(1);
        }
    }

    public static readonly Dictionary<string, MoneyAction> Actions = new()
    {
        ["the surgery fee at the doctor"] = new(
            SetUp: g =>
            {
                g.Player.setPlayerCurrMoney(20_000);
                var task = new Task_Jiangyu_1 { IsAccepted = true };
                TaskManager.Instance!.Register(task);
                task.Stage = 7;
                TaskManager.Instance.Save();
            },
            Act: g =>
            {
                g.Hub.EnterHospitalRoom(false);
                g.StepFrames(2);
                if (g.Context.Saves.Stopped) return;
                var at = g.World.Get(Doctor).transform.position;
                g.Player.SetPlayerPosition(new Vector2(at.X, at.Y - 0.8f));
                g.StepFrames(3);
                g.Tap(Doctor + Use);
                PlayDialogue(g);
                g.Tap(Yes);
            },
            Parts: g => [Money(g, 0), new("the story at stage 8 (is " + JiangyuStage() + ")", JiangyuStage() == 8)]),
        // Not a payment: the night settles the day and the ward's departure moves the story on, as one unit.
        ["a night in the ward at the story's last hospital stage"] = new(
            SetUp: _ => AtStage(9),
            Act: g =>
            {
                g.Hub.EnterHospitalRoom(false);
                g.StepFrames(2);
                if (g.Context.Saves.Stopped) return;
                g.Hub.GoSleep(false);
                g.StepSeconds(3.2);
            },
            Parts: g => [new("day 2 (is " + g.Hub.TotalDays + ")", g.Hub.TotalDays == 2), new("the story at stage 10 (is " + JiangyuStage() + ")", JiangyuStage() == 10)]),
    };

    /// <summary>The story's stage saved at <paramref name="stage"/>.</summary>
    private static void AtStage(int stage)
    {
        var task = new Task_Jiangyu_1 { IsAccepted = true };
        TaskManager.Instance!.Register(task);
        task.Stage = stage;
        TaskManager.Instance.Save();
    }

    public static TheoryData<string> Names => new(Actions.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_story_step_killed_at_any_write_restarts_with_money_day_and_stage_agreeing(string action) =>
        KillAtEveryWrite.Check(Actions[action]);
}
