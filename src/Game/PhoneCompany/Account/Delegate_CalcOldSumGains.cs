namespace Game.PhoneCompany;

/// <summary>The money change over a number of days.</summary>
public delegate double Delegate_CalcOldSumGains(int gainsDayNum);
