using Engine.Core;

namespace Game.UI;

// The canvas table and the canvas stack: entering a table canvas shows the mask, hides the current canvas onto the
// stack and runs the entry's builder; going back shows the canvas beneath as it was left.
public partial class UIManager
{
    #region Table

    private void FillCanvasTable()
    {
        for (var id = 0; id < CanvasList.Length; id++)
        {
            var entry = new CanvasData { id = id, InitCanvas = null };
            if (CanvasTable.Rows[id] is { } objName)
            {
                entry.canvas = Child(objName);
                if (entry.canvas is null) UiLog.Warn($"canvas \"{objName}\" of id {(CanvasTypeIdent)id} is missing under MainUI");
            }
            CanvasList[id] = entry;
        }
        RegisterOwnBuilders();
    }

    /// <summary>The builders of the UI's own canvases; other subsystems register theirs when their components wake.</summary>
    private void RegisterOwnBuilders()
    {
        Builder(CanvasTypeIdent.ResetPlayer, CanvasResetPlayerUpdate);
        Builder(CanvasTypeIdent.SyncCloud, CanvasSyncCloudUpdate);
        Builder(CanvasTypeIdent.CanvasFeedCat, CanvasFeedCatUpdate);
        Builder(CanvasTypeIdent.CanvasCompanyVideo, CanvasCompanyVideoUpdate);
        Builder(CanvasTypeIdent.CanvasCompanyVideoBoss, CanvasCompanyVideoBossUpdate);
        Builder(CanvasTypeIdent.CanvasTrashSell, CanvasTrashSellUpdate);
        Builder(CanvasTypeIdent.CanvasCompanyVideoShow, CanvasCompanyVideoShow);
        Builder(CanvasTypeIdent.CanvasRestaurant, CanvasRestaurantUpdate);
        Builder(CanvasTypeIdent.CanvasFriedRicePeddler, CanvasFriedRicePeddlerUpdate);
        Builder(CanvasTypeIdent.CanvasBicycleShop, CanvasBicycleShopUpdate);
        Builder(CanvasTypeIdent.CanvasBicycleShopBuy, CanvasBicycleShopBuyUpdate);
        Builder(CanvasTypeIdent.CanvasClothShop, CanvasClothShopUpdate);
        Builder(CanvasTypeIdent.CanvasClothShopBuy, CanvasClothShopBuyUpdate);
        Builder(CanvasTypeIdent.CanvasBarberShop, CanvasBarberShopUpdate);
        Builder(CanvasTypeIdent.CanvasBarberShopBuy, CanvasBarberShopBuyUpdate);
        Builder(CanvasTypeIdent.CanvasFaceLiftShop, CanvasFaceLiftShopUpdate);
        Builder(CanvasTypeIdent.CanvasFaceLiftShopBuy, CanvasFaceLiftShopBuyUpdate);
        Builder(CanvasTypeIdent.CanvasFriedChickenShop, CanvasFriedChickenShopUpdate);
        Builder(CanvasTypeIdent.CanvasFriedChickenShopBuy, CanvasFriedChickenShopBuyUpdate);
        Builder(CanvasTypeIdent.CanvasHospitalBuy, CanvasHospitalBuyUpdate);
        Builder(CanvasTypeIdent.CanvasPetShop, CanvasPetShopUpdate);
        Builder(CanvasTypeIdent.CanvasPetShopBuy, CanvasPetShopBuyUpdate);
        Builder(CanvasTypeIdent.CanvasLiangPiShop, CanvasLiangPiShopUpdate);
        Builder(CanvasTypeIdent.CanvasConvenienceStore, CanvasConvenienceStoreUpdate);
        Builder(CanvasTypeIdent.CanvasJiaMingHYZE, CanvasJiaminHYZEShopUpdate);
        Builder(CanvasTypeIdent.CanvasSportEquipment, CanvasSportEquipmentUpdate);
        Builder(CanvasTypeIdent.CanvasElectricBicycleShop, CanvasElectricBicycleShopUpdate);
        Builder(CanvasTypeIdent.CanvasElectricBicycleShopBuy, CanvasElectricBicycleShopBuyUpdate);
        Builder(CanvasTypeIdent.CanvasLambSkewersPeddler, CanvasLambSkewersPeddlerUpdate);
        Builder(CanvasTypeIdent.CanvasPlayerBag, CanvasPlayerBagUpdate);
        Builder(CanvasTypeIdent.CanvasCharacterBoard, CanvasCharacterBoardUpdate);
        Builder(CanvasTypeIdent.CanvasPlayerPhone, CanvasPhoneUpdate);
        Builder(CanvasTypeIdent.CanvasBasketballCourt, CanvasBasketBallCourtUpdate);
        Builder(CanvasTypeIdent.CanvasVolleyBallCourt, CanvasVolleyBallCourtUpdate);
        Builder(CanvasTypeIdent.CanvasBadMintonCourt, CanvasBadMintonCourtUpdate);
        Builder(CanvasTypeIdent.CanvasPingPangCourt, CanvasPingPangCourtUpdate);
        Builder(CanvasTypeIdent.CanvasBuildingSite, CanvasBuildingSiteUpdate);
        Builder(CanvasTypeIdent.CanvasFactory, CanvasFactoryUpdate);
        Builder(CanvasTypeIdent.CanvasHospital, CanvasHospitalUpdate);
        Builder(CanvasTypeIdent.CanvasGymShop, CanvasGymShopUpdate);
        Builder(CanvasTypeIdent.CanvasGymBuyCard, CanvasGymBuyCardUpdate);
        Builder(CanvasTypeIdent.CanvasRegalCommunity, CanvasRegalCommunityUpdate);
        Builder(CanvasTypeIdent.CanvasRegalCommunityRent, CanvasRegalCommunityRentUpdate);
        Builder(CanvasTypeIdent.CanvasRegalCommunityBuy, CanvasRegalCommunityBuyUpdate);
        Initialiser(CanvasTypeIdent.CanvasInfo3, CanvasInfo3Init);
        Initialiser(CanvasTypeIdent.CanvasInfo5, CanvasInfo5Init);
        Initialiser(CanvasTypeIdent.CanvasInfo6, CanvasInfo6Init);
        Initialiser(CanvasTypeIdent.CanvasInfo8, CanvasInfo8Init);
        Initialiser(CanvasTypeIdent.CanvasSelect2, CanvasSelect2Init);
        Initialiser(CanvasTypeIdent.CanvasSelect6, CanvasSelect6Init);
        Initialiser(CanvasTypeIdent.CanvasList3, CanvasList3Init);
    }

    private void Builder(CanvasTypeIdent id, Delegate_UpdateCanvas build) => CanvasList[(int)id].UpdateCanvas = build;

    private void Initialiser(CanvasTypeIdent id, Delegate_InitCanvas init) => CanvasList[(int)id].InitCanvas = init;

    private void FillTemplates()
    {
        var holder = Child(UiPaths.Templates);
        foreach (var id in CanvasTable.TemplateIds)
        {
            var template = UIUtils.FindChild(holder, id.ToString());
            if (template is null) UiLog.Warn($"canvas template {id} is missing under MainUI/{UiPaths.Templates}");
            CanvasPrefabList[(int)id] = template;
        }
    }

    /// <summary>Makes <paramref name="updateFunc"/> the builder of an id. True when the entry has a canvas object;
    /// otherwise nothing changes. A later registration for the same id replaces the earlier one.</summary>
    public bool CanvasListRegister(CanvasTypeIdent canvasId, Delegate_UpdateCanvas updateFunc)
    {
        EnsureCreated();
        if (!InTable(canvasId) || !EngineObject.IsAlive(CanvasList[(int)canvasId].canvas)) return false;
        CanvasList[(int)canvasId].UpdateCanvas = updateFunc;
        return true;
    }

    /// <summary>False for the two bounds, true for every id between them.</summary>
    public bool CheckCanvasType(CanvasTypeIdent type) => type != CanvasTypeIdent.NoCanvas && type != CanvasTypeIdent.EndCanvasType;

    // Ids outside the table would index past it; they are refused like the bounds.
    private static bool InTable(CanvasTypeIdent type) => type > CanvasTypeIdent.NoCanvas && type < CanvasTypeIdent.EndCanvasType;

    public GameObject? GetCanvas(CanvasTypeIdent type) => InTable(type) ? CanvasList[(int)type].canvas : null;

    public GameObject? GetCanvasPrefab(CanvasTypeIdent type) =>
        type >= 0 && (int)type < CanvasPrefabList.Length ? CanvasPrefabList[(int)type] : null;

    public GameObject? GetPrivCanvas() => PrivCanvas;

    /// <summary>Whether the entry's canvas is shown in the scene (its own flag and all its parents').</summary>
    public bool CheckCanvasActive(CanvasTypeIdent type) => GetCanvas(type) is { activeInHierarchy: true };

    #endregion

    #region Navigation

    /// <summary>Enters the canvas of <paramref name="type"/>; always answers true, also when the id was refused.</summary>
    public bool ShowCanvas(CanvasTypeIdent type)
    {
        EnterCanvas(type);
        return true;
    }

    /// <summary>Answers the entry's canvas object, then enters it; <paramref name="needObj"/> has no effect.</summary>
    public GameObject? ShowCanvas(CanvasTypeIdent type, bool needObj)
    {
        var canvas = GetCanvas(type);
        EnterCanvas(type);
        return canvas;
    }

    /// <summary>Enters the canvas while the current one stays visible beneath it (a dialog over a menu).</summary>
    public bool ShowCanvasNoHide(CanvasTypeIdent type) => EnterCanvasNoHide(type);

    public bool EnterCanvas(CanvasTypeIdent type) => Enter(type, hideCurrent: true);

    public bool EnterCanvasNoHide(CanvasTypeIdent type) => Enter(type, hideCurrent: false);

    private bool Enter(CanvasTypeIdent type, bool hideCurrent)
    {
        if (!InTable(type)) return false;
        var entry = CanvasList[(int)type];
        // An id without a canvas object has nothing to show; entering it would leave the mask up over nothing.
        if (!EngineObject.IsAlive(entry.canvas))
        {
            UiLog.Warn($"canvas id {type} has no canvas object; not entered");
            return false;
        }
        CanvasMask?.SetActive(true);
        if (EngineObject.IsAlive(CurrentCanvas))
        {
            if (hideCurrent) CurrentCanvas.SetActive(false);
            CanvasStack.Push(CurrentCanvas);
        }
        CurrentCanvas = entry.canvas;
        CurrentCanvas.SetActive(true);
        entry.UpdateCanvas?.Invoke(entry.canvas);
        if (EngineObject.IsAlive(entry.canvas)) EnsureWayOut(entry.canvas);
        return true;
    }

    /// <summary>Shows and builds the entry's canvas as the current one, without mask, stack or id check.</summary>
    public void ShowCanvasNoCheck(CanvasTypeIdent type)
    {
        if (type < 0 || type >= CanvasTypeIdent.EndCanvasType) return;
        var entry = CanvasList[(int)type];
        CurrentCanvas = entry.canvas;
        CurrentCanvas?.SetActive(true);
        if (EngineObject.IsAlive(entry.canvas)) entry.UpdateCanvas?.Invoke(entry.canvas);
    }

    /// <summary>Back one step: the current canvas hides and the one beneath shows again as it was left (not rebuilt).
    /// With nothing beneath, the mask hides too.</summary>
    public void ReturnCanvas()
    {
        if (!EngineObject.IsAlive(CurrentCanvas)) return;
        CurrentCanvas.SetActive(false);
        GameObject? previous = null;
        while (CanvasStack.Count > 0 && previous is null)
        {
            var popped = CanvasStack.Pop();
            if (EngineObject.IsAlive(popped)) previous = popped;
        }
        if (previous is not null) previous.SetActive(true);
        else CanvasMask?.SetActive(false);
        CurrentCanvas = previous;
    }

    public void ReturnToLastCanvas() => ReturnCanvas();

    /// <summary>Closes the current canvas and every canvas beneath it, and the mask (unless a story event plays).
    /// False, changing nothing, when no canvas is open.</summary>
    public bool CloseAllCanvas()
    {
        if (!EngineObject.IsAlive(CurrentCanvas))
        {
            CurrentCanvas = null;
            return false;
        }
        UiLog.Info("CloseAllCanvas - CurrentCanas: " + CurrentCanvas.name);
        CurrentCanvas.SetActive(false);
        CurrentCanvas = null;
        UiLog.Info("CanvasStack.count: " + CanvasStack.Count);
        CanvasStackPopHideAll();
        if (!eventPlaying) CanvasMask?.SetActive(false);
        Child(UiPaths.CanvasTrade1)?.SetActive(false);
        return true;
    }

    /// <summary>Closes everything, as <see cref="CloseAllCanvas"/>.</summary>
    public void HideCanvas() => CloseAllCanvas();

    public void HideCanvas(GameObject? canvas)
    {
        if (EngineObject.IsAlive(canvas)) canvas.SetActive(false);
    }

    public void HideCanvasNoCheck(CanvasTypeIdent type) => GetCanvas(type)?.SetActive(false);

    /// <summary>Shows the entry's canvas outside the navigation state: no mask, stack, current canvas or builder.</summary>
    public void ShowCanvasNoStack(CanvasTypeIdent type) => GetCanvas(type)?.SetActive(true);

    public void HideCanvasNoStack(CanvasTypeIdent type) => GetCanvas(type)?.SetActive(false);

    public void CanvasStackPush(GameObject canvas) => CanvasStack.Push(canvas);

    /// <summary>The canvas on top of the stack, removed from it; null when the stack is empty.</summary>
    public GameObject? CanvasStackPop() => CanvasStack.Count > 0 ? CanvasStack.Pop() : null;

    public void CanvasStackPopHideAll()
    {
        while (CanvasStack.Count > 0)
        {
            var c = CanvasStack.Pop();
            if (EngineObject.IsAlive(c)) c.SetActive(false);
        }
    }

    #endregion
}
