using Engine.Core;
using Game.Player;
using Game.UI;

namespace Game.VideoCompany.Amenities;

/// <summary>What the two tea sets share: the one option and the once-a-day cup.</summary>
internal static class TeaSets
{
    public static void Fill(UIManager? ui, MainCharacterControl? player, GameObject canvas, string title, string picture,
        FacilityIdent facility, Action<GameObject> drink)
    {
        if (ui is null || player is null) return;
        ui.CanvasSelect2CommonUpdate(canvas, title);
        ui.CanvasSelect2BtSet(canvas, 1, new CanvasSetData
        {
            TitleStr = title, bt1Sprite = picture, bt1Str = AmenityTexts.TeaLabel(player.CheckFacilityUse(facility)),
            bt1Func = c => drink(c),
        });
    }

    /// <summary>Marks the day's cup first: a cup already taken today changes nothing and the menu stays.</summary>
    public static void Drink(UIManager? ui, MainCharacterControl? player, FacilityIdent facility, int satiety, int healthy, int mood, string done)
    {
        if (ui is null || player is null) return;
        if (player.UseFacility(facility, false) == PlayerInteractiveStatusIdent.IsUsing)
        {
            ui.NoticeCanvasLite1Show(AmenityTexts.TeaUsed);
            return;
        }
        player.setPlayerStatusData(satiety, healthy, mood, true);
        ui.NoticeCanvasLite1Show(done);
        ui.HideCanvas();
    }
}
