/*
 * Holds the slash-separated parent/child paths that scene lookups share. The hub resolves many of
 * them once, in Awake, so those objects must already exist under these names; a path that finds
 * nothing leaves that partner null.
 */
namespace Game.Core;

/// <summary>Scene paths the hub and its partners find each other by.</summary>
public static class GamePaths
{
    public const string GameController = "GameController";
    /// <summary>
    /// Looked up directly, as AdManager is, not through the hub's Component helper, so a missing
    /// object logs no warning.
    /// </summary>
    public const string TapTapManager = "TapTapManager";
    public const string AdManager = "AdManager";
    /// <summary>
    /// The child paths spell this prefix out as literals, so renaming the parent means editing each
    /// of them too; the same holds for the other parents here.
    /// </summary>
    public const string FixedManagers = "FixedManagers";
    public const string PlayerGuideManager = "FixedManagers/PlayerGuideManager";
    public const string BossAssetManager = "FixedManagers/BossAssetManager";
    public const string Managers = "Managers";
    public const string ShelterManager = "Managers/ShelterManager";
    public const string NPCManager = "Managers/NPCManager";
    public const string PetManager = "Managers/PetManager";
    public const string CarManager = "Managers/CarManager";
    public const string TaskManager = "Managers/TaskManager";
    public const string Player = "player";
    public const string PlayerPhone = "player/Phone";
    public const string MainUI = "MainUI";
    public const string MainCity = "MainCity";
    public const string Street = "MainCity/Street";
    public const string Buildings = "MainCity/Buildings";
    public const string SecondSpace = "SecondSpace";
    public const string CompanyVideoSpace = "SecondSpace/CompanyVideoSpace";
    public const string CompanyPhoneSpace = "SecondSpace/CompanyPhoneSpace";
    public const string ConvenienceStoreSpace = "SecondSpace/ConvenienceStoreSpace";
    public const string Automobile4SStoreSpace = "SecondSpace/Automobile4SStoreSpace";
    public const string UndParkerSpace = "SecondSpace/UndParkerSpace";
    public const string HospitalRoomSpace = "SecondSpace/HospitalRoomSpace";
    /// <summary>
    /// The hub expects a FishingGameControl here, whereas the store, UndParker and hospital spaces
    /// carry a SecondSpaceControl.
    /// </summary>
    public const string FishingSeaRegion = "SecondSpace/FishingSeaRegion";
    public const string MainCamera = "Main Camera";
    /// <summary>The follow camera of the scene.</summary>
    public const string CMMain = "CM Main";
    /// <summary>The player's child the follow camera tracks.</summary>
    public const string CameraFollowPoint = "CameraFollowPoint";
}
