using Engine.Storage;

namespace Game.Services;

/// <summary>The preference snapshot file: one item per exported key.</summary>
public sealed class PlayerPrefsExportData : IFillMissing
{
    public string exportTime = "";
    public List<PlayerPrefsExportItem> itemList = new();

    public void FillMissing()
    {
        exportTime ??= "";
        itemList ??= new List<PlayerPrefsExportItem>();
        itemList.RemoveAll(i => i is null);
        foreach (var i in itemList) i.FillMissing();
    }
}

/// <summary>One preference key of the snapshot, with all three value fields.</summary>
public sealed class PlayerPrefsExportItem
{
    public string key = "";
    public string valueType = "";
    public bool exists;
    public int intValue;
    public float floatValue;
    public string stringValue = "";

    public void FillMissing()
    {
        key ??= "";
        valueType ??= "";
        stringValue ??= "";
    }
}
