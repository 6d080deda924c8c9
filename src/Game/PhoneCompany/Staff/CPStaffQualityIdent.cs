/*
 * Numbers staff grades so they index tables; End means none.
 */
namespace Game.PhoneCompany;

/// <summary>A staff grade.</summary>
public enum CPStaffQualityIdent
{
    F = 0,
    E = 1,
    D = 2,
    C = 3,
    B = 4,
    A = 5,
    S = 6,
    End = 7,
}
