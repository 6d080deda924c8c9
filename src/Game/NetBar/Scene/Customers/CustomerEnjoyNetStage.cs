/*
 * Numbers the steps of a customer's visit in ascending order, from coming in at the door (0) to
 * leaving the net bar (13).
 */
namespace Game.NetBar.Scene;

/// <summary>The stages of a customer's visit.</summary>
public enum CustomerEnjoyNetStage
{
    EnterDoor = 0,
    ReachingGetNetPonit = 1,
    ReachGetNetPoint = 2,
    WaitingToReachFrontDesk = 3,
    ReachingFrontDesk = 4,
    GettingPlayStation = 5,
    MoveForwardInQueue = 6,
    GettedFreeStation = 7,
    ReachPlayStationPointFront = 8,
    ReachPlayStationPoint = 9,
    EnjoyingNet = 10,
    EnjoyEnd = 11,
    GoingToDoor = 12,
    ExitNetBars = 13,
}
