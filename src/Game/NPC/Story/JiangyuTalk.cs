using Game.Core;

namespace Game.NPC.Story;

/// <summary>Jiangyu's dialogue files under "NPC/Talk", one per talk stage of his story, and their start-up checks.</summary>
public static class JiangyuTalk
{
    public const string Folder = "NPC/Talk";

    /// <summary>0 the offer, 1 the talk after the managed shift, 2 the quarrel, 3 and 4 the ward, 5 the net bar's door.</summary>
    public static readonly string[] Files =
        ["Jiangyu0.txt", "Jiangyu1.txt", "Jiangyu2.txt", "Jiangyu3.txt", "Jiangyu4.txt", "Jiangyu5.txt"];

    /// <summary>The father's line at which he collapses.</summary>
    public const string CollapseWord = "不孝子";

    /// <summary>The text of a file, without its closing line breaks (a line break ends a line; it opens no empty one);
    /// null when it cannot be read.</summary>
    public static string? Read(string file)
    {
        try
        {
            return File.ReadAllText(GameAssets.PathOf(Path.Combine(Folder, file))).TrimEnd('\r', '\n');
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The lines of a file, as the dialogue loop plays them.</summary>
    public static List<TalkWordData> Lines(string file)
    {
        var list = new List<TalkWordData>();
        var index = 0;
        Utils.TalkWordsInit(Read(file), ref list, ref index);
        return list;
    }

    /// <summary>What is wrong with the story's talk files: each must be there, every line spoken by someone and not
    /// empty, and the player must speak in each.</summary>
    public static IEnumerable<string> FileProblems(IEnumerable<string> files)
    {
        foreach (var file in files)
        {
            var where = Path.Combine(Folder, file);
            if (Read(file) is null)
            {
                yield return $"{where}: missing";
                continue;
            }
            var lines = Lines(file);
            if (lines.Count == 0) yield return $"{where}: no dialogue line";
            for (var i = 0; i < lines.Count; i++)
            {
                if (lines[i].dialogSubject == DialogSubjectIdent.No) yield return $"{where} line {i + 1}: no speaker letter before it";
                if (string.IsNullOrWhiteSpace(lines[i].wordStr)) yield return $"{where} line {i + 1}: empty line";
            }
            if (!lines.Any(l => l.dialogSubject == DialogSubjectIdent.Me)) yield return $"{where}: the player never speaks";
        }
    }

    public static IEnumerable<string> Problems()
    {
        foreach (var problem in FileProblems(Files)) yield return problem;
        var quarrel = Lines(Files[2]);
        var collapse = quarrel.FindIndex(l => l.dialogSubject == DialogSubjectIdent.Opposite2 && l.wordStr.Contains(CollapseWord));
        if (collapse < 0) yield return $"{Folder}/{Files[2]}: the father never says \"{CollapseWord}\"";
        else if (collapse >= quarrel.Count - 1) yield return $"{Folder}/{Files[2]}: the father's \"{CollapseWord}\" line needs a line after it";
    }
}
