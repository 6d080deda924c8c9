namespace Game.UI;

/// <summary>The UI's effect sounds, the index of its clip list.</summary>
public enum AudioClipIdent
{
    Click3 = 0,
    RollOver1 = 1,
    Misc_Menu = 2,
    KeyPress1 = 3,
    PickUpTrash = 4,
    End = 5,
}
