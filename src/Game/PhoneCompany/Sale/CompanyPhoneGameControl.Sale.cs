namespace Game.PhoneCompany;

// Phone sale: popularity rates and the sale record.
public partial class CompanyPhoneGameControl
{
    /// <summary>The average of the three departments' average abilities.</summary>
    public int CalcAllStaffAveAbi() => 0;

    /// <summary>The staff's popularity rate.</summary>
    public float CalcStaffAbiPopuAddRate() => 0f;

    /// <summary>The fame's popularity rate.</summary>
    public float CalcCompanyFamePopuAddRate() => 0f;

    /// <summary>The staff rate plus the fame rate.</summary>
    public float GetAllPopularityAddRate() => 0f;

    /// <summary>Whether a phone has been sold today.</summary>
    public bool CheckTodayHasSell() => false;

    /// <summary>Records a sale of a total score; saved.</summary>
    public void SellProduct(int totalScore) { }

    /// <summary>Whether a phone of a total score above 500 has been sold.</summary>
    public bool CheckHasSoldPhoneOver500Score() => false;
}
