namespace Game.Phone.Chat;

/// <summary>One chat script file: its name (the file's path under "assets/Chat", which is its identity) and its
/// text.</summary>
public sealed class ChatScript : IEquatable<ChatScript>
{
    public string Name { get; }
    public string Text { get; }

    public ChatScript(string name, string text)
    {
        Name = name;
        Text = text;
    }

    public bool Equals(ChatScript? other) => other is not null && other.Name == Name;
    public override bool Equals(object? obj) => obj is ChatScript s && Equals(s);
    public override int GetHashCode() => Name.GetHashCode(StringComparison.Ordinal);
    public override string ToString() => Name;
}

/// <summary>One line of a chat script: the NPC's or the player's.</summary>
public readonly record struct ChatLine(bool IsNpc, string Text);

/// <summary>Reads the chat script format: a line "B" makes the next line an NPC line, a line "A" makes it a player
/// line; anything else (and a marker on the last line) is skipped.</summary>
public static class ChatScriptParser
{
    public const string NpcMarker = "B", PlayerMarker = "A";

    public static List<ChatLine> ParseDialog(string? text)
    {
        var lines = new List<ChatLine>();
        if (string.IsNullOrEmpty(text)) return lines;
        var pieces = text.Split('\n');
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i].Trim();
            if (piece.Length == 0 || i + 1 >= pieces.Length) continue;
            var isNpc = piece == NpcMarker;
            if (!isNpc && piece != PlayerMarker) continue;
            lines.Add(new ChatLine(isNpc, pieces[i + 1].Trim()));
            i++;
        }
        return lines;
    }
}
