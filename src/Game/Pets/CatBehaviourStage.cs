namespace Game.Pets;

/// <summary>Where an adopted cat is in its following.</summary>
public enum CatBehaviourStage
{
    NoStage, Idle, FollowMaster, EndStage,
}
