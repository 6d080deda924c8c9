/*
 * Holds one staff member's row by value; StaffClass.AssignJob copies its numbers, so later changes
 * reach a working figure only on reassignment.
 */
namespace Game.NetBar.Scene;

/// <summary>One staff member: texts, look, price and abilities.</summary>
public struct StaffData
{
    public int staffId;
    public string? name;
    public string? description;
    public string? descriptionCustomize;
    public string? outLookString;
    public string? picture;
    public double salary;
    public double unlockMoney;
    public float speed;
    public float machFixTime;
    public float orderFoodTime;
    public float cleanTime;
    /// <summary>
    /// Seconds counted from assignment or the last promotion's end, so the first promotion waits
    /// too.
    /// </summary>
    public float promoteCoolDownTime;
    public int promotePopularAdd;
    public bool unlocked;
}
