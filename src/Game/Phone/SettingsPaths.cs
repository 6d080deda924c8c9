namespace Game.Phone;

/// <summary>Object names and texts of the settings app shared with tests.</summary>
public static class SettingsPaths
{
    public const string Screen = "SettingsAppInterface";
    public const string Options = "HomeInterface/OptionsList";
    public const string Option = Options + "/Option";
    /// <summary>Hidden holder of the panel templates inside the app screen.</summary>
    public const string Templates = "PanelTemplates";

    public const string GameSettingsPanel = "GameSettingsPanel";
    public const string JoystickOption = "BackImage/SettingsGroup/option1";
    public const string JoyStickSettingsPanel = "JoyStickSettingsPanel";
    public const string JoystickTypeButton = "BackImage/ButtonGroups/Button";
    public const string JoyStickChassisPanel = "JoyStickChassisPanel";
    public const string Region = "JoystickRegion";
    public const string RegionJoystick = Region + "/Joystick";
    public const string ConfirmButton = "ConfirmButton";
    public const string CloseButton = "CloseButton";
    /// <summary>Closes the joystick panel without storing the choice (Esc presses it).</summary>
    public const string CancelButton = "CancelButton";

    /// <summary>The preview region of the fixed base: the lower-left part of the screen in the joystick's own units
    /// (1920 x 1080 layout, from the lower-left corner).</summary>
    public static readonly System.Numerics.Vector2 RegionSize = new(960, 540);

    /// <summary>Parts of the redeem card (a copy of the UI's input card "CanvasInput1").</summary>
    public const string RedeemTitle = "TitleImage/TitleText";
    public const string RedeemInput = "InputField";
    public const string RedeemPlaceholder = "InputField/Placeholder";
    public const string RedeemConfirm = "ConfirmButton";

    public const string GameSettingsLabel = "游戏设置";
    public const string CloudLabel = "云存档";
    public const string RedeemLabel = "兑换码";
    public const string RestartLabel = "<size=36><color=#FF0000>(慎重)</color>删档重开</size>";
    public const string QuitLabel = "<color=#ffffff>退出游戏</color>";

    public const string Uploading = "正在上传中。。。";
    public const string CloudTitle = "云存档";
    public const string LastUploadPrefix = "上次存档时间: ";
    public const string CloudInfo = "<size=30><color=#8E8E8E>* 将你的游戏数据保存到云端，避免因更换设备或清理手机等情况导致存档丢失！</color></size>";
    public const string UploadButton = "上传";
    /// <summary>How the last upload's time is written: the same digits under any culture.</summary>
    public const string LastUploadFormat = "yyyy-MM-dd HH:mm:ss";

    public const string NoRedeemTemplate = "CanvasInput1 未配置到 CanvasPrefabList";
    public const string RedeemPlaceholderText = "    请输入兑换码......";
    public const string RedeemButton = "兑换";
    public const string EnterCode = "请输入兑换码";
    public const string NoSuchCode = "兑换码不存在";
    public const string CodeUsed = "该兑换码已兑换";
    public const string RedeemedTitle = "兑换成功";
    public const string RewardFailed = "奖励发放失败";
    public const string FishCoinCap = "鱼币已达上限";

    public const string RestartQuestion = "是否删除所有档案并重新开始游戏？";
    public const string RestartMask = "删档重开中。。。\n随后自动退出游戏，请自行重启游戏！";
    /// <summary>The cloud's archives could not all be deleted: nothing on the device was touched.</summary>
    public const string RestartCloudFailed = "删档失败：云端存档未能删除，本地存档未改动，请稍后再试。";
    public const string QuitQuestion = "是否退出游戏？";
}
