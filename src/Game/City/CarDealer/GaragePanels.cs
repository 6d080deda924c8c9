using Engine;
using Engine.Core;
using Game.UI;
using Game.Vehicles;

namespace Game.City;

/// <summary>The panels the dealer and the parking spaces share: copies of the UI's templates under
/// "SecondSpaceCanvases", the choice of the one garage and the list of the player's spaces.</summary>
internal static class GaragePanels
{
    /// <summary>A fresh copy of <paramref name="type"/>'s template under <paramref name="holder"/>; null (and a warning
    /// naming <paramref name="owner"/>) when either is missing.</summary>
    public static GameObject? CopyTemplate(UIManager? ui, GameObject? holder, CanvasTypeIdent type, Logger log, string owner)
    {
        if (ui?.GetCanvasPrefab(type) is not { } template || holder is null)
        {
            log.Warn($"{owner}: the {type} template or \"{UiPaths.SecondSpaceCanvases}\" is missing; nothing opens");
            return null;
        }
        var copy = GameObject.Instantiate(template, holder.transform);
        copy.name = template.name;
        return copy;
    }

    /// <summary>Hides and destroys a panel copy; nothing for one already gone.</summary>
    public static void Close(GameObject? panel)
    {
        if (panel is null || !EngineObject.IsAlive(panel)) return;
        panel.SetActive(false);
        GameObject.Destroy(panel);
    }

    /// <summary>Fills <paramref name="list"/> with the one garage; choosing it closes the list and runs <paramref name="next"/>.</summary>
    public static void ShowGarageChoice(GameObject list, string title, Action next)
    {
        UIUtils.TextSetText(list, "TitleText", title);
        UIUtils.ButtonSetFunc(list, "CloseButton", () => Close(list));
        UIUtils.ButtonSet(list, "ButtonsGroup/Button1", null, CarDealerTexts.GarageName, () =>
        {
            Close(list);
            next();
        });
        list.SetActive(true);
    }

    /// <summary>Fills <paramref name="list"/> with a button "车位N：state" (and <paramref name="suffix"/>) for each space the
    /// player owns, pressing which runs <paramref name="pick"/>. With no space owned the list closes and
    /// <paramref name="none"/> is told; otherwise it shows.</summary>
    public static void ShowSpaceChoice(GameObject list, CarManager cars, string title, Func<int, string> suffix,
        Action<GameObject, int> pick, Action none)
    {
        UIUtils.TextSetText(list, "TitleText", title);
        UIUtils.ButtonSetFunc(list, "CloseButton", () => Close(list));
        var first = UIUtils.FindChild(list, "ButtonsGroup/Button1");
        var n = 0;
        for (var space = 1; space <= cars.GetParkingSpaceCount(); space++)
        {
            if (!cars.HasOwnedParkingSpace(space) || first is null) continue;
            n++;
            var path = "ButtonsGroup/Button" + n;
            UIUtils.ButtonCheckAndInstantiate(list, path, first);
            var id = space;
            UIUtils.ButtonSet(list, path, null, "车位" + space + "：" + SpaceState(cars, space) + suffix(space), () => pick(list, id));
        }
        if (n == 0)
        {
            Close(list);
            none();
            return;
        }
        list.SetActive(true);
    }

    /// <summary>"空闲", the parked model's name, or "已停放车辆" when the name cannot be had.</summary>
    public static string SpaceState(CarManager cars, int space)
    {
        if (cars.IsParkingSpaceFree(space)) return "空闲";
        return cars.TryGetParkingSpaceCarData(space, out var row) && !string.IsNullOrEmpty(row.name) ? row.name : "已停放车辆";
    }
}
