/*
 * Numbers designs in contiguous runs, so range checks classify a kind and arithmetic on its value
 * finds its record and icon.
 */
namespace Game.PhoneCompany;

/// <summary>Everything that can be developed; indexes the development progress table.</summary>
public enum CPDevelopType
{
    PhoneFront = 0,
    PhoneBack = 1,
    /// <summary>
    /// Component icons sit at level + 4 × kind − 8, so CPU level 1 is entry 1 and GPS level 4 entry
    /// 40.
    /// </summary>
    CPU = 2,
    GPU = 3,
    RAM = 4,
    Storage = 5,
    Battery = 6,
    Camera = 7,
    BlueTooth = 8,
    Wifi = 9,
    NFC = 10,
    GPS = 11,
    PCBBoard = 12,
    ChatApp = 13,
    MailBoxApp = 14,
    MusicApp = 15,
    MapApp = 16,
    ShortVideoApp = 17,
    HouseManApp = 18,
    PetManApp = 19,
    NetLessonsApp = 20,
    SettingApp = 21,
    End = 22,
}
