using Engine.Core;
using Game.UI;
using Engine.Physics;
using Game.Core;
using Game.Core.Interaction;
using Game.Player;

using P = Game.VideoCompany.Ceo.CeoPaths;

namespace Game.VideoCompany.Ceo;

// The CEO's daily greeting (the etiquette skill): a line in the bubble whenever the player comes near, and the
// skill's level in mood on the first greeting of the day.
public partial class CEOStationControl
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        base.OnTriggerEnter2D(other);
        if (InteractionCanvas.IsPlayer(other)) Greet();
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        base.OnTriggerExit2D(other);
        if (InteractionCanvas.IsPlayer(other)) CanvasWord?.SetActive(false);
    }

    /// <summary>With a CEO employed who learned the etiquette skill: a greeting in the bubble, and once a day the
    /// player's mood rises by the skill's level.</summary>
    public void Greet()
    {
        if (!HasCEO || CVGameController is not { } company || !company.CheckIfLearnedThisSkill(CeoSkillIdent.Zhichanggaocengliyi)) return;
        if (CanvasWord is not null)
        {
            UIUtils.TextSetText(CanvasWord, P.CanvasWordText, MakeGreetWord());
            CanvasWord.SetActive(true);
        }
        if (Player is null || Player.CheckFacilityUse(FacilityIdent.CVCEOGreet)) return;
        var level = company.GetCEOSkillData(CeoSkillIdent.Zhichanggaocengliyi).level;
        if (Player.UseFacility(FacilityIdent.CVCEOGreet, true) != PlayerInteractiveStatusIdent.OK) return;
        Player.setPlayerStatusData(0, 0, level, true);
        MainUI?.NoticeCanvasLite1Show("CEO向你问好，你心情提高" + level + "点！(每日首次)");
    }

    /// <summary>One of the five greetings, evenly chosen.</summary>
    public string MakeGreetWord() => P.GreetWords[GameRandom.Range(0, P.GreetWords.Length)];
}
