using System.Collections;
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;

namespace Game.NetBar.Scene;

/// <summary>A trash piece left by a customer; picked up, it flies to the HUD and gives hygiene back.</summary>
/// <remarks>The pick-up is a test-and-set under one lock shared by every piece, so a piece is picked once even when
/// the cleaner and a tap meet.</remarks>
public class TrashControl : Behaviour
{
    public const string PickableTag = "Pickable";

    public float Speed = 5f;
    public float MoveSpeed = 0.1f;
    public float a = 10f;
    public static readonly object lockobj = new();
    public NetBarsGameControl? GameController;
    public Vector2 TargetScreenPos;
    public float TimeLoop = 0.01f;
    public bool HasPickUped;

    protected override void Awake()
    {
        GameController = GameObject.Find(NetBarsScenePaths.GameController)?.GetComponent<NetBarsGameControl>();
        TargetScreenPos = ScreenPosOf(GameObject.Find(NetBarsCustomerPaths.TrashTarScreenPos)?.transform as RectTransform);
    }

    private static Vector2 ScreenPosOf(RectTransform? rt) =>
        rt is not null && EngineContext.Current.Ui.ScreenRectOf(rt) is { } r ? new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f) : Vector2.Zero;

    /// <summary>True once picked up.</summary>
    public bool hasPickUped()
    {
        lock (lockobj) return HasPickUped;
    }

    /// <summary>Picks the piece up: it starts its flight to the HUD. A second pick-up does nothing.</summary>
    public void PickUp()
    {
        lock (lockobj)
        {
            if (HasPickUped) return;
            HasPickUped = true;
        }
        StartCoroutine(FlyToTarPos());
    }

    private IEnumerator FlyToTarPos()
    {
        var world = Camera.main is { } cam ? cam.ScreenToWorldPoint(TargetScreenPos) : new Vector3(TargetScreenPos, 0);
        var target = new Vector2(world.X, world.Y);
        while (true)
        {
            var at = new Vector2(transform.position.X, transform.position.Y);
            if (Vector2.Distance(at, target) <= 0.01f)
            {
                GameController?.TrashWasPickedUp();
                GameObject.Destroy(gameObject);
                yield break;
            }
            var d = target - at;
            var len = d.Length();
            var step = Speed * TimeLoop;
            transform.position = new Vector3(len <= step ? target : at + d / len * step, transform.position.Z);
            Speed += a * Time.deltaTime;
            a += 5;
            yield return new WaitForSeconds(TimeLoop);
        }
    }
}
