using System.Numerics;
using Engine;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.UI;

using P = Game.Phone.SettingsPaths;

namespace Game.Phone;

// The game settings: the joystick's type and the fixed base's place, picked in a preview of the screen's corner.
// Only the joystick panel's close button stores the choice.
public sealed partial class SettingsAppObjControl
{
    public void ShowGameSettingsPanel()
    {
        CloseGameSettingsPanel();
        if (Copy(GameSettingsPanelTemplate) is not { } panel) return;
        GameSettingsPanel = panel;
        UIUtils.ButtonSetFunc(panel, P.JoystickOption, ShowJoyStickSettingsPanel);
        UIUtils.ButtonSetFunc(panel, P.CloseButton, CloseGameSettingsPanel);
    }

    public void CloseGameSettingsPanel() => Close(ref GameSettingsPanel);

    public void ShowJoyStickSettingsPanel()
    {
        CloseJoyStickSettingsPanel(false);
        if (Copy(JoyStickSettingsPanelTemplate) is not { } panel) return;
        JoyStickSettingsPanel = panel;
        LoadGameSettings();
        TempJoystickType = GetSavedJoystickType();
        TempJoystickFixedPos = GetSavedJoystickFixedPos();
        RefreshJoyStickSettingButtons();
        UIUtils.ButtonSetFunc(panel, P.JoystickTypeButton + 1, () => SelectJoystickType(1));
        UIUtils.ButtonSetFunc(panel, P.JoystickTypeButton + 2, () => SelectJoystickType(2));
        UIUtils.ButtonSetFunc(panel, P.CloseButton, () => CloseJoyStickSettingsPanel(true));
        UIUtils.ButtonSetFunc(panel, P.CancelButton, CancelJoyStickSettingsPanel);
    }

    /// <summary>Closes the joystick panel and the place panel, storing nothing.</summary>
    public void CancelJoyStickSettingsPanel()
    {
        Close(ref JoyStickChassisPanel);
        Close(ref JoyStickSettingsPanel);
    }

    /// <summary>With <paramref name="saveSetting"/> the choice is stored and applied at once (the fixed type with its
    /// place); the fixed-place panel closes without taking its place either way.</summary>
    public void CloseJoyStickSettingsPanel(bool saveSetting)
    {
        if (saveSetting && EngineObject.IsAlive(JoyStickSettingsPanel))
        {
            GameSettingsData.joystickType = TempJoystickType;
            if (TempJoystickType == 2)
            {
                GameSettingsData.hasJoystickFixedPos = true;
                GameSettingsData.joystickFixedPosX = TempJoystickFixedPos.X;
                GameSettingsData.joystickFixedPosY = TempJoystickFixedPos.Y;
            }
            EngineContext.Current.Saves.Save(GameSettingsData.FileName, GameSettingsData);
            GameController?.ApplyJoystickSettings(GameSettingsData);
        }
        CloseJoyStickChassisPanel(false);
        Close(ref JoyStickSettingsPanel);
    }

    public void RefreshJoyStickSettingButtons()
    {
        for (var type = 1; type <= 2; type++)
        {
            var button = P.JoystickTypeButton + type;
            UIUtils.GObjSetActive(JoyStickSettingsPanel, button + "/BorderImage", TempJoystickType == type);
            UIUtils.GObjSetActive(JoyStickSettingsPanel, button + "/SelectedIcon/Selected", TempJoystickType == type);
        }
    }

    public void SelectJoystickType(int type)
    {
        TempJoystickType = type == 2 ? 2 : 1;
        RefreshJoyStickSettingButtons();
        if (TempJoystickType == 2) ShowJoyStickChassisPanel();
        else CloseJoyStickChassisPanel(false);
    }

    public void ShowJoyStickChassisPanel()
    {
        CloseJoyStickChassisPanel(false);
        if (Copy(JoyStickChassisPanelTemplate) is not { } panel) return;
        JoyStickChassisPanel = panel;
        if (UIUtils.FindChild(panel, P.Region) is { } region)
        {
            var handler = region.GetComponent<JoyStickRegionClickHandler>() ?? region.AddComponent<JoyStickRegionClickHandler>();
            handler.Owner = this;
        }
        MovePreview(TempJoystickFixedPos);
        UIUtils.ButtonSetFunc(panel, P.ConfirmButton, () => CloseJoyStickChassisPanel(true));
        UIUtils.ButtonSetFunc(panel, P.CloseButton, () => Close(ref JoyStickChassisPanel));
    }

    /// <summary>With <paramref name="saveSelection"/> the preview's place becomes the choice.</summary>
    public void CloseJoyStickChassisPanel(bool saveSelection)
    {
        if (saveSelection && UIUtils.FindChild(JoyStickChassisPanel, P.RegionJoystick)?.transform is RectTransform preview)
            TempJoystickFixedPos = preview.anchoredPosition;
        Close(ref JoyStickChassisPanel);
    }

    /// <summary>A press in the region moves the preview there, held inside the region (its lower-left corner is 0, 0).</summary>
    public void SetJoystickFixedPosFromClick(PointerEventData eventData)
    {
        if (UIUtils.FindChild(JoyStickChassisPanel, P.Region)?.transform is not RectTransform region) return;
        if (EngineContext.Current.Ui.ScreenToLocalPoint(region, eventData.position) is not { } local) return;
        var size = region.rect;
        var point = new Vector2(Math.Clamp(local.X, 0, Math.Max(0, size.width)), Math.Clamp(local.Y, 0, Math.Max(0, size.height)));
        TempJoystickFixedPos = point;
        MovePreview(point);
    }

    private void MovePreview(Vector2 point)
    {
        if (UIUtils.FindChild(JoyStickChassisPanel, P.RegionJoystick)?.transform is RectTransform preview) preview.anchoredPosition = point;
    }

    /// <summary>Reads the joystick settings as the file holds them now (the defaults, written, when it is missing).</summary>
    /// <remarks>Read when the joystick settings open rather than at every entry into the city, where the hub has
    /// read and applied them already (a repaired value is then reported once).</remarks>
    public void LoadGameSettings()
    {
        GameSettingsData = GameSettingsData.LoadOrCreate(EngineContext.Current.Saves);
        if (GameSettingsData.hasJoystickFixedPos) return;
        GameSettingsData.joystickFixedPosX = 256;
        GameSettingsData.joystickFixedPosY = 256;
    }

    /// <summary>The stored type; a value other than 1 or 2 is stored again as 1.</summary>
    public int GetSavedJoystickType()
    {
        if (GameSettingsData.joystickType is 1 or 2) return GameSettingsData.joystickType;
        AppLog.Warn("joystick type " + GameSettingsData.joystickType + " is not a type; stored as 1");
        GameSettingsData.joystickType = 1;
        EngineContext.Current.Saves.Save(GameSettingsData.FileName, GameSettingsData);
        return 1;
    }

    public Vector2 GetSavedJoystickFixedPos() => GameSettingsData.hasJoystickFixedPos
        ? new Vector2(GameSettingsData.joystickFixedPosX, GameSettingsData.joystickFixedPosY)
        : new Vector2(256, 256);
}

/// <summary>Passes a press in the fixed-place preview to the settings app.</summary>
public sealed class JoyStickRegionClickHandler : Behaviour, IPointerDownHandler
{
    public SettingsAppObjControl? Owner;

    public void OnPointerDown(PointerEventData eventData) => Owner?.SetJoystickFixedPosFromClick(eventData);
}
