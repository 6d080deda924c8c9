namespace Game.Core;

/// <summary>Who speaks a dialogue line. <see cref="EndSubJect"/> is the bound.</summary>
public enum DialogSubjectIdent
{
    /// <summary>No name plate.</summary>
    No = 0,
    Opposite1 = 1,
    Opposite2 = 2,
    Opposite3 = 3,
    Opposite4 = 4,
    /// <summary>The player.</summary>
    Me = 5,
    EndSubJect = 6,
}
