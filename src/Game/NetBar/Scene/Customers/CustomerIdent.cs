/*
 * Numbers the customer looks 1 to 5, between a none value and an end value.
 */
namespace Game.NetBar.Scene;

/// <summary>The customers' looks.</summary>
public enum CustomerIdent
{
    NoCustomer = 0,
    Jingshenxiaohuo = 1,
    Tomo = 2,
    Azhen = 3,
    NPC_Man1 = 4,
    NPC_Woman1 = 5,
    EndCustomer = 6,
}
