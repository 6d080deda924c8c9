using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Engine.Testing;
using Game.Core;
using Game.Core.Interaction;
using Game.NPC.Story;
using Game.Tasks;
using Game.Tests.Harness;
using Game.UI;

namespace Game.Tests.NPC;

/// <summary>A city where the player owns the net bar (unless told otherwise), with taps on Jiangyu and the doctor
/// and the dialog box played line by line as the player does.</summary>
internal sealed class JiangyuStory : IDisposable
{
    public const string Use = "/" + InteractionCanvas.DefaultPath + "/" + InteractionCanvas.ButtonName;
    public const string Box = "MainUI/" + UiPaths.DialogBoxType1;
    public const string Next = Box + "/" + UiPaths.DialogNextButton;
    public const string Skip = Box + "/" + UiPaths.DialogSkipButton;
    public const string LineText = Box + "/" + UiPaths.DialogText;
    public const string Yes = "MainUI/" + UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Confirm;
    public const string No = "MainUI/" + UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Cancel;
    public const string Question = "MainUI/" + UiPaths.CanvasSelect1 + "/" + UiPaths.Select1Text;
    public const string Toast = "MainUI/NoticeCanvasLite1/Text";
    public const string TaskBar = "MainUI/" + TaskPanelUIControl.PanelName;
    public const string Doctor = "SecondSpace/HospitalRoomSpace/HospitalRoom_Prefab/Objs/" + JiangyuStorySubsystem.DoctorName;

    public GameWorld Game { get; }

    private JiangyuStory(GameWorld game)
    {
        Game = game;
        JiangyuObj = game.World.Get(JiangyuPlaces.JiangyuPath);
    }

    public static JiangyuStory Start(bool owner = true, int day = 1, string? folder = null, Action<TestWorld>? before = null)
    {
        var game = GameWorld.Start(dataFolder: folder, before: w =>
        {
            if (owner) PlayerPrefs.SetInt("PlayerNetBarsBoss", 1);
            PlayerPrefs.SetInt(PrefKeys.TotalDays, day);
            before?.Invoke(w);
        });
        game.StepFrames(2);
        return new JiangyuStory(game);
    }

    public TestWorld World => Game.World;
    /// <summary>Jiangyu wherever he stands (the ward holds him under its point).</summary>
    public GameObject JiangyuObj { get; }
    public GameObject Father => World.Get(JiangyuPlaces.FatherPath);
    public GameObject Mother => World.Get(JiangyuPlaces.MotherPath);
    public NPC_JiangyuTask_Control Jiangyu => JiangyuObj.GetComponent<NPC_JiangyuTask_Control>()!;
    public TaskManager Tasks => TaskManager.Instance!;
    public Task_Jiangyu_1? Task => Tasks.GetTask(Task_Jiangyu_1.Id) as Task_Jiangyu_1;

    public string? ToastText => Game.UI.NoticeCanvasLite1!.activeSelf ? World.TextAt(Toast) : null;

    /// <summary>Makes a live accepted task at <paramref name="stage"/>.</summary>
    public Task_Jiangyu_1 At(int stage, int stage3Day = 0)
    {
        var task = new Task_Jiangyu_1 { IsAccepted = true };
        task.Data.Stage3EnterDay = stage3Day;
        Tasks.Register(task);
        task.Stage = stage;
        task.RefreshSceneObjects(false);
        return task;
    }

    public void Day(int day) => Game.Hub.setTotalDays(day);

    /// <summary>Walks up to a person (just below, inside the zone) and taps the button over them.</summary>
    public void TapPerson(GameObject person)
    {
        var at = person.transform.position;
        Game.Player.SetPlayerPosition(new Vector2(at.X, at.Y - 0.8f));
        Game.StepFrames(3);
        var button = person.transform.Find(InteractionCanvas.DefaultPath + "/" + InteractionCanvas.ButtonName)!;
        Assert.True(button.gameObject.activeInHierarchy, person.name + "'s button is hidden");
        World.Tap(World.CentreOf((RectTransform)button));
    }

    public void TapPerson(string path) => TapPerson(World.Get(path));

    public void TapJiangyu() => TapPerson(JiangyuObj);

    public bool BoxShown => World.IsShown(Box);

    /// <summary>The line on the box once typed (skipping the typing).</summary>
    public string ShownLine()
    {
        for (var i = 0; i < 600 && !World.IsShown(Next); i++)
        {
            if (World.IsShown(Skip)) Game.Tap(Skip);
            else Game.StepFrames(1);
        }
        return World.TextAt(LineText);
    }

    /// <summary>Reads the shown line and presses the next button.</summary>
    public string NextLine()
    {
        var line = ShownLine();
        Game.Tap(Next);
        return line;
    }

    /// <summary>Plays the open dialogue to its end; the lines as shown.</summary>
    public List<string> PlayToEnd(Action<string>? afterEach = null)
    {
        var lines = new List<string>();
        for (var i = 0; i < 100 && BoxShown; i++)
        {
            var line = NextLine();
            lines.Add(line);
            afterEach?.Invoke(line);
        }
        Assert.False(BoxShown, "the dialogue did not end");
        return lines;
    }

    /// <summary>Taps Jiangyu and plays the whole talk.</summary>
    public List<string> Talk()
    {
        TapJiangyu();
        return PlayToEnd();
    }

    public static List<string> FileLines(int file) => JiangyuTalk.Lines(JiangyuTalk.Files[file]).Select(l => l.wordStr).ToList();

    public void Dispose() => Game.Dispose();
}
