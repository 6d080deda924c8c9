namespace Game.PhoneCompany;

/// <summary>An app of the phone; its development kind is its value + 12.</summary>
public enum CPAppIdent
{
    No = 0,
    ChatApp = 1,
    MailBoxApp = 2,
    MusicApp = 3,
    MapApp = 4,
    ShortVideoApp = 5,
    HouseManApp = 6,
    PetManApp = 7,
    NetLessonsApp = 8,
    SettingApp = 9,
    End = 10,
}
