using Game.Core.Interaction;

namespace Game.City;

/// <summary>The game hall, still closed: its button only says so.</summary>
public class GameHallControl : InteractiveObject
{
    public const string ClosedNotice = "还没有开张哦，正在装修中。。。";

    protected override void Awake() => InteractiveCanvasInitFunc(() => MainUI?.NoticeCanvasLite1Show(ClosedNotice));
}
