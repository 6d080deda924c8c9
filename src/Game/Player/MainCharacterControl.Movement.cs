using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Engine.Timing;
using Game.Core;
using Game.UI;
using Game.Vehicles;

namespace Game.Player;

// Walking, facing, the saved position, and the vehicle state that the spaces and scenes carry over.
public partial class MainCharacterControl
{
    public const string AnimIsWalking = "isWalking";
    public const string AnimRideBicycle = "rideBicycle";
    public const string AnimRideEBicycle = "rideEBicycle";
    public const string AnimIsInFishingSea = "isInFishingSea";
    public const string AnimIsFishing = "isFishing";
    public const string AnimRunning = "Running";
    public const string AnimRunningSpeed = "RunningSpeed";

    /// <summary>Walking speed in world units per second.</summary>
    public float Speed = 4f;
    /// <summary>1 when walking; the vehicle's factor when mounted.</summary>
    public float SpeedMultipiler = 1f;
    /// <summary>The last move had a non-zero vector.</summary>
    public bool IsMoving;
    /// <summary>The player is on the worn vehicle.</summary>
    public bool DrivingVehicles;
    public VehicelsTypeIdent VehicleType = VehicelsTypeIdent.NoType;
    /// <summary>Car rotate-view mode, mirrored in the record.</summary>
    public bool IsRotateCarView;
    /// <summary>The last vector given to <see cref="MoveTranslate"/>.</summary>
    public Vector2 MoveDistance;
    /// <summary>The walking outlook faces right (else left).</summary>
    public bool FacingRight;

    /// <summary>Mount the vehicle again when the next space or scene is entered.</summary>
    private bool _drivingVehiclesIntoScene;

    #region Movement

    /// <summary>One frame of movement by <paramref name="moveDistance"/> (the joystick or keyboard vector times
    /// the frame time): walks at the speed, blocked by solid colliders, facing where it goes. Nothing moves while
    /// a panel or mask is up.</summary>
    public bool Move(Vector2 moveDistance)
    {
        if (!float.IsFinite(moveDistance.X) || !float.IsFinite(moveDistance.Y)) moveDistance = Vector2.Zero;
        // While a panel or mask is up the movement keys belong to it: the player stops where it stands.
        if (FindMainUI()?.HoldsMovementKeys() == true || EngineContext.Current.Ui.IsModalPanelUp()) moveDistance = Vector2.Zero;
        if (moveDistance.Length() > 0)
        {
            MoveTowards(moveDistance);
            if (!IsMoving)
            {
                IsMoving = true;
                Anim?.SetBool(AnimIsWalking, !DrivingVehicles);
                SetVehicleAnimation(DrivingVehicles);
                SetPlayerVehicleAnimation(true);
            }
            MovingTowardsProces(moveDistance);
        }
        else if (IsMoving)
        {
            IsMoving = false;
            Anim?.SetBool(AnimIsWalking, false);
            SetVehicleAnimation(false);
            SetPlayerVehicleAnimation(false);
        }
        return true;
    }

    public bool Move(float dx, float dy) => Move(new Vector2(dx, dy));

    /// <summary>Moves toward position + v x speed by at most one frame's step, so a keyboard diagonal goes no
    /// farther than a straight move.</summary>
    public void MoveTowards(Vector2 moveDistance)
    {
        var speed = Speed * SpeedMultipiler;
        var from = GetPlayerPosition();
        var target = from + moveDistance * speed;
        var maxStep = Time.deltaTime * speed;
        var delta = target - from;
        var length = delta.Length();
        if (length > maxStep && length > 0) target = from + delta / length * maxStep;
        MoveBodyTo(target);
    }

    /// <summary>Translates by speed x vector (a mover the walking does not use).</summary>
    public void MoveTranslate(Vector2 moveDistance)
    {
        MoveDistance = moveDistance;
        MoveBodyTo(GetPlayerPosition() + moveDistance * Speed);
    }

    /// <summary>Moves the body by vector x speed x factor (a mover the walking does not use).</summary>
    public void MoveRigidBody(Vector2 moveDistance) => MoveBodyTo(GetPlayerPosition() + moveDistance * Speed * SpeedMultipiler);

    private void MoveBodyTo(Vector2 target)
    {
        if (Body is { } body && body) body.MovePosition(target);
        else transform.position = new Vector3(target, 0);
        if (transform.position.Z != 0) transform.position = transform.position with { Z = 0 };
    }

    /// <summary>The car's rotate view turns its top view toward the walk; then the outlook faces the walk.</summary>
    public void MovingTowardsProces(Vector2 moveDistance)
    {
        if (IsRotateCarView && CarOutLook is { } car && car)
        {
            car.transform.Find("UView")?.gameObject.SetActive(false);
            car.transform.Find("DView")?.gameObject.SetActive(false);
            if (car.transform.Find("VView") is { } vView)
            {
                vView.gameObject.SetActive(true);
                vView.localRotationZ = MathF.Atan2(moveDistance.X, -moveDistance.Y) * 180f / MathF.PI;
            }
        }
        SetPlayerHoriTowards(moveDistance.X > 0);
        SetOutlookHeading(moveDistance);
    }

    public void SetPlayerHoriTowards(bool turnRight)
    {
        if (VehicleType == VehicelsTypeIdent.Car && !IsRotateCarView && CarOutLook is { } car && car) SetOutlookTowards(car, turnRight);
        if (MyOutlook is { } outlook && outlook) SetOutlookTowards(outlook, turnRight);
        FacingRight = turnRight;
    }

    /// <summary>Turns an outlook right or left. The figures are drawn facing right, so facing left mirrors them;
    /// any tilt toward the walk is undone.</summary>
    public void SetOutlookTowards(GameObject outlook, bool turnRight)
    {
        outlook.transform.localRotationZ = 0;
        // Asked every frame of a walk: the list is kept, the pictures are looked up afresh.
        outlook.GetComponentsInChildren(includeInactive: true, _outlookSprites);
        foreach (var sr in _outlookSprites) sr.flipX = !turnRight;
        _outlookSprites.Clear();
    }

    private readonly List<SpriteRenderer> _outlookSprites = new();

    /// <summary>Seen from above, the walking figure also tilts to point where it walks (straight up or down
    /// included); the horizontal facing stays as set.</summary>
    private void SetOutlookHeading(Vector2 v)
    {
        if (MyOutlook is not { } outlook || !outlook || DrivingVehicles && VehicleType == VehicelsTypeIdent.Car) return;
        var angle = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
        if (!FacingRight) angle -= 180f;
        if (angle > 180f) angle -= 360f;
        if (angle <= -180f) angle += 360f;
        outlook.transform.localRotationZ = angle;
    }

    #endregion

    #region Position

    public Vector2 GetPlayerPosition()
    {
        var p = transform.position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Places the player at once (z = 0); the body's contacts follow.</summary>
    public void SetPlayerPosition(Vector2 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y))
        {
            PlayerLog.Warn($"SetPlayerPosition ignored a point that is not finite: ({Inv(position.X)}, {Inv(position.Y)})");
            return;
        }
        transform.position = new Vector3(position, 0);
        if (Body is { } body && body) body.position = position;
    }

    public void SetPlayerPosition(float x, float y) => SetPlayerPosition(new Vector2(x, y));

    /// <summary>Writes the position to "PlayerPosX" / "PlayerPosY"; the next creation places the player there.</summary>
    public void SavePlayerPos()
    {
        var p = GetPlayerPosition();
        PlayerPrefs.SetFloat(PlayerPrefKeys.PlayerPosX, p.X);
        PlayerPrefs.SetFloat(PlayerPrefKeys.PlayerPosY, p.Y);
        PlayerPrefs.Save();
    }

    #endregion

    #region Animation switches

    /// <summary>The rider flags: cleared, then the worn vehicle's flag set while <paramref name="run"/> and the
    /// player is on it (a dismounted player walking keeps both cleared, whatever kind of vehicle it last rode).</summary>
    public void SetPlayerVehicleAnimation(bool run)
    {
        if (Anim is not { } anim) return;
        anim.SetBool(AnimRideBicycle, false);
        anim.SetBool(AnimRideEBicycle, false);
        if (!run || !DrivingVehicles) return;
        if (VehicleType == VehicelsTypeIdent.EBicycle) anim.SetBool(AnimRideEBicycle, true);
        else if (VehicleType == VehicelsTypeIdent.Bicycle) anim.SetBool(AnimRideBicycle, true);
    }

    public void SetVehicleAnimation(bool run)
    {
        if (VehicleType is VehicelsTypeIdent.Bicycle or VehicelsTypeIdent.EBicycle)
        {
            VehicleAnim()?.SetBool(AnimRunning, run);
            return;
        }
        if (CarOutLook is { } car && car && car.activeSelf)
            car.GetComponent<CharacterAnimator>()?.SetBool(AnimRunning, run && !IsRotateCarView);
    }

    private CharacterAnimator? VehicleAnim() => Vehicle is { } v && v ? v.GetComponent<CharacterAnimator>() : null;

    public void EnterFishingBoat() => Anim?.SetBool(AnimIsInFishingSea, true);

    public void LeaveFishingBoat() => Anim?.SetBool(AnimIsInFishingSea, false);

    /// <summary>Shows the fishing rod and casts.</summary>
    public void StartFishing()
    {
        MyOutlook?.transform.Find("FishingRod")?.gameObject.SetActive(true);
        Anim?.SetBool(AnimIsFishing, true);
    }

    public void StopFishing()
    {
        MyOutlook?.transform.Find("FishingRod")?.gameObject.SetActive(false);
        Anim?.SetBool(AnimIsFishing, false);
    }

    #endregion

    #region Vehicles

    public VehicelsTypeIdent GetPlayerVehicleType() => VehicleType;

    public bool isDriving() => DrivingVehicles;

    public void SetDrivingVehiclesIntoScene() => _drivingVehiclesIntoScene = true;

    public void ClearDrivingVehiclesIntoScene() => _drivingVehiclesIntoScene = false;

    public bool CheckDrivingVehiclesIntoScene() => _drivingVehiclesIntoScene;

    /// <summary>Same as <see cref="CheckDrivingVehiclesIntoScene"/>.</summary>
    public bool DrivingVehiclesIntoScene() => _drivingVehiclesIntoScene;

    /// <summary>Remounts a vehicle carried into the city scene.</summary>
    public void VehicleProcess()
    {
        PlayerLog.Info("VehicleProcess");
        if (EngineContext.Current.Scenes.ActiveSceneName != UI.Kit.SceneNames.Main || !_drivingVehiclesIntoScene) return;
        _drivingVehiclesIntoScene = false;
        UseVehicle();
    }

    public void ResetSpeedMultipiler() => SpeedMultipiler = 1f;

    /// <summary>The worn vehicle's speed factor: the current car's, or the bicycle item's.</summary>
    public void SetVehicleSpeedMultipiler()
    {
        var part = Data.equipmentWearedList[VehiclePart];
        if (part.itemId == -1) return;
        var item = MyBag.getItemData(part.itemId);
        if (item is null) return;
        switch (item.type)
        {
            case Items.ItemTypeIdent.Car:
                VehicleType = VehicelsTypeIdent.Car;
                SpeedMultipiler = FindCarManager()?.GetCurrSpeedMultipiler() ?? 1f;
                break;
            case Items.ItemTypeIdent.Bicycle:
            case Items.ItemTypeIdent.EBicycle:
                VehicleType = item.type == Items.ItemTypeIdent.EBicycle ? VehicelsTypeIdent.EBicycle : VehicelsTypeIdent.Bicycle;
                SpeedMultipiler = item.speedMultipiler > 0 && float.IsFinite(item.speedMultipiler) ? item.speedMultipiler : 1f;
                SetVehicleAnimSpeed(SpeedMultipiler);
                break;
        }
    }

    public void SyncSpeedMultipiler() => SetVehicleSpeedMultipiler();

    /// <summary>The bicycle's pedalling speed: 1 up to a factor of 1.1, above it factor / 1.1 to three decimals.</summary>
    public void SetVehicleAnimSpeed(float speedMultipiler)
    {
        var speed = speedMultipiler <= 1.1f ? 1f : (float)Math.Round(speedMultipiler / 1.1f, 3, MidpointRounding.ToEven);
        VehicleAnim()?.SetFloat(AnimRunningSpeed, speed);
    }

    /// <summary>The HUD's vehicle button: false with nothing worn; else dismounts (true) or mounts (false).</summary>
    public bool ToggleVehicle()
    {
        if (Data.equipmentWearedList[VehiclePart].itemId == -1) return false;
        FindMainUI()?.PlayEffectSound(AudioClipIdent.RollOver1);
        if (DrivingVehicles)
        {
            GetOutVehicle();
            return true;
        }
        UseVehicle();
        return false;
    }

    /// <summary>Mounts the worn vehicle.</summary>
    public void UseVehicle()
    {
        IsRotateCarView = Data.state.isRotateCarView;
        var part = Data.equipmentWearedList[VehiclePart];
        if (part.itemId == -1) return;
        var type = MyBag.getItemData(part.itemId)?.type;
        if (type is Items.ItemTypeIdent.Bicycle or Items.ItemTypeIdent.EBicycle) Vehicle?.SetActive(true);
        else if (type == Items.ItemTypeIdent.Car)
        {
            MyOutlook?.SetActive(false);
            if (CarOutLook is { } car && car)
            {
                car.SetActive(true);
                PrepareCarView(car);
            }
        }
        DrivingVehicles = true;
        if (IsMoving)
        {
            SetVehicleAnimation(true);
            Anim?.SetBool(AnimIsWalking, false);
        }
        else SetVehicleAnimation(false);
        SetPlayerVehicleAnimation(IsMoving);
        SetVehicleSpeedMultipiler();
    }

    /// <summary>Gets off: the walking outlook shows, the factor is 1; the kind of vehicle is kept.</summary>
    public void GetOutVehicle()
    {
        MyOutlook?.SetActive(true);
        Vehicle?.SetActive(false);
        if (CarOutLook is { } car && car)
        {
            if (VehicleType == VehicelsTypeIdent.Car && IsRotateCarView)
                foreach (var view in CarViews) car.transform.Find(view)?.gameObject.SetActive(false);
            car.SetActive(false);
        }
        DrivingVehicles = false;
        if (IsMoving) Anim?.SetBool(AnimIsWalking, true);
        SetVehicleAnimation(false);
        SetPlayerVehicleAnimation(false);
        SpeedMultipiler = 1f;
    }

    private static readonly string[] CarViews = ["UView", "DView", "VView"];

    /// <summary>Rotate view shows only the turning top view, without the car's collider; else the side views.</summary>
    private void PrepareCarView(GameObject car)
    {
        if (car.GetComponent<Engine.Physics.BoxCollider2D>() is { } box) box.enabled = !IsRotateCarView;
        foreach (Transform child in Children(car.transform))
        {
            var isView = Array.IndexOf(CarViews, child.gameObject.name) >= 0;
            child.gameObject.SetActive(IsRotateCarView ? child.gameObject.name == "VView" : !isView);
        }
        PlayerLog.Info(IsRotateCarView ? "Rotate Car." : "No Rotate Car.");
    }

    private static IEnumerable<Transform> Children(Transform t)
    {
        for (var i = 0; i < t.childCount; i++) yield return t.GetChild(i);
    }

    public bool GetCarRotateMode() => IsRotateCarView;

    /// <summary>Sets the car view; the record keeps it with its next write.</summary>
    public void SetCarRotateMode(bool rotateMode)
    {
        IsRotateCarView = rotateMode;
        Data.state.isRotateCarView = rotateMode;
    }

    public void ToggleCarRotateMode() => SetCarRotateMode(!IsRotateCarView);

    /// <summary>Makes a car of the garage current and worn (part 6 the car item); it is mounted when the player
    /// next arrives in a space or the city. A negative id takes the car off; a car the car manager refuses changes
    /// nothing.</summary>
    public void SetCurrentCarByCarId(int carId)
    {
        if (carId < 0)
        {
            ClearCurrentCarState();
            return;
        }
        if (FindCarManager() is not { } cars || cars.TrySetCurrentCarByCarId(carId) != PlayerInteractiveStatusIdent.OK) return;
        Data.equipmentWearedList[VehiclePart].itemId = (int)Items.ItemIdent.Car;
        Data.equipmentWearedList[VehiclePart].label = CarLabel;
        SetVehicleSpeedMultipiler();
        ReplaceCarOutlook(active: false);
        if (CarOutLook is { } car)
            foreach (var view in CarViews) car.transform.Find(view)?.gameObject.SetActive(false);
        VehicleType = VehicelsTypeIdent.Car;
        _drivingVehiclesIntoScene = true;
        SaveData();
    }

    /// <summary>Takes the car off: walking again, no vehicle worn, no car outlook. Without any vehicle state it
    /// changes nothing and writes nothing.</summary>
    public void ClearCurrentCarState()
    {
        var part = Data.equipmentWearedList[VehiclePart];
        var hasCar = CarOutLook is { } c && c;
        if (part.itemId == -1 && VehicleType == VehicelsTypeIdent.NoType && !hasCar && !DrivingVehicles && !_drivingVehiclesIntoScene)
            return;
        MyOutlook?.SetActive(true);
        Vehicle?.SetActive(false);
        if (hasCar) GameObject.Destroy(CarOutLook!);
        CarOutLook = null;
        DrivingVehicles = false;
        _drivingVehiclesIntoScene = false;
        VehicleType = VehicelsTypeIdent.NoType;
        SpeedMultipiler = 1f;
        Data.equipmentWearedList[VehiclePart].itemId = -1;
        Data.equipmentWearedList[VehiclePart].label = NoVehicleLabel;
        SetPlayerVehicleAnimation(false);
        SaveData();
    }

    /// <summary>The car service of the current city scene: bound at creation and again at each entry into the
    /// city, since the player outlives the scene whose manager it first found.</summary>
    public CarManager? CarM;

    private CarManager? FindCarManager()
    {
        if (CarM is { } bound && bound) return bound;
        CarM = GameObject.Find(GamePaths.CarManager)?.GetComponent<CarManager>() ?? CarManager.Instance;
        return CarM is { } found && found ? found : null;
    }

    #endregion
}
