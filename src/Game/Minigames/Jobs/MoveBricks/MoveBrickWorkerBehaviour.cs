/*
 * Moves the worker, loads bricks from stacks, hands them to piles and runs the speed burst. The
 * controller calls Move each running frame with a distance already scaled by the frame time, and
 * trigger contacts start and stop picking or unload at a pile. The load is held three ways, as the
 * list of bricks from bottom to top, a tally per type and the stack's height, and picking,
 * unloading and dropping must keep these in step. Delivered counts grow in BrickRelease and are
 * read by the controller to work out the wage.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Player;

namespace Game.Minigames.Jobs.MoveBricks;

/// <summary>The player's worker on the site: walks with the joystick or the keys, picks bricks at a stack (one at
/// once, then one every 0.1 s, at most six), delivers them to a pile and can speed up while stamina lasts.</summary>
/// <remarks>The speed burst and the stamina count frames, not seconds: a burst from full stamina lasts 200 frames
/// and a refill from 0 takes 334.</remarks>
public class MoveBrickWorkerBehaviour : Behaviour
{
    public const string AnimIsWalking = "isWalking";
    public const string AnimIsBringBrick = "isBringBrick";

    public float MinSpeed = 3f;
    /// <summary>Brick templates by type (cell 0 unused).</summary>
    public GameObject?[] BrickTemplates = new GameObject?[4];
    public CharacterAnimator? Anim;
    public Rigidbody2D? RigidBody;
    /// <summary>
    /// Only the first CurrBrickListNum cells are in use, bottom brick first. MaxBrickLoad must not
    /// exceed this length, as PickBrick checks the load limit and not the array's.
    /// </summary>
    public BrickData[] CurrBrickList = new BrickData[32];
    /// <summary>
    /// The load per type. After a pile visit it holds what the pile left, and BrickRelease brings
    /// the list down to it.
    /// </summary>
    public BrickNum CurrBrickNum;
    public GameObject? FrontSlot;
    public int MaxBrickLoad = 6;
    /// <summary>
    /// Draw order of the lowest brick; each pick adds its place in the stack, so six bricks use 26
    /// to 31 and upper ones cover lower ones.
    /// </summary>
    public int FontObjBasePri = 26;
    public float CurrBrickHeight;
    public GameObject? MaxloadCanvas;
    public int CurrBrickListNum;
    public bool IsSpeedingUp;
    public float speed;
    public float Stamina = 100f;
    public MoveBrickUIManager? MainUI;
    /// <summary>
    /// Delivered bricks by type; cell 0 is unused, so that a type number is its own index.
    /// </summary>
    public int[] BrickFinNum = new int[4];
    public GameObject? OutLook;

    protected override void Awake()
    {
        Anim = GetComponent<CharacterAnimator>();
        RigidBody = GetComponent<Rigidbody2D>();
        MainUI = GameObject.Find(JobPaths.MainUI)?.GetComponent<MoveBrickUIManager>();
        OutLook = transform.Find(MoveBrickPaths.OutLook)?.gameObject;
        FrontSlot = transform.Find(MoveBrickPaths.FrontSlot)?.gameObject;
        MaxloadCanvas = transform.Find(MoveBrickPaths.StateCanvas)?.gameObject;
        CurrBrickNum = new BrickNum();
        CurrBrickList = new BrickData[32];
        BrickFinNum = new int[4];
    }

    protected override void Start()
    {
        MaxloadCanvas?.SetActive(false);
        speed = MinSpeed;
    }

    protected override void Update() => StaminaStep();

    #region Movement

    public bool Move(Vector2 moveDistance)
    {
        MoveRigidBody(moveDistance);
        return true;
    }

    public void MoveRigidBody(Vector2 moveDistance)
    {
        // A NaN or infinite distance becomes a standstill, so it never reaches the body's
        // position.
        if (!float.IsFinite(moveDistance.X) || !float.IsFinite(moveDistance.Y)) moveDistance = Vector2.Zero;
        if (moveDistance.Length() > 0)
        {
            // With the axis at 1, a frame of 0.02 s and speed 3, the step is 0.06 units.
            if (RigidBody is not null) RigidBody.MovePosition(RigidBody.position + moveDistance * speed);
            Anim?.SetBool(AnimIsWalking, true);
            // Purely vertical movement keeps the last facing.
            if (moveDistance.X != 0) Face(moveDistance.X > 0);
        }
        else Anim?.SetBool(AnimIsWalking, false);
    }

    private void Face(bool right)
    {
        if (OutLook?.GetComponent<SpriteRenderer>() is { } look) look.flipX = right;
        // The carried bricks are children of this slot, so they change sides together with the
        // look.
        if (FrontSlot is not null) FrontSlot.transform.localPosition = new Vector3(right ? 0.282f : -0.282f, -0.049f, 0);
    }

    #endregion

    #region Speed burst

    /// <summary>Starts a burst only with full stamina.</summary>
    public void SpeedUp()
    {
        // Also keeps a second press from restarting a burst, since stamina drops below 100 on the
        // burst's first step.
        if (Stamina < 100f) return;
        IsSpeedingUp = true;
        MainUI?.SpeedUpTextShow();
    }

    private void StaminaStep()
    {
        if (IsSpeedingUp)
        {
            // From 3 the speed climbs for about 40 frames and then stays a little above 7 until
            // the burst ends.
            if (speed <= 7f) speed += 0.1f;
            // Tested before the drain, so the frame that finds the stamina used up only ends the
            // burst; refilling starts on the next one.
            if (Stamina <= 0f)
            {
                IsSpeedingUp = false;
                speed = MinSpeed;
                MainUI?.SpeedUpTextHide();
                return;
            }
            Stamina -= 0.5f;
            MainUI?.SetStamina(Stamina);
        }
        else if (Stamina < 100f)
        {
            // Not clamped: from 0, step 333 gives about 99.9 and step 334 about 100.2, which is
            // why full stamina is tested with "less than 100" and not with equality.
            Stamina += 0.3f;
            MainUI?.SetStamina(Stamina);
        }
    }

    #endregion

    #region Picking

    public int getBrickType1FinNum() => BrickFinNum[1];
    public int getBrickType2FinNum() => BrickFinNum[2];
    public int getBrickType3FinNum() => BrickFinNum[3];

    /// <summary>
    /// Each of these passes itself on, so that PickBrick can cancel the very repeat that called it.
    /// </summary>
    public void PickBrickType1() => PickBrick(1, PickBrickType1);
    public void PickBrickType2() => PickBrick(2, PickBrickType2);
    public void PickBrickType3() => PickBrick(3, PickBrickType3);

    private Action? PickOf(int type) => type switch { 1 => PickBrickType1, 2 => PickBrickType2, 3 => PickBrickType3, _ => null };

    private void PickBrick(int type, Action repeated)
    {
        if (CurrBrickListNum < MaxBrickLoad)
        {
            var brick = MakeBrick(type);
            // Nothing was made, so list, tally and height stay as they were.
            if (brick is null) return;
            // The lowest brick sits 0.4 above the slot, the next one higher by the step of the
            // brick below it.
            brick.transform.localPosition = new Vector3(0, CurrBrickHeight + 0.4f, 0);
            if (brick.GetComponent<SpriteRenderer>() is { } sr) sr.sortingOrder = CurrBrickListNum + FontObjBasePri;
            CurrBrickNum.Set(type, CurrBrickNum.Get(type) + 1);
            CurrBrickHeight += BrickTypes.StackStep[type];
            CurrBrickList[CurrBrickListNum] = new BrickData { brick = brick, type = type };
            CurrBrickListNum++;
            // With room left the repeat goes on. The sixth brick makes this 6 < 6, so control
            // falls through to stop the repeat and show the full-load notice at once, without
            // waiting for a seventh try.
            if (CurrBrickListNum < MaxBrickLoad)
            {
                Anim?.SetBool(AnimIsBringBrick, true);
                return;
            }
        }
        CancelInvoke(repeated);
        MaxloadCanvas?.SetActive(true);
    }

    private GameObject? MakeBrick(int type)
    {
        // The range test comes first because it guards the array index after it.
        if (type is < 1 or > 3 || BrickTemplates[type] is not { } template || !template || FrontSlot is null) return null;
        var brick = GameObject.Instantiate(template, FrontSlot.transform);
        brick.name = template.name;
        brick.SetActive(true);
        return brick;
    }

    #endregion

    #region Contacts

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var name = other.gameObject.name;
        if (name.StartsWith(MoveBrickPaths.StackPrefix, StringComparison.Ordinal))
        {
            // Repeats until the worker leaves the stack or the load is full.
            if (StackType(name) is { } type && PickOf(type) is { } pick) InvokeRepeating(pick, 0f, 0.1f);
        }
        else if (name.StartsWith(MoveBrickPaths.PilePrefix, StringComparison.Ordinal) && other.gameObject.GetComponent<BrickPileBehaviour>() is { } pile)
        {
            // The order matters: the pile returns the tally of bricks it did not take,
            // BrickRelease removes the difference from the stack, and only then does the count
            // tell whether the full-load notice may go.
            CurrBrickNum = pile.WorkerSubmitBricks(CurrBrickNum);
            BrickRelease();
            if (CurrBrickListNum < MaxBrickLoad) MaxloadCanvas?.SetActive(false);
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (StackType(other.gameObject.name) is { } type && PickOf(type) is { } pick) CancelInvoke(pick);
    }

    private static int? StackType(string name) => name switch
    {
        MoveBrickPaths.Stack1 => 1,
        MoveBrickPaths.Stack2 => 2,
        MoveBrickPaths.Stack3 => 3,
        _ => null,
    };

    #endregion

    #region Unloading

    /// <summary>Of each type the lowest bricks, as many as its tally now holds, stay; those above are delivered.
    /// The stack then closes its gaps and is laid again from the bottom.</summary>
    public void BrickRelease()
    {
        // With types 1, 1, 2, 1 from the bottom and a remaining tally of one type 1 and one type
        // 2, the first and third bricks stay, the second and fourth are destroyed, and two type 1
        // bricks count as delivered.
        var seen = new int[4];
        for (var i = 0; i < CurrBrickListNum; i++)
        {
            var type = CurrBrickList[i].type;
            if (CurrBrickList[i].brick is null || type is < 1 or > 3) continue;
            seen[type]++;
            if (seen[type] <= CurrBrickNum.Get(type)) continue;
            if (CurrBrickList[i].brick is { } go) GameObject.Destroy(go);
            CurrBrickList[i] = default;
            BrickFinNum[type]++;
        }
        var kept = 0;
        for (var i = 0; i < CurrBrickListNum; i++)
        {
            if (CurrBrickList[i].brick is null) continue;
            var cell = CurrBrickList[i];
            // Cleared before the write, so that a brick which keeps its place (kept equal to i) is
            // not wiped.
            CurrBrickList[i] = default;
            CurrBrickList[kept++] = cell;
        }
        CurrBrickListNum = kept;
        // Heights are summed afresh, because a removed lower brick lets those above it sink.
        CurrBrickHeight = 0;
        for (var i = 0; i < CurrBrickListNum; i++)
        {
            CurrBrickList[i].brick!.transform.localPosition = new Vector3(0, CurrBrickHeight + 0.4f, 0);
            CurrBrickHeight += BrickTypes.StackStep[CurrBrickList[i].type];
        }
        if (CurrBrickListNum == 0) Anim?.SetBool(AnimIsBringBrick, false);
    }

    /// <summary>Throws the whole load away; delivered counts stay.</summary>
    public void DropAllBricks()
    {
        MaxloadCanvas?.SetActive(false);
        for (var i = 0; i < CurrBrickList.Length; i++)
        {
            if (CurrBrickList[i].brick is { } go) GameObject.Destroy(go);
            CurrBrickList[i] = default;
        }
        CurrBrickListNum = 0;
        CurrBrickHeight = 0;
        // The tally must be emptied along with the list, or the next pile would be offered bricks
        // that no longer exist.
        CurrBrickNum = new BrickNum();
        Anim?.SetBool(AnimIsBringBrick, false);
    }

    #endregion
}
