namespace Game.Core;

public static partial class Utils
{
    /// <summary>Fills <paramref name="textList"/> with the lines of a dialogue text and rewinds
    /// <paramref name="wordIndex"/> to 0.</summary>
    /// <remarks>Lines end at "\r\n", "\n" or "\r" alike; empty pieces are lines too. A line that is exactly "A" makes the
    /// player the speaker of the following lines, "B" to "E" the opposite speakers 1 to 4; such letter lines
    /// produce no entry. Without a text (<paramref name="file"/> null) the list stays empty.</remarks>
    public static void TalkWordsInit(string? file, ref List<TalkWordData> textList, ref int wordIndex)
    {
        textList.Clear();
        wordIndex = 0;
        if (file is null) return;
        var speaker = DialogSubjectIdent.No;
        var text = file.Replace("\r\n", "\n").Replace('\r', '\n');
        foreach (var piece in text.Split('\n'))
        {
            switch (piece)
            {
                case "A": speaker = DialogSubjectIdent.Me; continue;
                case "B": speaker = DialogSubjectIdent.Opposite1; continue;
                case "C": speaker = DialogSubjectIdent.Opposite2; continue;
                case "D": speaker = DialogSubjectIdent.Opposite3; continue;
                case "E": speaker = DialogSubjectIdent.Opposite4; continue;
            }
            textList.Add(new TalkWordData { index = 0, dialogSubject = speaker, wordStr = piece });
        }
    }
}
