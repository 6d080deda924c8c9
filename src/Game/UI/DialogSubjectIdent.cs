namespace Game.UI;

/// <summary>The speaker of a dialogue line.</summary>
public enum DialogSubjectIdent
{
    No = 0,
    Opposite1 = 1,
    Opposite2 = 2,
    Opposite3 = 3,
    Opposite4 = 4,
    Me = 5,
    EndSubJect = 6,
}
