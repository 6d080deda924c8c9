using System.Numerics;

namespace Game.VideoCompany.Record;

/// <summary>Fixed placements of the company's interior.</summary>
public static class CompanyVideoConfig
{
    /// <summary>Local position, under the company object, of the body of floor 2.</summary>
    public static readonly Vector3 Floor2Placement = new(-450, 200, 0);
}
