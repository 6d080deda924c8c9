/*
 * Runs a pedestrian's day as a small state machine. Start sets up its random numbers, home and
 * path object, then places it; from then on Update calls the current day process every frame and
 * checks once a second whether its look should show. The process goes from Idle to RandomWalk,
 * RandomWalking and Rest, then back to RandomWalk, with targets drawn near random buildings.
 * OneDayStart and OneDayEnd swap that process in and out, and an interaction parks the stage until
 * ResumeWalking restores it.
 */
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Timing;
using Game.City;
using Game.Core;
using Game.NPC.Paths;
using Game.Player;

namespace Game.NPC;

/// <summary>
/// RandomWalkProcess acts on Idle, RandomWalk, RandomWalking and Rest only. In any other stage it
/// does nothing, which is how Interactiving holds a walker still.
/// </summary>
public enum NPCCommonActionStage
{
    Idle, PrePareGoToWorkPlace, GoToWorkPlace, GoForLunch, Eating, EatEnd, RandomWalk, RandomWalking,
    PrepareBackToWorkPlace, BackToWorkPlace, GoToDinner, PrepareGoHome, GoHome, Rest, Interactiving, End,
}

/// <summary>A pedestrian: from the day's going-out time it walks from building front to building front over the
/// shared walking grid and rests 8 to 12.1 s at each; its look is hidden while the player is far away.</summary>
/// <remarks>It has no collider, so it never blocks a door or the player.</remarks>
public sealed class NPCCommonBehaviour : Behaviour
{
    private static readonly Logger NpcLog = Log.For("npc");

    /// <summary>
    /// NPCHome is an index into this list, and its order is also the order in which substitutes are
    /// tried.
    /// </summary>
    public static readonly string[] HomeList =
        [GamePaths.Buildings + "/RegalCommunity", GamePaths.Buildings + "/Community1", GamePaths.Buildings + "/Community2"];

    public const float RestMin = 8f, RestMax = 12.1f;
    public const float GoOutEarliest = 6.5f, GoOutLatest = 7f;
    /// <summary>Picks of a building front tried before a walk target is given up for one rest.</summary>
    public const int FrontTries = 8;

    public int NPCHome;
    public float moveSpeed = 2;
    public GameControl? GameController;
    public MainCharacterControl? Player;
    public StreetControl? STController;
    public CharacterAnimator? Anim;
    public GameObject? MyOutLook;
    /// <summary>
    /// The step run each frame; an empty action stands for "no day running", so Update needs no
    /// null test.
    /// </summary>
    public Action NPCBehaviourPorcess = () => { };
    public NPCCommonActionStage CurActionStage = NPCCommonActionStage.Idle;
    public float LastCheckActionTime;
    public Vector2 HomePosition;
    /// <summary>
    /// How far below the home's position the walker stands.
    /// </summary>
    public float buildingBeforeDistance = 1;
    public Vector2 RandomPosition;
    public AStarObject? AStartObj;
    /// <summary>
    /// An hour of the game clock, unlike the other times here, which are seconds of Time.time.
    /// </summary>
    public float GoOutTime;
    public float RandomWalkRestTime = 10;
    /// <summary>
    /// The stage to return to after an interaction.
    /// </summary>
    public NPCCommonActionStage SavedActionStage = NPCCommonActionStage.End;
    public float LastOtTime;
    public float ShowOutLookMaxDistance;
    /// <summary>The walker's own seeded numbers (from its name), so its walks neither disturb nor depend on the
    /// draws of the rest of the game.</summary>
    public GameRandom Random = new(0);

    protected override void Awake()
    {
        GameController = GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();
        Player = GameObject.Find(GamePaths.Player)?.GetComponent<MainCharacterControl>();
        STController = GameObject.Find(GamePaths.Street)?.GetComponent<StreetControl>();
        Anim = GetComponent<CharacterAnimator>() ?? gameObject.AddComponent<CharacterAnimator>();
        MyOutLook = transform.Find("OutLook")?.gameObject;
        // Hidden at first; the walk and the one-second check show it once the player is near.
        MyOutLook?.SetActive(false);
        MyOutLook?.transform.Find("vehicle")?.gameObject.SetActive(false);
        transform.Find("Canvas")?.gameObject.SetActive(false);
    }

    protected override void Start()
    {
        // The order of these steps matters: the seed must be set before OneDayStart draws the
        // going-out time, and Place needs both that time and the path object's grid to choose a
        // spot.
        Random = new GameRandom(StableSeed(gameObject.name));
        HomePosition = FindHome();
        AStartObj = AStarPathFindUtils.AStarPathFindInit(gameObject, moveSpeed, Anim, MyOutLook);
        OneDayStart();
        Place();
        ShowOutLookMaxDistance = STController?.DisactiveDistance ?? 0;
        LastOtTime = Time.time;
    }

    protected override void Update()
    {
        NPCBehaviourPorcess();
        // The walk advances every frame, but the distance to the player is measured only about
        // once a second.
        if (Time.time - LastOtTime >= 1f)
        {
            LastOtTime = Time.time;
            CheckOutLook();
        }
    }

    /// <summary>
    /// Without a game controller the hour is 0, which is before any going-out time, so the walker
    /// stays at home.
    /// </summary>
    private float Now => GameController?.NowTimeHours ?? 0;

    private Vector2 Position => new(transform.position.X, transform.position.Y);

    /// <summary>The front of this pedestrian's home, or of the first home that exists; else where it stands.</summary>
    private Vector2 FindHome()
    {
        var order = new List<string>();
        // An index outside the list is skipped, not an error. The own home then appears twice in
        // the order, which does no harm as the first one found wins.
        if (NPCHome >= 0 && NPCHome < HomeList.Length) order.Add(HomeList[NPCHome]);
        order.AddRange(HomeList);
        foreach (var path in order)
            if (GameObject.Find(path) is { } home)
                return new Vector2(home.transform.position.X, home.transform.position.Y - buildingBeforeDistance);
        return Position;
    }

    public void OneDayStart()
    {
        // Drawn anew each day, so the walkers do not all set out at the same moment.
        GoOutTime = Random.NextFloat(GoOutEarliest, GoOutLatest);
        NPCBehaviourPorcess = RandomWalkProcess;
        LastCheckActionTime = Time.time;
    }

    public void OneDayEnd()
    {
        // Needed as well as the Idle stage: in the evening the hour is still past GoOutTime, and
        // the walk process would send the walker straight out again.
        NPCBehaviourPorcess = () => { };
        CurActionStage = NPCCommonActionStage.Idle;
        if (AStartObj is not null) AStartObj.path = null;
        Utils.SetAnimWalking(Anim, false);
        MyOutLook?.SetActive(false);
        SetPosition(HomePosition);
    }

    public void EnterSecondSpace() { }

    public void ExitToMainCity()
    {
        Place();
        // Place may have moved the walker, so a path from its former position no longer fits. From
        // Idle a new target is chosen once the hour allows.
        if (AStartObj is not null) AStartObj.path = null;
        CurActionStage = NPCCommonActionStage.Idle;
    }

    /// <summary>Out for the day: on a random building front (unless none is usable); before that, at home.</summary>
    private void Place()
    {
        if (Now >= GoOutTime)
        {
            // When no front is usable the walker stays where it is.
            if (UsableFront() is { } front) SetPosition(front);
        }
        else
        {
            MyOutLook?.SetActive(false);
            SetPosition(HomePosition);
        }
    }

    private void RandomWalkProcess()
    {
        // At most one change of stage per frame.
        switch (CurActionStage)
        {
            case NPCCommonActionStage.Idle:
                if (Now >= GoOutTime) CurActionStage = NPCCommonActionStage.RandomWalk;
                break;
            case NPCCommonActionStage.RandomWalk:
                MyOutLook?.SetActive(IsNearPlayer());
                if (UsableFront() is { } target)
                {
                    RandomPosition = target;
                    AStarPathFindUtils.SetDestination(AStartObj!, target);
                }
                else if (AStartObj is not null) AStartObj.path = null;
                // The stage advances even without a target; the path was cleared above so that the
                // walker does not follow the previous one again.
                CurActionStage = NPCCommonActionStage.RandomWalking;
                break;
            case NPCCommonActionStage.RandomWalking:
                // A true result is taken as the end of the walk, and the length of the rest is
                // drawn afresh for each stop.
                if (AStarPathFindUtils.MovingToDestination(AStartObj!))
                {
                    Utils.SetAnimWalking(Anim, false);
                    CurActionStage = NPCCommonActionStage.Rest;
                    LastCheckActionTime = Time.time;
                    RandomWalkRestTime = Random.NextFloat(RestMin, RestMax);
                }
                break;
            case NPCCommonActionStage.Rest:
                if (Time.time - LastCheckActionTime >= RandomWalkRestTime) CurActionStage = NPCCommonActionStage.RandomWalk;
                break;
        }
    }

    /// <summary>A building front on a walkable cell, or null when none turned up in a few picks.</summary>
    private Vector2? UsableFront()
    {
        for (var i = 0; i < FrontTries; i++)
        {
            // Null means there is no building to choose from, so more tries would be pointless; a
            // blocked point only costs one try.
            if (GetRandomBuildingFront(Random) is not { } p) return null;
            // Without a path object there is no grid to ask, and the first point is accepted.
            if (AStartObj is null || AStartObj.grid.Grid!.IsWalkableAt(p)) return p;
        }
        return null;
    }

    /// <summary>A point 1 to 2 units below a random building (the pier left out) and up to 1 unit aside; null when
    /// the city has no such building.</summary>
    public static Vector2? GetRandomBuildingFront(GameRandom random, bool skipPeddlersAndHomes = false)
    {
        var buildings = GameObject.Find(GamePaths.Buildings);
        if (buildings is null)
        {
            NpcLog.Error("找不到MainCity/Buildings对象！");
            return null;
        }
        var list = new List<Transform>();
        for (var c = 0; c < buildings.transform.childCount; c++)
        {
            var child = buildings.transform.GetChild(c);
            var name = child.gameObject.name;
            if (name.EndsWith("Port", StringComparison.Ordinal)) continue;
            // With the flag set, peddlers are left out by the end of their name, restaurants and
            // homes by their tag.
            if (skipPeddlersAndHomes && (name.EndsWith("Peddler", StringComparison.Ordinal) ||
                child.gameObject.CompareTag("Restaurant") || child.gameObject.CompareTag("Home"))) continue;
            list.Add(child);
        }
        if (list.Count == 0)
        {
            NpcLog.Warn("没有找到符合条件的建筑！");
            return null;
        }
        var b = list[random.NextInt(0, list.Count)].position;
        // For a building at (10, 5), draws of 0.5 and 1.5 give the point (10.5, 3.5). The draws
        // come in the order building, x, y; changing it would change every walk that follows from
        // a seed.
        return new Vector2(b.X + random.NextFloat(-1f, 1f), b.Y - random.NextFloat(1f, 2f));
    }

    private static int StableSeed(string name)
    {
        // Computed by hand because .NET's own string hash differs from one run to the next. "A"
        // gives 17 * 31 + 65 = 592, an empty name 17, and long names wrap around without an
        // exception.
        var h = 17;
        foreach (var ch in name) h = unchecked(h * 31 + ch);
        return h;
    }

    private bool IsNearPlayer()
    {
        // With no player there is no one to be near, so the look stays hidden.
        if (Player is null) return false;
        // The distance copied in Start is used when positive; otherwise the street's current value
        // is read, or 0 without a street.
        var max = ShowOutLookMaxDistance > 0 ? ShowOutLookMaxDistance : STController?.DisactiveDistance ?? 0;
        var p = Player.transform.position;
        return Vector2.Distance(Position, new Vector2(p.X, p.Y)) <= max;
    }

    private void CheckOutLook()
    {
        if (MyOutLook is null) return;
        var near = IsNearPlayer();
        // Nothing to do unless the look has to change.
        if (MyOutLook.activeSelf == near) return;
        if (!near)
        {
            StopWalkingAnim();
            MyOutLook.SetActive(false);
        }
        else if (CurActionStage != NPCCommonActionStage.Idle)
        {
            // A walker in Idle is skipped, so one still at home stays invisible even when the
            // player stands beside it.
            MyOutLook.SetActive(true);
            ResumeWalking();
        }
    }

    /// <summary>
    /// Keeps the present Z, as only the position on the map changes.
    /// </summary>
    private void SetPosition(Vector2 p) => transform.position = new Vector3(p, transform.position.Z);

    public void StopWalkingInteractive()
    {
        // A second call must not save Interactiving as the stage to return to, or ResumeWalking
        // could never leave it.
        if (CurActionStage == NPCCommonActionStage.Interactiving) return;
        SavedActionStage = CurActionStage;
        CurActionStage = NPCCommonActionStage.Interactiving;
        Utils.SetAnimWalking(Anim, false);
    }

    /// <summary>
    /// Stops the animation only; stage and path are untouched, so a hidden walker keeps moving
    /// along its way.
    /// </summary>
    public void StopWalkingAnim() => Utils.SetAnimWalking(Anim, false);

    public void ResumeWalking()
    {
        // Restores the saved stage first, because the next test reads it: a walker interrupted on
        // its way gets its walking animation back, one interrupted at rest does not.
        if (CurActionStage == NPCCommonActionStage.Interactiving) CurActionStage = SavedActionStage;
        if (CurActionStage == NPCCommonActionStage.RandomWalking) Utils.SetAnimWalking(Anim, true);
    }

    public CharacterAnimator? getAnim() => Anim;

    public GameObject? getOutLook() => MyOutLook;
}
