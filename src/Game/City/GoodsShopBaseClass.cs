using Engine;
using Engine.Core;
using Game.Core.Interaction;
using Game.Items;
using Game.UI;

namespace Game.City;

/// <summary>A building that sells items of the catalogue through the buy-goods canvas. Its list and texts come
/// from its configuration file, else from the rows set on it, else from <see cref="GetGoodsList"/>; they are fixed
/// once, at creation.</summary>
public class GoodsShopBaseClass : InteractiveObject
{
    private static readonly Logger BuildingLog = Log.For("building");

    public const string GoodsButtonRootPath = "BackgroundImage/GoodBackImage";
    public const string GoodsButtonPathPrefix = "BackgroundImage/GoodBackImage/Button";

    public string PanelTitle = "";
    public string InteractiveText = "";
    public string DefaultDescOverride = "";
    public List<GoodsShopItemConfig?>? goodsConfigList = new();
    public ConfigTextAsset? goodsConfigTextAsset;

    public GoodsShopConfigFileData? runtimeConfigFileData;
    public List<GoodsShopItemConfig> resolvedGoodsConfigList = new();
    public string resolvedPanelTitle = "";
    public string resolvedInteractiveText = "";
    public string resolvedDefaultDescOverride = "";

    protected override void Awake()
    {
        ResolveRuntimeConfig();
        InteractiveCanvasInitFunc(ShowGoodsPanel);
        InitInteractiveText();
        OnAfterAwake();
    }

    protected virtual void OnAfterAwake() { }

    /// <summary>The code-side fallback item list; none by default.</summary>
    protected virtual ItemIdent[]? GetGoodsList() => null;

    /// <summary>The effect text of a goods button: the satiety and health changes.</summary>
    protected virtual string GetGoodsDesc(GoodsData data) => UIManager.MakeGoodsDataDesc(data);

    /// <summary>The put-on-at-once flag of the fallback list's items.</summary>
    protected virtual bool IsUsingImmediately(int itemId) => false;

    public void ResolveRuntimeConfig()
    {
        resolvedGoodsConfigList = ResolveGoodsConfigList();
        var file = runtimeConfigFileData;
        resolvedPanelTitle = ResolveConfigString(PanelTitle, file?.panelTitle);
        resolvedInteractiveText = ResolveConfigString(InteractiveText, file?.interactiveText);
        resolvedDefaultDescOverride = ResolveConfigString(DefaultDescOverride, file?.defaultDescOverride);
    }

    /// <summary>The file's value unless it is missing or empty, else the building's own.</summary>
    public static string ResolveConfigString(string inspectorValue, string? fileValue) =>
        string.IsNullOrEmpty(fileValue) ? inspectorValue : fileValue;

    private List<GoodsShopItemConfig> ResolveGoodsConfigList()
    {
        var result = new List<GoodsShopItemConfig>();
        runtimeConfigFileData = BuildingConfigFiles.Parse<GoodsShopConfigFileData>(goodsConfigTextAsset, message =>
            BuildingLog.Warn(gameObject.name + " parse goods shop config failed: " + goodsConfigTextAsset!.name + ", " + message));
        if (runtimeConfigFileData is not null)
        {
            FillValidConfigs(result, runtimeConfigFileData.goodsConfigList);
            if (result.Count > 0) return result;
            BuildingLog.Warn(gameObject.name + " use inspector config because file is invalid: " + goodsConfigTextAsset!.name + ".");
        }
        FillValidConfigs(result, goodsConfigList);
        if (result.Count > 0) return result;
        if (GetGoodsList() is { } ids)
            foreach (var id in ids)
                result.Add(new GoodsShopItemConfig { itemId = (int)id, isUsingImmediately = IsUsingImmediately((int)id), descOverride = "" });
        return result;
    }

    /// <summary>Empties <paramref name="target"/>, then appends each present row whose item is not the bound.</summary>
    public static void FillValidConfigs(List<GoodsShopItemConfig> target, List<GoodsShopItemConfig?>? source)
    {
        target.Clear();
        if (source is null) return;
        foreach (var row in source)
            if (row is not null && row.itemId != (int)ItemIdent.EndType) target.Add(row);
    }

    private void InitInteractiveText()
    {
        if (!string.IsNullOrEmpty(resolvedInteractiveText)) InteractiveTextSet(resolvedInteractiveText);
    }

    /// <summary>Fills and opens the buy-goods canvas; stops with a warning (opening nothing) when the canvas, its
    /// goods panel or every goods row is missing.</summary>
    public virtual void ShowGoodsPanel()
    {
        var canvas = MainUI?.GetCanvas(CanvasTypeIdent.CanvasBuyGoods);
        if (MainUI is null || canvas is null)
        {
            BuildingLog.Warn(gameObject.name + " ShowGoodsPanel failed: CanvasBuyGoods is null.");
            return;
        }
        var root = UIUtils.FindChild(canvas, GoodsButtonRootPath);
        if (root is null)
        {
            BuildingLog.Warn(gameObject.name + " ShowGoodsPanel failed: GoodBackImage not found.");
            return;
        }
        if (resolvedGoodsConfigList.Count == 0)
        {
            BuildingLog.Warn(gameObject.name + " ShowGoodsPanel failed: no valid goods config.");
            return;
        }
        MainUI.GoodsBuyCommonSet(canvas, resolvedPanelTitle, 1);
        var n = resolvedGoodsConfigList.Count;
        if (root.transform.childCount < n)
        {
            n = root.transform.childCount;
            BuildingLog.Warn(gameObject.name + " goods config count exceeds button count, truncated to " + n + ".");
        }
        for (var i = 0; i < n; i++) AddGoodsButton(canvas, i + 1, resolvedGoodsConfigList[i]);
        MainUI.ShowCanvas(CanvasTypeIdent.CanvasBuyGoods);
    }

    protected virtual void AddGoodsButton(GameObject canvas, int btIndex, int itemId)
    {
        if (MainUI is null) return;
        var offer = MainUI.SetGoodsShopBtData(itemId, IsUsingImmediately(itemId));
        MainUI.GoodsButtonSet(canvas, GoodsButtonPathPrefix + btIndex, offer, GetGoodsDesc(offer), 1);
    }

    protected virtual void AddGoodsButton(GameObject canvas, int btIndex, GoodsShopItemConfig row)
    {
        if (MainUI is null) return;
        var offer = MainUI.SetGoodsShopBtData(row.itemId, row.isUsingImmediately);
        MainUI.GoodsButtonSet(canvas, GoodsButtonPathPrefix + btIndex, offer, GetGoodsDesc(offer, row), 1);
    }

    /// <summary>The row's own text, else the shop's default override, else the computed effect text.</summary>
    protected virtual string GetGoodsDesc(GoodsData data, GoodsShopItemConfig row) =>
        !string.IsNullOrEmpty(row.descOverride) ? row.descOverride
        : !string.IsNullOrEmpty(resolvedDefaultDescOverride) ? resolvedDefaultDescOverride
        : GetGoodsDesc(data);
}
