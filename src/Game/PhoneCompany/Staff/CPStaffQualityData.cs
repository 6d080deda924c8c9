namespace Game.PhoneCompany;

/// <summary>A staff grade's salary and ability ranges.</summary>
public readonly record struct CPStaffQualityData(int quality, int minSalary, int maxSalary, int minAbility, int maxAbility);
