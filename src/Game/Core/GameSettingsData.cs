using Engine.Storage;

namespace Game.Core;

/// <summary>The joystick settings, "GameSettingsData_JsonPath.json".</summary>
public class GameSettingsData : IFillMissing
{
    public const string FileName = "GameSettingsData_JsonPath.json";

    /// <summary>1 movable, 2 fixed; any other value reads as 1.</summary>
    public int joystickType = 1;
    public float joystickFixedPosX = 256;
    public float joystickFixedPosY = 256;
    public bool hasJoystickFixedPos;

    /// <summary>Reads the file, writing the defaults when it is missing (a file that does not parse has been moved
    /// aside by then). A file that is there but cannot be read now is left alone and the defaults apply.</summary>
    /// <summary>A fixed position that is not a finite number becomes the default one (logged).</summary>
    public void FillMissing()
    {
        joystickFixedPosX = Ranges.Clamp(FileName, nameof(joystickFixedPosX), joystickFixedPosX, -float.MaxValue, float.MaxValue, 256);
        joystickFixedPosY = Ranges.Clamp(FileName, nameof(joystickFixedPosY), joystickFixedPosY, -float.MaxValue, float.MaxValue, 256);
    }

    public static GameSettingsData LoadOrCreate(SaveStore saves)
    {
        var data = saves.Load<GameSettingsData>(FileName, out var wasRead);
        if (!wasRead && !saves.Exists(FileName)) saves.Save(FileName, data);
        return data;
    }
}
