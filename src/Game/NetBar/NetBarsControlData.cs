using Engine.Storage;
using Game.Core;

namespace Game.NetBar;

/// <summary>The net bar building's record, saved as "NetBarsControlData_JsonPath.json": the hired manager's source
/// and Jiangyu's level and experience.</summary>
public sealed class NetBarsControlData : IFillMissing
{
    /// <summary>The chosen manager source: 1 a passer-by, 2 Jiangyu.</summary>
    public int currNMSId = NetBarsControl.PasserBySource;

    /// <summary>Jiangyu's level, 0 to <see cref="NetBarsControl.MaxJiangyuLevel"/>.</summary>
    public int jiangyuLevel;

    /// <summary>Experience inside the current level; 0 once the level is at its top.</summary>
    public int jiangyuExp;

    public void FillMissing()
    {
        currNMSId = Ranges.Clamp(NetBarsControl.SaveName, nameof(currNMSId), currNMSId, NetBarsControl.PasserBySource, NetBarsControl.JiangyuSource);
        jiangyuLevel = Ranges.Clamp(NetBarsControl.SaveName, nameof(jiangyuLevel), jiangyuLevel, 0, NetBarsControl.MaxJiangyuLevel);
        if (jiangyuLevel >= NetBarsControl.MaxJiangyuLevel) jiangyuExp = 0;
        // Never a whole level's worth or more: the next payout would otherwise skip the level it lands in.
        jiangyuExp = Ranges.Clamp(NetBarsControl.SaveName, nameof(jiangyuExp), jiangyuExp, 0,
            Math.Max(0, NetBarsControl.ExpToNextLevel(jiangyuLevel) - 1));
    }
}
