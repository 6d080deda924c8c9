using Game.Core.Interaction;

namespace Game.VideoCompany.Building;

/// <summary>A floor's way out: its "离开" button opens the floor panel of the company it stands in.</summary>
public class CVFloorExitPoint : InteractiveObject
{
}
