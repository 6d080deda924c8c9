namespace Game.Phone;

/// <summary>The phone's apps; the value is also the number of the app's home-screen button.</summary>
public enum AppIdent
{
    NoApp = 0,
    ContactApp = 1,
    CallApp = 2,
    ChatApp = 3,
    MailBoxApp = 4,
    GetRichGuideApp = 5,
    MusicApp = 6,
    MapApp = 7,
    ShortVideoApp = 8,
    HouseManApp = 9,
    PetsManApp = 10,
    SettingsApp = 11,
    ExitGameApp = 12,
    AppEnd = 13,
}

/// <summary>A callback without arguments answering a bool (an app's unread check).</summary>
public delegate bool Delegate_RetBool();

/// <summary>One registry entry of the phone: the app, its home-screen label and its actions (each may be empty).</summary>
public record struct AppClass(
    AppIdent appId,
    string appName,
    string cnName,
    Action? appInit,
    Action? buttonClick,
    Action? hide,
    Delegate_RetBool? checkMsg = null)
{
    /// <summary>An empty slot.</summary>
    public static AppClass Empty => new(AppIdent.NoApp, "no", "no", null, null, null);
}
