using Engine.Core;
using Game.Core;

namespace Game.Minigames;

/// <summary>The fishing sea on "SecondSpace/FishingSeaRegion".</summary>
public partial class FishingGameControl : SecondSpaceControl
{
    /// <summary>The sea spans x -625..-575 and y 475..525.</summary>
    public override bool CheckIfPlayerIn(float x, float y) => x >= -625 && x <= -575 && y >= 475 && y <= 525;

    public void cleanADRepVCnt() { }

    public void ForceCleanTransQuota() { }
}
