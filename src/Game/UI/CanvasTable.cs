namespace Game.UI;

/// <summary>The canvas table as authored: for every <see cref="CanvasTypeIdent"/> below the bound, the name of its
/// canvas object among "MainUI"'s children (null: none) and its builder.</summary>
/// <remarks>Several ids share one canvas object; the builder, not the object, makes the canvas what it is.
/// Builders of the UI are found by name on <see cref="UIManager"/> when the table is filled, so a builder is bound
/// as soon as the method exists; builders of other classes arrive later through
/// <see cref="UIManager.CanvasListRegister"/>.</remarks>
internal static class CanvasTable
{
    internal enum BuilderKind { None, Update, Init, Registered }

    internal readonly record struct Row(string? ObjectName, BuilderKind Kind, string? Builder);

    private static (BuilderKind, string?) None => (BuilderKind.None, null);
    private static (BuilderKind, string?) Update(string method) => (BuilderKind.Update, method);
    private static (BuilderKind, string?) Init(string method) => (BuilderKind.Init, method);
    private static (BuilderKind, string?) Registered(string by) => (BuilderKind.Registered, by);

    private static Row R(string? obj, (BuilderKind kind, string? name) b) => new(obj, b.kind, b.name);

    /// <summary>One row per id from <see cref="CanvasTypeIdent.NoCanvas"/> to the last id before the bound.</summary>
    internal static readonly Row[] Rows =
    [
        /*  0 NoCanvas */ R(null, None),
        /*  1 CanvasType1 */ R("CanvasType1", None),
        /*  2 CanvasNoticeTimeExhaustion */ R("NoticeCanvasTimeExhaustion", None),
        /*  3 CanvasNoticeEndToday */ R("NoticeCanvasEndToday", None),
        /*  4 CanvasPlayerPhone */ R("PlayerPhoneCanvas", Update("CanvasPhoneUpdate")),
        /*  5 CanvasPlayerBag */ R("CanvasPlayerBag", Update("CanvasPlayerBagUpdate")),
        /*  6 CanvasRoadOfRich */ R(null, None),
        /*  7 CanvasRegalCommunity */ R("CanvasType1", Update("CanvasRegalCommunityUpdate")),
        /*  8 CanvasRegalCommunityRent */ R("CanvasSelect5", Update("CanvasRegalCommunityRentUpdate")),
        /*  9 CanvasRestaurant */ R("CanvasBuyGoods", Update("CanvasRestaurantUpdate")),
        /* 10 CanvasFriedRicePeddler */ R("CanvasBuyGoods", Update("CanvasFriedRicePeddlerUpdate")),
        /* 11 CanvasBuildingSite */ R("CanvasType2", Update("CanvasBuildingSiteUpdate")),
        /* 12 CanvasFactory */ R("CanvasType2", Update("CanvasFactoryUpdate")),
        /* 13 CanvasNetBars */ R("CanvasType1", None),
        /* 14 CanvasNetBarsWork */ R("CanvasType2", None),
        /* 15 CanvasNetBarsBuy */ R("CanvasSelect1", None),
        /* 16 CanvasBicycleShop */ R("CanvasType1", Update("CanvasBicycleShopUpdate")),
        /* 17 CanvasBicycleShopBuy */ R("CanvasBuyGoods", Update("CanvasBicycleShopBuyUpdate")),
        /* 18 CanvasClothShop */ R("CanvasType1", Update("CanvasClothShopUpdate")),
        /* 19 CanvasClothShopBuy */ R("CanvasBuyGoods", Update("CanvasClothShopBuyUpdate")),
        /* 20 CanvasBarberShop */ R("CanvasType1", Update("CanvasBarberShopUpdate")),
        /* 21 CanvasBarberShopBuy */ R("CanvasBuyGoods", Update("CanvasBarberShopBuyUpdate")),
        /* 22 CanvasFaceLiftShop */ R("CanvasType1", Update("CanvasFaceLiftShopUpdate")),
        /* 23 CanvasFaceLiftShopBuy */ R("CanvasBuyGoods", Update("CanvasFaceLiftShopBuyUpdate")),
        /* 24 CanvasFriedChickenShop */ R("CanvasType1", Update("CanvasFriedChickenShopUpdate")),
        /* 25 CanvasFriedChickenShopBuy */ R("CanvasBuyGoods", Update("CanvasFriedChickenShopBuyUpdate")),
        /* 26 ResetPlayer */ R("CanvasSelect1", Update("CanvasResetPlayerUpdate")),
        /* 27 SyncCloud */ R("CanvasSelect1", Update("CanvasSyncCloudUpdate")),
        /* 28 CanvasCharacterBoard */ R("CanvasPlayerCharacter", Update("CanvasCharacterBoardUpdate")),
        /* 29 CanvasHospital */ R("CanvasType1", Update("CanvasHospitalUpdate")),
        /* 30 CanvasHospitalBuy */ R("CanvasBuyGoods", Update("CanvasHospitalBuyUpdate")),
        /* 31 CanvasPetShop */ R("CanvasType1", Update("CanvasPetShopUpdate")),
        /* 32 CanvasPetShopBuy */ R("CanvasBuyGoods", Update("CanvasPetShopBuyUpdate")),
        /* 33 CanvasFeedCat */ R("CanvasSelect1", Update("CanvasFeedCatUpdate")),
        /* 34 CanvasLiangPiShop */ R("CanvasBuyGoods", Update("CanvasLiangPiShopUpdate")),
        /* 35 CanvasConvenienceStore */ R("CanvasBuyGoods", Update("CanvasConvenienceStoreUpdate")),
        /* 36 CanvasBasketballCourt */ R("CanvasSelect2", Update("CanvasBasketBallCourtUpdate")),
        /* 37 CanvasVolleyBallCourt */ R("CanvasSelect2", Update("CanvasVolleyBallCourtUpdate")),
        /* 38 CanvasBadMintonCourt */ R("CanvasSelect2", Update("CanvasBadMintonCourtUpdate")),
        /* 39 CanvasPingPangCourt */ R("CanvasSelect2", Update("CanvasPingPangCourtUpdate")),
        /* 40 CanvasCompanyVideo */ R("CanvasType1", Update("CanvasCompanyVideoUpdate")),
        /* 41 CanvasCompanyVideoBoss */ R(null, Update("CanvasCompanyVideoBossUpdate")),
        /* 42 CanvasList1 */ R("CanvasList1", None),
        /* 43 CanvasInfo4 */ R("CanvasInfo4", None),
        /* 44 CanvasJiaMingHYZE */ R("CanvasBuyGoods", Update("CanvasJiaminHYZEShopUpdate")),
        /* 45 CanvasSportEquipment */ R("CanvasBuyGoods", Update("CanvasSportEquipmentUpdate")),
        /* 46 CanvasGymShop */ R("CanvasType1", Update("CanvasGymShopUpdate")),
        /* 47 CanvasInfo5 */ R("CanvasInfo5", Init("CanvasInfo5Init")),
        /* 48 CanvasElectricBicycleShop */ R("CanvasType1", Update("CanvasElectricBicycleShopUpdate")),
        /* 49 CanvasElectricBicycleShopBuy */ R("CanvasBuyGoods", Update("CanvasElectricBicycleShopBuyUpdate")),
        /* 50 CanvasInfo6 */ R("CanvasInfo6", Init("CanvasInfo6Init")),
        /* 51 CanvasTrashSell */ R("CanvasGrid1", Update("CanvasTrashSellUpdate")),
        /* 52 CanvasCompanyVideoBossRent */ R("CanvasSelect4", Registered("BossPowerControl.CompanyVideoContinueRent")),
        /* 53 CanvasCompanyVideoShow */ R(null, Update("CanvasCompanyVideoShow")),
        /* 54 CanvasLambSkewersPeddler */ R("CanvasBuyGoods", Update("CanvasLambSkewersPeddlerUpdate")),
        /* 55 CanvasGoBangGame */ R("CanvasType3", Registered("GoBangTableControl.CanvasGoBangGameStartUpdate")),
        /* 56 CanvasSelect5 */ R("CanvasSelect5", None),
        /* 57 CanvasSelect2 */ R("CanvasSelect2", Init("CanvasSelect2Init")),
        /* 58 CanvasInfo3 */ R("CanvasInfo3", Init("CanvasInfo3Init")),
        /* 59 CanvasRegalCommunityBuy */ R("CanvasSelect6", Update("CanvasRegalCommunityBuyUpdate")),
        /* 60 CanvasSelect6 */ R("CanvasSelect6", Init("CanvasSelect6Init")),
        /* 61 CanvasHouseSelectGoHome */ R("CanvasGrid2", Registered("ShelterManager.GoHomeSelect")),
        /* 62 CanvasGrid2 */ R("CanvasGrid2", None),
        /* 63 CanvasList2 */ R("CanvasList2", None),
        /* 64 CanvasList3 */ R("CanvasList3", Init("CanvasList3Init")),
        /* 65 CanvasFurnitureShop */ R("CanvasList3", Registered("FurnitureShopControl.CanvasFurnitureShopUpdate")),
        /* 66 CanvasDameihongbeiShop */ R("CanvasBuyGoods", None),
        /* 67 CanvasLotteryShop */ R("CanvasType1", Registered("LotteryShopControl.CanvasLotteryShopUpdate")),
        /* 68 CanvasBuyGoods */ R("CanvasBuyGoods", None),
        /* 69 CanvasInfo7 */ R("CanvasInfo7", None),
        /* 70 CanvasSeaShellAcquirer */ R("CanvasGrid1", Registered("SeaShellAcquirerPeddler.CanvasSeaShellUpdate")),
        /* 71 CanvasGymBuyCard */ R("CanvasSelect5", Update("CanvasGymBuyCardUpdate")),
        /* 72 CanvasMiancunjiangfanRestaurant */ R("CanvasBuyGoods", Registered("MiancjfRestaurantControl.CanvasMianRestaurantUpdate")),
        /* 73 CanvasBuyGoods2 */ R(null, None),
        /* 74 CanvasBookStore */ R(null, None),
        /* 75 CanvasGrid1 */ R("CanvasGrid1", None),
        /* 76 CanvasBingXuemichengShop */ R("CanvasBuyGoods", Registered("BingxmcShop.CanvasBingXuemichengShopUpdate")),
        /* 77 CanvasFIGHClothShop */ R(null, None),
        /* 78 CanvasErshouRecycleStation */ R("CanvasGrid1", Registered("ErshouRecycleStationControl.CanvasErshouRecycleUpdate")),
        /* 79 CanvasType2 */ R("CanvasType2", None),
        /* 80 CanvasInfo8 */ R("CanvasInfo8", Init("CanvasInfo8Init")),
        /* 81 CanvasSelect3 */ R("CanvasSelect3", None),
        /* 82 CanvasInfo9 */ R(null, None),
        /* 83 CanvasSelect4 */ R("CanvasSelect4", None),
        /* 84 CanvasSelect7 */ R(null, None),
        /* 85 CanvasInfo10 */ R(null, None),
        /* 86 CanvasInfo12 */ R(null, None),
        /* 87 CanvasList5 */ R(null, None),
        /* 88 CanvasInput1 */ R(null, None),
        /* 89 CanvasSelect8 */ R(null, None),
        /* 90 CanvasInfo1_1 */ R(null, None),
    ];

    /// <summary>Ids whose canvas objects are copied as templates (<see cref="UIManager.CanvasPrefabList"/>).</summary>
    internal static readonly CanvasTypeIdent[] TemplateIds =
    [
        CanvasTypeIdent.CanvasType1, CanvasTypeIdent.CanvasList1, CanvasTypeIdent.CanvasSelect5,
        CanvasTypeIdent.CanvasBuyGoods2, CanvasTypeIdent.CanvasType2, CanvasTypeIdent.CanvasInfo9,
        CanvasTypeIdent.CanvasSelect7, CanvasTypeIdent.CanvasInfo10, CanvasTypeIdent.CanvasInfo12,
        CanvasTypeIdent.CanvasList5, CanvasTypeIdent.CanvasInput1, CanvasTypeIdent.CanvasSelect8,
    ];

    /// <summary>The distinct canvas objects the table names, in first-use order.</summary>
    internal static IEnumerable<string> ObjectNames => Rows.Select(r => r.ObjectName).OfType<string>().Distinct();
}
