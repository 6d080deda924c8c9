using Engine.Core;
using Game.Core;

namespace Game.UI;

// The four ball courts share the option canvas: a title and one button that plays a game there.
public partial class UIManager
{
    /// <summary>A court's title, button picture, button label and the sport it plays.</summary>
    public readonly record struct Court(string Title, IconTypeIdent Icon, string Label, string Sport);

    public static readonly Court BasketballCourt = new("篮球场", IconTypeIdent.PlayBasketBall, "打篮球\n<color=#FF0000>(体力-30)", GameControl.Basketball);
    public static readonly Court VolleyBallCourt = new("排球场", IconTypeIdent.PlayVolleyBall, "打排球\n<color=#FF0000>(体力-30)", GameControl.Volleyball);
    public static readonly Court BadMintonCourt = new("羽毛球场", IconTypeIdent.PlayBadMinton, "打羽毛球\n<color=#FF0000>(体力-30)", GameControl.Badminton);
    public static readonly Court PingPangCourt = new("乒乓球台", IconTypeIdent.PlayPingPang, "打乒乓球\n<color=#FF0000>(体力-30)", GameControl.PingPang);

    public void CanvasBasketBallCourtUpdate(GameObject canvas) => CourtUpdate(canvas, BasketballCourt);

    public void CanvasVolleyBallCourtUpdate(GameObject canvas) => CourtUpdate(canvas, VolleyBallCourt);

    public void CanvasBadMintonCourtUpdate(GameObject canvas) => CourtUpdate(canvas, BadMintonCourt);

    public void CanvasPingPangCourtUpdate(GameObject canvas) => CourtUpdate(canvas, PingPangCourt);

    /// <summary>The court's title and its play button: the click hides the canvas and plays; a refused game closes
    /// every canvas, a played one leaves the result panel to close them.</summary>
    private void CourtUpdate(GameObject canvas, Court court)
    {
        CanvasSelect2CommonUpdate(canvas, court.Title);
        CanvasSelect2BtSet(canvas, 1, new CanvasSetData
        {
            TitleStr = "",
            bt1Sprite = getIconPicture((int)court.Icon),
            bt1Str = court.Label,
            bt1Func = c =>
            {
                HideCanvas(c);
                if (GameController is null || !GameController.DoSports(court.Sport)) CloseAllCanvas();
            },
        });
    }
}
