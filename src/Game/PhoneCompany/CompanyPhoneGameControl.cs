using Engine;
using Engine.Core;
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.PhoneCompany;

/// <summary>The phone company's controller on "SecondSpace/CompanyPhoneSpace": the company's record and rules, and
/// the tower, an interior the hub drives, whose floors may be the player's shelter (the tower bed).</summary>
/// <remarks>The tower's interior is built when the player enters and destroyed when he leaves; its box is taken at
/// creation from the borders of an inactive template, so the hub can tell a saved position inside it.</remarks>
public partial class CompanyPhoneGameControl : SecondSpaceControl
{
    private static readonly Logger TowerLog = Log.For("companyphone");

    private static GameControl? Hub => GameObject.Find(GamePaths.GameController)?.GetComponent<GameControl>();
    private static MainCharacterControl? Player => GameObject.Find(GamePaths.Player)?.GetComponent<MainCharacterControl>();
    private static UIManager? UI => GameObject.Find(GamePaths.MainUI)?.GetComponent<UIManager>();

    /// <summary>Whether a point lies in the tower's box, borders included.</summary>
    public override bool CheckIfPlayerIn(float x, float y) => x >= LBorderX && x <= RBorderX && y >= DBorderY && y <= UBorderY;
}
