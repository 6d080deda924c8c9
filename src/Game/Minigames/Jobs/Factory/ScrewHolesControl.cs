using Engine.Core;
using Game.UI;

namespace Game.Minigames.Jobs.Factory;

/// <summary>One hole of an enlarged part (tagged "FactoryScrewHoles"): takes one screw of its type and then shows
/// it fastened. A hole is never freed; a new enlarged copy brings new holes.</summary>
public class ScrewHolesControl : Behaviour
{
    public int ScrewType;
    public FactoryGameControl? FactoryGameController;
    public bool hasScrewOn;

    protected override void Awake() =>
        FactoryGameController = GameObject.Find(JobPaths.GameController)?.GetComponent<FactoryGameControl>();

    public bool acceptScrewOn(GameObject screw)
    {
        if (hasScrewOn) return false;
        screw.transform.SetParent(transform, false);
        hasScrewOn = true;
        var punched = FactoryGameController?.ScrewPunchedList;
        if (punched is not null && ScrewType >= 0 && ScrewType < punched.Length) UIUtils.ImageSetImage(gameObject, "", punched[ScrewType]);
        transform.parent?.gameObject.SendMessage("finishOneScrewHole");
        return true;
    }

    /// <summary>Marks a free hole taken and hides it; answers whether it was free.</summary>
    public bool checkHasScrewOn()
    {
        if (hasScrewOn) return false;
        hasScrewOn = true;
        gameObject.SetActive(false);
        return true;
    }
}
