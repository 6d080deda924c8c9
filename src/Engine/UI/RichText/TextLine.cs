namespace Engine.UI;

/// <summary>One line of a laid-out label, in window pixels relative to the top-left corner of its rectangle.</summary>
public sealed class TextLine
{
    internal readonly List<LaidOutRun> RunList = new();

    public IReadOnlyList<LaidOutRun> runs => RunList;
    public float x { get; internal set; }
    public float y { get; internal set; }
    public float width { get; internal set; }
    public float height { get; internal set; }
    public TextAlign align { get; internal set; }

    /// <summary>The line's characters without tags.</summary>
    public string text => RunList.Count == 1 ? RunList[0].text : string.Concat(RunList.Select(r => r.text));

    public override string ToString() => text;
}
