using System.Numerics;
using Engine.Core;
using Game.Player;

namespace Game.NetBar.Scene;

/// <summary>A staff figure doing its job: the manager, cleaner and promoter state machines.</summary>
public class StaffClass : Behaviour
{
    public List<string?> AnimList = [];
    public StaffData data;
    public NetBarsJobIdent CurJob = NetBarsJobIdent.NoJob;
    public float speed = 3f;
    public NetBarsGameControl? GameController;
    public CustomerManager? CMM;
    public CharacterAnimator? Anim;
    public Delegate_Working? Working;
    public Work[] WorkList = new Work[4];
    public int CurWorkingStage = 1;
    public Vector2 TarPos;
    public float LastCheckOrderFoodTime;
    public float LastPromoteTime;
    public GameObject? StaffCanvas;
    public GameObject? StaffCanvasDebug;
    public CustomerClass? ServingCustomer;
    public int CurEvent;
    public float WorkingProgress;
    public float WorkingTime = 1f;
    public float MaxOrderFoodTime = 1f;
    public float MaxFixEquipmentTime = 1f;
    public float MaxCleanTime = 1f;
    public float PromoteCoolDown;
    public int PromotePopularAdd;
    public TrashControl? CurTrash;
    public float MaxPromoteTime = 5f;
    public GameObject? OutLook;

    /// <summary>Sets the figure's look.</summary>
    public void Reset() { }

    /// <summary>Starts a job at its first stage.</summary>
    public void AssignJob(NetBarsJobIdent job) { }

    /// <summary>Receiver of "CustomerOrderFood": logs the position.</summary>
    public void CustomerOrderFood(Vector3 customerPos) { }
}
