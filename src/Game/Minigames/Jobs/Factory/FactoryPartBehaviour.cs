using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;

namespace Game.Minigames.Jobs.Factory;

/// <summary>A part on the conveyor: rides from the spawn point to stop 1, waits there until that station has
/// finished it, rides on to the next stop, and after stop 5 rides to stop 6 and goes back to the pool.</summary>
public class FactoryPartBehaviour : Behaviour
{
    public float speed = 5f;
    /// <summary>Part pictures by part type 1..6 (cell 0 unused).</summary>
    public string[] PartsList = ["", "", "", "", "", "", ""];
    public int PartType;
    public Vector2[] StopPointList = new Vector2[7];
    public int CurrentStage = 1;
    public CurrentPartProcessStage ProcessStage = CurrentPartProcessStage.MovingToWorker;
    public FactoryGameControl? FactoryGameController;
    public GameObject? PartObj;

    protected override void Awake()
    {
        FactoryGameController = GameObject.Find(JobPaths.GameController)?.GetComponent<FactoryGameControl>();
        var y = transform.position.Y;
        StopPointList = [.. FactoryPaths.StopX.Select(x => new Vector2(x, y))];
        PartType = GameRandom.Range(1, 7);
        ShowPicture();
    }

    protected override void Update()
    {
        switch (ProcessStage)
        {
            case CurrentPartProcessStage.Destroying:
                FactoryGameController?.DestroyParts(gameObject);
                ProcessStage = CurrentPartProcessStage.NoStage;
                break;
            case CurrentPartProcessStage.Processing:
                if (CurrentStage >= 6) ProcessStage = CurrentPartProcessStage.Destroying;
                break;
            case CurrentPartProcessStage.MovingToWorker:
                if (MoveTo(StopPointList[Math.Clamp(CurrentStage, 0, StopPointList.Length - 1)])) ProcessStage = CurrentPartProcessStage.Processing;
                break;
        }
    }

    /// <summary>Back on the line from the start, as a new part of a new type.</summary>
    public void reset()
    {
        CurrentStage = 1;
        ProcessStage = CurrentPartProcessStage.MovingToWorker;
        PartType = GameRandom.Range(1, 7);
        ShowPicture();
    }

    private void ShowPicture()
    {
        if (PartObj is not null) GameObject.Destroy(PartObj);
        PartObj = new GameObject("PartPicture");
        PartObj.transform.SetParent(transform, false);
        var sr = PartObj.AddComponent<SpriteRenderer>();
        sr.sprite = PartsList[Math.Clamp(PartType, 0, PartsList.Length - 1)];
        sr.size = new Vector2(1.1f, 1.1f);
        sr.sortingOrder = 6;
    }

    /// <summary>True once within 0.1 of the target; else a step toward it at the speed, never past it.</summary>
    public bool MoveTo(Vector2 TargetPos)
    {
        var at = new Vector2(transform.position.X, transform.position.Y);
        var to = TargetPos - at;
        if (to.Length() < 0.1f) return true;
        var step = speed * Time.deltaTime;
        var next = to.Length() <= step ? TargetPos : at + Vector2.Normalize(to) * step;
        transform.position = new Vector3(next, transform.position.Z);
        return false;
    }

    public int getPartType() => PartType;

    /// <summary>Finished at this station: on to the next stop, or off the line after the last.</summary>
    public bool processEnd()
    {
        CurrentStage += 1;
        ProcessStage = CurrentStage < 7 ? CurrentPartProcessStage.MovingToWorker : CurrentPartProcessStage.Destroying;
        return true;
    }
}
