using Engine.Core;
using Game.Core.Interaction;

namespace Game.Housing.FishTank;

/// <summary>The fish tank standing in an interior: its button opens the tank's view.</summary>
public class HouseFishTankControl : InteractiveObject
{
    /// <summary>The button's label.</summary>
    public string InteractiveStr = "看鱼缸";

    public Player.MainCharacterControl? Player;
    public HouseFishTankManager? FTM;

    protected override void Awake()
    {
        FTM = GameObject.Find(FishTankPaths.Manager)?.GetComponent<HouseFishTankManager>();
        InteractiveCanvasInitFunc(() =>
        {
            FTM?.FishTankCanvasCreate();
            FTM?.ViewFishTankUpdate();
        });
    }

    protected override void Start()
    {
        Player = GameObject.FindWithTag("Player")?.GetComponent<Player.MainCharacterControl>();
        InteractiveTextSet(InteractiveStr);
    }
}
