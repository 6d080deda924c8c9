using Engine.Core;
using Game.Core;
using Game.Core.Interaction;
using Game.Player;

namespace Game.City;

/// <summary>A find on the beach: its button, labelled with the find's name, picks it up into the bag.</summary>
public class StreetBeachProductControl : InteractiveObject3
{
    public BeachProductTypeIdent BeachProductType = BeachProductTypeIdent.SeaShell;
    public int BeachProductItemId = 63;
    /// <summary>Items the find holds.</summary>
    public int BeachProductNum;
    public MainCharacterControl? Player;

    /// <summary>Button labels indexed by <see cref="BeachProductTypeIdent"/>.</summary>
    public string[] BeachProductCnStrList = new string[16];

    protected override void Awake()
    {
        base.Awake();
        string[] names = ["贝壳", "海带", "海螺", "红色珊瑚", "海星", "蓝色珊瑚", "金色珊瑚"];
        for (var i = 0; i < names.Length; i++) BeachProductCnStrList[i + 1] = names[i];
    }

    public void BeachProductInit(BeachProductTypeIdent type, int itemId, int beachProductNum)
    {
        Player = GameObject.FindWithTag("Player")?.GetComponent<MainCharacterControl>();
        InteractiveCanvasInit();
        BeachProductType = type;
        BeachProductItemId = itemId;
        BeachProductNum = beachProductNum;
        var i = (int)type;
        InteractiveTextSet(i >= 0 && i < BeachProductCnStrList.Length ? BeachProductCnStrList[i] ?? "" : "");
        InteractionCanvas.Bind(InteractiveButton, PickUp);
    }

    /// <summary>Takes the find. A find the bag refuses stays where it lies, and the toast says why.</summary>
    public void PickUp()
    {
        if (Player is null) return;
        var r = Player.PickUpObject(BeachProductItemId, BeachProductNum);
        if (r != PlayerInteractiveStatusIdent.OK)
        {
            PickupRefusal.Show(r);
            return;
        }
        GameObject.Destroy(gameObject);
    }
}
