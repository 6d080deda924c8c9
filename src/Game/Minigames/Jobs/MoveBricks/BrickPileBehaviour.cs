using Engine.Core;
using Engine.Physics;
using Game.UI;

namespace Game.Minigames.Jobs.MoveBricks;

/// <summary>A drop-off pile ("BricksPile…"): asks for 3..9 bricks of each of two types, takes what it asked for and
/// hands back the rest. A serving delivery switches its work zone "ColliderObj" on for 5 s, so the bricklayers
/// beside it build.</summary>
public class BrickPileBehaviour : Behaviour
{
    /// <summary>Cell 0 the empty-slot picture, cells 1..3 the brick types.</summary>
    public string[] SpriteList = ["", "", "", ""];
    public GameObject? ColliderObject;
    public int[] BrickRequireNum = new int[4];

    protected override void Awake()
    {
        ColliderObject = transform.Find("ColliderObj")?.gameObject;
        BrickRequireNum = new int[4];
    }

    protected override void Start()
    {
        ColliderObject?.SetActive(false);
        GenerateNewRequire();
    }

    /// <summary>Two different types, each asking 3..9; the third type asks 0.</summary>
    public void GenerateNewRequire()
    {
        var a = GameRandom.Range(1, 4);
        BrickRequireNum[a] = GameRandom.Range(3, 10);
        int b;
        do b = GameRandom.Range(1, 4); while (b == a);
        BrickRequireNum[b] = GameRandom.Range(3, 10);
        BrickCanvasUpdate();
    }

    /// <summary>Slots 1 and 2 show the asked types in type order with their counts; empty slots show the
    /// empty picture.</summary>
    public void BrickCanvasUpdate()
    {
        foreach (var slot in new[] { "Canvas/Image1", "Canvas/Image2" })
        {
            UIUtils.ImageSetImage(gameObject, slot, SpriteList[0]);
            UIUtils.TextSetText(gameObject, slot + "/Text", "");
        }
        var next = 1;
        for (var t = 1; t <= 3 && next <= 2; t++)
        {
            if (BrickRequireNum[t] <= 0) continue;
            UIUtils.ImageSetImage(gameObject, "Canvas/Image" + next, SpriteList[t]);
            UIUtils.TextSetText(gameObject, "Canvas/Image" + next + "/Text", BrickRequireNum[t].ToString(System.Globalization.CultureInfo.InvariantCulture));
            next++;
        }
    }

    /// <summary>Takes of each type what is asked and answers what it did not take.</summary>
    public BrickNum WorkerSubmitBricks(BrickNum brickNum)
    {
        var served = false;
        var rest = new BrickNum();
        for (var t = 1; t <= 3; t++)
        {
            var carried = brickNum.Get(t);
            var asked = BrickRequireNum[t];
            if (carried != 0 && asked != 0) served = true;
            BrickRequireNum[t] = asked < carried ? 0 : asked - carried;
            rest.Set(t, carried > asked ? carried - asked : 0);
        }
        if (served)
        {
            ColliderObject?.SetActive(true);
            CancelInvoke();
            Invoke(BricksRanOut, 5f);
        }
        BrickCanvasUpdate();
        if (BrickRequireNum[1] == 0 && BrickRequireNum[2] == 0 && BrickRequireNum[3] == 0) GenerateNewRequire();
        rest.BrickSumNum = 0;
        return rest;
    }

    public void BricksRanOut() => ColliderObject?.SetActive(false);

    /// <summary>The asked count of type 1..3; 0 for other values.</summary>
    public int getBrickNum(int type) => type is >= 1 and <= 3 ? BrickRequireNum[type] : 0;
}
