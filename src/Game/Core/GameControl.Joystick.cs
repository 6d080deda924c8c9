/*
 * Applies the saved joystick settings to the HUD's joystick, and shows or hides the refill button;
 * a missing joystick or HUD makes these calls do nothing.
 */
using Engine;
using Engine.Core;

namespace Game.Core;

public partial class GameControl
{
    /// <summary>Reads the joystick settings (writing the defaults when missing) and applies them.</summary>
    public void LoadAndApplyJoystickType()
    {
        // Looked up only while the field is null, so later calls reuse the joystick found before.
        joystick ??= GameObject.Find(GamePaths.MainUI + "/" + UI.UiPaths.Joystick)?.GetComponent<FloatingJoystick>();
        ApplyJoystickSettings(GameSettingsData.LoadOrCreate(EngineContext.Current.Saves));
    }

    public void ApplyJoystickSettings(GameSettingsData? settings)
    {
        if (settings is null) return;
        ApplyJoystickType(settings.joystickType);
        // Only type 2 takes a background position: the saved one if there is one, else the
        // joystick's default.
        if (settings.joystickType != 2 || joystick is null) return;
        joystick.SetFixedBackgroundPosition(settings.hasJoystickFixedPos
            ? new System.Numerics.Vector2(settings.joystickFixedPosX, settings.joystickFixedPosY)
            : joystick.GetDefaultBackgroundAnchoredPosition());
    }

    /// <summary>
    /// Any type other than 1 or 2 falls back to 1, so a stored 0 or 7 acts as 1.
    /// </summary>
    public void ApplyJoystickType(int type) => joystick?.SetJoystickType(type is 1 or 2 ? type : 1);

    /// <summary>Shows or hides the refill-by-video button "UserDataCanvas/StateAdButton" of the HUD.</summary>
    public void ShowFillStateADButton(bool show) => MainUI?.transform.Find(UiPathsForHub.StateAdButton)?.gameObject.SetActive(show);

    private static class UiPathsForHub
    {
        public const string StateAdButton = "UserDataCanvas/StateAdButton";
    }
}
