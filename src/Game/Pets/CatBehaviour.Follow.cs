using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Core;
using Game.Housing;
using Game.Player;

namespace Game.Pets;

// Following the player, going home to a cat bed (or out of sight when the house is not built), coming out with
// the player, and hiding while the player drives.
public partial class CatBehaviour
{
    /// <summary>The following speed, in world units per second.</summary>
    public const float FollowSpeed = 2.8f;
    /// <summary>From this distance on the cat is put beside the player at once.</summary>
    public const float TeleportDistance = 10f;
    /// <summary>The following stops closer than this and starts again from <see cref="RestartDistance"/>.</summary>
    public const float StopDistance = 2f, RestartDistance = 3f;
    /// <summary>Where the cat is put beside the player: this far to the right.</summary>
    public const float TeleportOffset = 2f;
    /// <summary>Seconds between two accepted commands.</summary>
    public const float CommandInterval = 3f;
    /// <summary>How close to the bed point a sitting cat counts as already there.</summary>
    public const float AtBedDistance = 1f;

    public const string BedPointName = "CatBedPosition";

    private void Following()
    {
        if (Player is null) return;
        var distance = Vector2.Distance(Here, PlayerAt);
        switch (CurrStage)
        {
            case CatBehaviourStage.FollowMaster:
                if (distance >= TeleportDistance) BesidePlayer();
                // The picture faces right: turned when the player is to its left (or straight above or below).
                if (Utils.MoveTo(transform, Anim, FollowSpeed, PlayerAt, StopDistance, MyOutlook, true))
                    CurrStage = CatBehaviourStage.Idle;
                break;
            case CatBehaviourStage.Idle:
                if (distance >= RestartDistance) CurrStage = CatBehaviourStage.FollowMaster;
                break;
        }
    }

    /// <summary>Sends an adopted cat to the cat bed of <paramref name="houseId"/>; when that house is not built the
    /// cat waits out of sight until the player enters a house.</summary>
    public void GoHome(int houseId)
    {
        CatLog.Info("GoHome " + (ShelterIdent)houseId + "...................");
        if (!Data.hasBeenAdopted) return;
        if (SHM?.getHouseObj(houseId) is not { } house)
        {
            if (SecondSpace is not null) SetPosition(new Vector2(SecondSpace.transform.position.X, SecondSpace.transform.position.Y));
            CatBehaviourProcess = () => { };
            IsParked = true;
            Utils.SetAnimWalking(Anim, false);
            return;
        }
        var bed = house.transform.Find(BedPointName) ?? FindDeep(house.transform, BedPointName);
        var target = bed is null ? new Vector2(house.transform.position.X, house.transform.position.Y)
            : new Vector2(bed.position.X, bed.position.Y);
        if (IsInHome && Vector2.Distance(Here, target) < AtBedDistance) return;
        var playerHouse = PlayerHouse();
        if (playerHouse != 0 && playerHouse != houseId) return;
        IsInHome = true;
        IsParked = false;
        CatLog.Info($"catBedPos: ({target.X}, {target.Y})");
        SetPosition(target);
        if (MyOutlook is not null) MyOutlook.transform.localScale = new Vector3(MathF.Abs(MyOutlook.transform.localScale.X), MyOutlook.transform.localScale.Y, MyOutlook.transform.localScale.Z);
        CurrStage = CatBehaviourStage.EndStage;
        CatBehaviourProcess = () => { };
        Anim?.SetBool(SitFlag, true);
        Utils.SetAnimWalking(Anim, false);
    }

    private static Transform? FindDeep(Transform root, string name)
    {
        for (var i = 0; i < root.childCount; i++)
        {
            var c = root.GetChild(i);
            if (c.gameObject.name == name) return c;
            if (FindDeep(c, name) is { } found) return found;
        }
        return null;
    }

    /// <summary>The pet panel's send-home: to the house the player stands in (house 4 when none), then it keeps home.</summary>
    public void CatGoHome()
    {
        if (SHM is not null)
        {
            var house = PlayerHouse();
            GoHome(house != 0 ? house : (int)ShelterIdent.RichHouse1);
        }
        SetKeepHome(true);
    }

    /// <summary>The player comes out of a house: a cat that does not keep home comes along, beside the player.</summary>
    /// <remarks>A cat waiting out of sight (sent home while no house was built) comes out the same way once it no
    /// longer keeps home, so calling it from the city brings it to the player.</remarks>
    public void ExitToMainCity()
    {
        if (!Data.hasBeenAdopted || Data.keepHome || !(IsInHome || IsParked)) return;
        IsInHome = false;
        IsParked = false;
        Anim?.SetBool(SitFlag, false);
        BesidePlayer();
        CurrStage = CatBehaviourStage.FollowMaster;
        CatBehaviourProcess = Following;
    }

    /// <summary>While the player drives a car the cat is hidden and takes no taps; else it shows again.</summary>
    private void DrivingCheck()
    {
        if (Player is null || Player.VehicleType != VehicelsTypeIdent.Car) return;
        var shown = !Player.DrivingVehicles;
        MyOutlook?.SetActive(shown);
        if (!shown) transform.Find(CanvasName)?.gameObject.SetActive(false);
        foreach (var box in gameObject.GetComponents<BoxCollider2D>()) box.enabled = shown;
    }
}
