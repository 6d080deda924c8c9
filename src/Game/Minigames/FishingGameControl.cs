using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Core;
using Game.Core;
using Game.UI;

namespace Game.Minigames;

/// <summary>The fishing sea on "SecondSpace/FishingSeaRegion": entered from the ferry pier after the fare and
/// left back to the pier. The status step rests while the player is at sea.</summary>
public partial class FishingGameControl : SecondSpaceControl
{
    /// <summary>Where the player leaves the sea: the pier's landing, below the pier.</summary>
    public const string PierPath = "MainCity/Props/Pier";

    public const string FishingDataFileName = "FishingGameData_JsonPath.json";

    private static readonly Logger FishingLog = Log.For("fishing");

    public FishingGameData Data = new();
    public bool NotReadFishingData;
    private string _dataPath = "";

    // A missing file is a first game: both day counts start today and nothing is written until a change.
    protected override void Awake()
    {
        _dataPath = Utils.JsonGetSavePath(FishingDataFileName);
        FishingLog.Info("FishingGameDataJsonPath: " + _dataPath);
        Data = Utils.JsonDataObjInit<FishingGameData>(_dataPath, ref NotReadFishingData);
        var today = Utils.LocalNow().Date.ToString("o", CultureInfo.InvariantCulture);
        if (NotReadFishingData || Data.LastMoneyTransDay == "") Data.LastMoneyTransDay = today;
        if (NotReadFishingData || Data.LastADRepVUseDay == "") Data.LastADRepVUseDay = today;
        if (Data.fishingLevel == 0) Data.fishingLevel = 1;
    }

    public void SaveData() => Utils.JsonSaveData(_dataPath, Data);

    /// <summary>The sea spans x -625..-575 and y 475..525.</summary>
    public override bool CheckIfPlayerIn(float x, float y) => x >= -625 && x <= -575 && y >= 475 && y <= 525;

    private static GameControl? Hub => GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();
    private static UIManager? UI => GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();

    public void EnterFishingSea()
    {
        UI?.HideMainButtons();
        var hub = Hub;
        if (hub is null) return;
        hub.EnterSecSpace(true, () =>
        {
            gameObject.SetActive(true);
            hub.StopPlayerStateProcess();
            hub.Player?.SetPlayerPosition(new Vector2(transform.position.X, transform.position.Y));
        });
    }

    public void ExitFishingSea()
    {
        var hub = Hub;
        hub?.ResumePlayerStateProcess();
        var pier = GameObject.Find(PierPath);
        var pos = pier is null ? GameControl.CityRescuePoint
            : new Vector2(pier.transform.position.X, pier.transform.position.Y - 2f);
        hub?.ExitSecSpace(pos);
        gameObject.SetActive(false);
        UI?.ShowMainButtons();
    }

    /// <summary>Today's voucher purchase at sea is forgotten.</summary>
    public void cleanADRepVCnt()
    {
        Data.BuyADRepVCnt = 0;
        SaveData();
    }

    /// <summary>Today's exchange quota and its advert reset are forgotten.</summary>
    public void ForceCleanTransQuota()
    {
        Data.CleanTransQuotaTime = 0;
        Data.CurDayMoneyTransUse = 0;
        SaveData();
    }
}
