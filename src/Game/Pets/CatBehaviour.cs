using System.Numerics;
using Engine;
using Engine.Core;
using Game.Core;
using Game.Core.Interaction;
using Game.Player;
using Game.UI;

namespace Game.Pets;

/// <summary>The stray cat, the root object "Cat": fed once a day until its favour reaches 100, then adopted, after
/// which it follows the player.</summary>
/// <remarks>The record is first written at its first change; a new game's cat has no favour and no owner.</remarks>
public partial class CatBehaviour : InteractiveObject
{
    public const string CatDataFileName = "CatData_JsonPath.json";
    public const int CatFoodItem = 19;
    public const int MaxFavor = 100;
    public const int FavorPerFeed = 5;

    /// <summary>How far behind the player the cat stays while following.</summary>
    public const float FollowDistance = 1.5f;

    private static readonly Logger CatLog = Log.For("cat");

    public CatData Data = new();
    public string CatDataJsonPath = "";
    public bool NotReadCatData;
    public MainCharacterControl? Player;
    public CharacterAnimator? Anim;

    protected override void Awake()
    {
        CanvasType = CanvasTypeIdent.CanvasFeedCat;
        base.Awake();
        Anim = GetComponent<CharacterAnimator>();
        CatDataJsonPath = Utils.JsonGetSavePath(CatDataFileName);
        CatLog.Info("CatDataJsonPath: " + CatDataJsonPath);
        Data = Utils.JsonDataObjInit<CatData>(CatDataJsonPath, ref NotReadCatData);
    }

    protected override void Start()
    {
        Player = GameObject.Find(GamePaths.Player)?.GetComponent<MainCharacterControl>();
        if (Data.hasBeenAdopted) AsPet();
        else Anim?.SetBool("Sit", true);
    }

    protected override void Update()
    {
        base.Update();
        if (!Data.hasBeenAdopted || Data.keepHome || Player is null) return;
        var p = Player.transform.position;
        Utils.MoveTo(transform, Anim, Player.Speed * Player.SpeedMultipiler, new Vector2(p.X, p.Y), FollowDistance, null, true);
    }

    private void SaveData() => Utils.JsonSaveData(CatDataJsonPath, Data);

    public int getFavorValue() => Data.favorValueOfPlayer;

    public bool isAdopted() => Data.hasBeenAdopted;

    public bool isKeepHome() => Data.keepHome;

    public void SetKeepHome(bool keepHome)
    {
        Data.keepHome = keepHome;
        SaveData();
    }

    /// <summary>Only cat food counts: each feeding raises the favour by 5 while it is below 100.</summary>
    public void acceptFeed(int itemId)
    {
        if (itemId != CatFoodItem || Data.favorValueOfPlayer >= MaxFavor) return;
        Data.favorValueOfPlayer += FavorPerFeed;
        SaveData();
    }

    public void acceptFeedDebug(int favorAdd)
    {
        if (Data.favorValueOfPlayer >= MaxFavor) return;
        Data.favorValueOfPlayer += favorAdd;
        SaveData();
    }

    /// <summary>The cat becomes the player's pet and starts following, two units to the player's right.</summary>
    public void beAdopted()
    {
        Data.hasBeenAdopted = true;
        SaveData();
        AsPet();
        Player ??= GameObject.Find(GamePaths.Player)?.GetComponent<MainCharacterControl>();
        if (Player is not null)
        {
            var p = Player.transform.position;
            transform.position = new Vector3(p.X + 2f, p.Y, p.Z);
        }
    }

    // An adopted cat opens no feed dialog.
    private void AsPet()
    {
        CanvasType = CanvasTypeIdent.NoCanvas;
        HideInteractiveCanvas();
        Anim?.SetBool("Sit", false);
    }
}
