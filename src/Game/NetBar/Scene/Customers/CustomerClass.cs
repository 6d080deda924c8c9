using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Player;

namespace Game.NetBar.Scene;

/// <summary>One customer's visit: arrive, queue, play, eat, pay and leave.</summary>
public class CustomerClass : Behaviour
{
    public float speed = 3f;
    public float PlayGameSpeed = 0.1f;
    public CustomerData data;
    public int CustomerIndex;
    public string? OutLookBack;
    public List<string?> TrashSpriteList = [];
    public GameObject? TrashTemplate;
    public GameObject? FireTemplate;
    public List<string?> BackOutLookList = [];
    public Vector2 InQueuePoint;
    public Vector2 PlayStationPoint;
    public Vector2 FirePoint;
    public GameObject? FoodObj;
    public Vector2 DoorPoint;
    public CustomerEnjoyNetStage EnjoyNetStage = CustomerEnjoyNetStage.EnterDoor;
    public CharacterAnimator? Anim;
    public CustomerManager? CMM;
    public EquipmentsManager? EQM;
    public NetBarsGamesManager? GMM;
    public NetBarsFoodManager? FDM;
    public GameObject? CustomerCanvas;
    public GameObject? FoodCanvas;
    public GameObject? WordCanvas;
    public GameObject? CustomerCanvasDebug;
    public Image? PlayGameProgressImage;
    public float PlayGameMaxProgress = 1f;
    public float PlayGameProgress;
    public bool HasGenCustomerEvent;
    public bool TurnArrived;
    public Vector2 InQueuePos;
    public Vector2 InQueuePosHead;
    public Vector2 TargetInQueuePos;
    public GameData gameData;
    public FoodData foodData;
    public WordData[] WordDataList = new WordData[4];
    public NetBarsGameControl? GameController;
    public bool HandlingEvents;
    public float EnjoyFoodProgress;
    public double foodRevenue;
    public double equipmentRevenue;
    public bool HasEnjoyFood;
    public bool DontEnjoyFood;
    public bool hasOrderFood;
    public GameObject? fire;
    public GameObject? OutLook;
    public GameObject? BackOutLook;

    /// <summary>Starts a visit.</summary>
    public void Reset() { }

    /// <summary>A free station was assigned to this customer.</summary>
    public void GettedStation(PsEquipmentData equip) { }

    /// <summary>Takes the food order.</summary>
    public void HasOrderedFood() { }

    /// <summary>The broken station was repaired: play goes on and the fire marker goes.</summary>
    public void HandlingEventOk() { }

    /// <summary>Walks to the door.</summary>
    public void LeaveNetBars() { }

    /// <summary>True when <paramref name="stage"/> is the current stage.</summary>
    public bool checkCurStage(CustomerEnjoyNetStage stage) => EnjoyNetStage == stage;

    /// <summary>True while no food has been ordered.</summary>
    public bool isOrderingFood() => !hasOrderFood;

    /// <summary>True while the station is broken.</summary>
    public bool isHandlingEvent() => HandlingEvents;
}
