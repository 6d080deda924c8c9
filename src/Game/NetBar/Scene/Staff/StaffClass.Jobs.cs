using System.Numerics;
using Engine.Core;
using Engine.Timing;

using P = Game.NetBar.Scene.NetBarsScenePaths;

namespace Game.NetBar.Scene;

// The three jobs' machines, one step a frame.
public partial class StaffClass
{
    #region Manager

    /// <summary>The manager: repairs broken stations first, then takes food orders; it stays where its last task ended.</summary>
    public void NetManageWorking()
    {
        switch ((NetManageWorkingStage)CurWorkingStage)
        {
            case NetManageWorkingStage.Waiting: ManagerWaiting(); break;
            case NetManageWorkingStage.GoingToCustomer:
                if (OrderGone()) { StopWalking(); CurWorkingStage = 1; break; }
                if (!MoveTo(TarPos)) break;
                StartTask(OrderingText, MaxOrderFoodTime);
                CurWorkingStage = (int)NetManageWorkingStage.OrderingFoodForCustomer;
                break;
            case NetManageWorkingStage.OrderingFoodForCustomer:
                if (OrderGone()) { HideBubble(); CurWorkingStage = 1; break; }
                if (RunTask()) CurWorkingStage = (int)NetManageWorkingStage.OrderFoodEnd;
                break;
            case NetManageWorkingStage.OrderFoodEnd:
                HideBubble();
                ServingCustomer?.HasOrderedFood();
                ServingCustomer = null;
                CurWorkingStage = 1;
                break;
            case NetManageWorkingStage.GoingToDamageEquipment:
                if (RepairGone()) { StopWalking(); CurWorkingStage = 1; break; }
                if (!MoveTo(TarPos)) break;
                StartTask(FixingText, MaxFixEquipmentTime);
                CurWorkingStage = (int)NetManageWorkingStage.FixDamageEquipment;
                break;
            case NetManageWorkingStage.FixDamageEquipment:
                if (RepairGone()) { HideBubble(); CurWorkingStage = 1; break; }
                if (!RunTask()) break;
                NetBarsMessages.Send(GameController?.gameObject ?? GameObject.Find(P.GameController), "EventHandled");
                HideBubble();
                ServingCustomer = null;
                CurWorkingStage = 1;
                break;
        }
    }

    private void ManagerWaiting()
    {
        CurEvent = CMM?.hasEventOccur() ?? 0;
        if (CurEvent == 0) return;
        ServingCustomer = CurEvent == 2 ? CMM!.getDamageEquipmentCustomer() : CMM!.getOrderingFoodCustomer(Position);
        if (!IsHere(ServingCustomer))
        {
            ServingCustomer = null;
            StaffLog.Info("GetCustomerData failed.");
            return;
        }
        TarPos = BesideCustomer(ServingCustomer!);
        CurWorkingStage = CurEvent == 2 ? (int)NetManageWorkingStage.GoingToDamageEquipment : (int)NetManageWorkingStage.GoingToCustomer;
    }

    private static bool IsHere(CustomerClass? c) => c is not null && c && c.gameObject.activeInHierarchy;

    /// <summary>The order walked to is no longer there: the customer left, was served, or stopped playing.</summary>
    private bool OrderGone() =>
        !IsHere(ServingCustomer) || ServingCustomer!.hasOrderFood || !ServingCustomer.checkCurStage(CustomerEnjoyNetStage.EnjoyingNet);

    /// <summary>The station walked to is no longer broken (the player repaired it first) or its customer left.</summary>
    private bool RepairGone() => !IsHere(ServingCustomer) || !ServingCustomer!.isHandlingEvent();

    #endregion

    #region Cleaner

    /// <summary>The cleaner: walks to the first trash piece not yet picked and picks it up.</summary>
    public void CleanWorking()
    {
        switch ((CleanWorkingStage)CurWorkingStage)
        {
            case CleanWorkingStage.Waiting:
                if (FirstTrash() is not { } trash) break;
                CurTrash = trash;
                var p = trash.transform.position;
                TarPos = new Vector2(p.X, p.Y) + new Vector2(2.4f, -0.3f);
                CurWorkingStage = (int)CleanWorkingStage.GoingToTrash;
                break;
            case CleanWorkingStage.GoingToTrash:
                if (!MoveTo(TarPos)) break;
                TurnForward(true);
                StartTask(CleaningText, MaxCleanTime);
                CurWorkingStage = (int)CleanWorkingStage.DoCleanWork;
                break;
            case CleanWorkingStage.DoCleanWork:
                if (!RunTask()) break;
                // A piece picked meanwhile (or already gone) is no fault: a second pick-up does nothing.
                if (CurTrash is { } t && t) t.PickUp();
                CurTrash = null;
                HideBubble();
                CurWorkingStage = 1;
                break;
        }
    }

    private static TrashControl? FirstTrash()
    {
        foreach (var go in GameObject.FindGameObjectsWithTag(TrashControl.PickableTag))
            if (go.activeInHierarchy && go.GetComponent<TrashControl>() is { } t && !t.hasPickUped()) return t;
        return null;
    }

    #endregion

    #region Promoter

    /// <summary>The promoter: a promotion of <see cref="MaxPromoteTime"/> seconds after each pause.</summary>
    public void PromoteWorking()
    {
        switch ((PromoteWorkingStage)CurWorkingStage)
        {
            case PromoteWorkingStage.Reset:
                if (Time.time - LastPromoteTime < PromoteCoolDown) break;
                StartTask(PromotingText, MaxPromoteTime);
                GameController?.Promote(PromotePopularAdd, false);
                _promoting = true;
                LastPromoteTime = Time.time;
                CurWorkingStage = (int)PromoteWorkingStage.DoPromoteWork;
                break;
            case PromoteWorkingStage.DoPromoteWork:
                if (!RunTask()) break;
                HideBubble();
                EndPromotion();
                LastPromoteTime = Time.time;
                CurWorkingStage = 1;
                break;
        }
    }

    /// <summary>Lets the promotion popularity fall again; also when the promoter is taken off mid-promotion, so it
    /// never stays held.</summary>
    private void EndPromotion()
    {
        if (!_promoting) return;
        _promoting = false;
        if (GameController is { } g && g) g.StaffPromoteEnd();
    }

    #endregion
}
