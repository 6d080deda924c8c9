/*
 * Holds string keys for looks, with no logic or state; code that builds UI can pass one as the
 * sprite of a picture, as the Ui helpers do with theirs. The values are const, so they are
 * compiled into the code that uses them, and a changed key must also match the look table.
 */
namespace Game.UI.Kit;

/// <summary>Look names the desktop look table draws.</summary>
public static class LookIds
{
    public const string JoystickBase = "joystick";
    public const string JoystickHandle = "joystick_knob";
    public const string Window = "window";
    public const string Dialog = "dialog";
    /// <summary>
    /// Ui.Panel repeats this value as a literal default, so a change here alone leaves its default
    /// panels on the old key.
    /// </summary>
    public const string Panel = "panel";
    public const string Frame = "frame";
    public const string Mask = "mask";
    /// <summary>
    /// The value does not follow the constant's name, unlike the "night_" keys below, so search for
    /// both when tracing its use.
    /// </summary>
    public const string Night = "ad";
    public const string NightSky = "night_sky";
    public const string NightStar = "night_star";
    public const string NightMoon = "night_moon";
    public const string NightShade = "night_shade";
    public const string NightCard = "night_card";
    public const string NightBed = "night_bed";
    public const string FaintBadge = "faint_badge";
    public const string Toast = "toast";
    public const string Tip = "tip";
    /// <summary>
    /// Ui.Button has the same literal as its default sprite; change both together.
    /// </summary>
    public const string Button = "button";
    public const string ButtonOk = "button_ok";
    public const string ButtonCancel = "button_cancel";
    public const string ButtonWarn = "button_warn";
    public const string ButtonDanger = "button_danger";
    public const string Close = "close";
    public const string Badge = "badge";
    public const string Slot = "item_slot";
    public const string ListItem = "list_item";
    public const string Input = "input";
    public const string Track = "bar_track";
    public const string Divider = "divider";
    public const string Phone = "phone";
    public const string PhoneScreen = "phone_screen";
    public const string Portrait = "portrait";
    public const string Scroll = "scroll";
    public const string Check = "check";
}
