using System.Numerics;
using Engine.Core;
using Game.Core;
using Game.UI;

namespace Game.Minigames;

/// <summary>The fishing sea on "SecondSpace/FishingSeaRegion": entered from the ferry pier after the fare and
/// left back to the pier. The status step rests while the player is at sea.</summary>
public partial class FishingGameControl : SecondSpaceControl
{
    /// <summary>Where the player leaves the sea: the pier's landing, below the pier.</summary>
    public const string PierPath = "MainCity/Buildings/Pier";

    /// <summary>Vouchers bought at sea today.</summary>
    public int TodayADRepVCnt;

    /// <summary>Fish coins exchanged in the current quota period, and when that period started (0 none).</summary>
    public int TodayTransAmount;
    public float TransQuotaTime;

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

    public void cleanADRepVCnt() => TodayADRepVCnt = 0;

    public void ForceCleanTransQuota()
    {
        TransQuotaTime = 0;
        TodayTransAmount = 0;
    }
}
