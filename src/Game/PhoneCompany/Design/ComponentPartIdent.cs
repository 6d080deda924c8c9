namespace Game.PhoneCompany;

/// <summary>A component type of the board; its development kind is its value + 1.</summary>
public enum ComponentPartIdent
{
    No = 0,
    CPU = 1,
    GPU = 2,
    RAM = 3,
    Storage = 4,
    Battery = 5,
    Camera = 6,
    BlueTooth = 7,
    Wifi = 8,
    NFC = 9,
    GPS = 10,
    End = 11,
}
