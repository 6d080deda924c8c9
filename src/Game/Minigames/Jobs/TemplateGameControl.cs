using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Storage;
using Game.Core;
using Game.Player;
using Game.UI.Kit;

namespace Game.Minigames.Jobs;

/// <summary>The skeleton controller of a further sub-game scene: it hides its exit question on the first frame and
/// leaves for the city at a fixed point with its own return flag. No scene of this build uses it.</summary>
public class TemplateGameControl : Behaviour
{
    public const string ReturnFlag = "ReturnFromTemplateGame";
    public static readonly Vector2 ExitPoint = new(-15.77731f, 11.59417f);

    public GameObject? PlayerObj;
    public MainCharacterControl? Player;
    public GameObject? ExitCanvas;

    protected override void Awake()
    {
        PlayerObj = GameObject.Find(GamePaths.Player);
        Player = PlayerObj?.GetComponent<MainCharacterControl>();
        ExitCanvas = GameObject.Find("MainUIGoBang")?.transform.Find(JobPaths.ExitCanvas)?.gameObject;
    }

    protected override void Start() => ExitCanvas?.SetActive(false);

    /// <summary>Back to the city; without the player nothing happens.</summary>
    public void ExitTemplateGame()
    {
        if (PlayerObj is null || Player is null) return;
        Player.SetPlayerPosition(ExitPoint);
        PlayerPrefs.SetInt(ReturnFlag, 1);
        PlayerPrefs.Save();
        EngineContext.Current.Scenes.LoadScene(SceneNames.Main);
    }
}
