namespace Game.Core;

/// <summary>One line of a dialogue text.</summary>
public struct TalkWordData
{
    /// <summary>Left 0 by the loader.</summary>
    public int index;
    public DialogSubjectIdent dialogSubject;
    public string wordStr;
}
