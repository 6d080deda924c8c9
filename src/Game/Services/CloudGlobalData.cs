using Engine.Storage;

namespace Game.Services;

/// <summary>The cloud bookkeeping record ("CloudGlobalData_JsonPath.json"): the time of the last cloud save and
/// the redeem codes already used.</summary>
/// <remarks>Two owners write it (the cloud sync and the settings app): each starts from the file as it is and
/// changes only its own field.</remarks>
public sealed class CloudGlobalData : IFillMissing
{
    /// <summary>ISO 8601 round-trip text; empty before the first cloud save.</summary>
    public string lastSaveTime = "";
    public List<string> redeemedCodeList = new();

    public void FillMissing()
    {
        lastSaveTime ??= "";
        redeemedCodeList ??= new List<string>();
        redeemedCodeList.RemoveAll(c => c is null);
    }
}

/// <summary>The cloud file list: the save files that travel to the cloud.</summary>
public sealed class jdNConfigList : IFillMissing
{
    public List<string> jdNList = new();

    public void FillMissing()
    {
        jdNList ??= new List<string>();
        jdNList.RemoveAll(string.IsNullOrWhiteSpace);
    }
}
