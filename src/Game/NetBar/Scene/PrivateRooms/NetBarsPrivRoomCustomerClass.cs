using System.Collections;
using System.Text.Json;
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using Game.City;

namespace Game.NetBar.Scene;

/// <summary>A private room's regular: chatter bubbles now and then.</summary>
public class NetBarsPrivRoomCustomerClass : Behaviour
{
    public const float WORD_SHOW_DURATION = 2f;
    public const float MIN_INTERVAL = 2f;
    public const float MAX_INTERVAL = 5f;

    public ConfigTextAsset? wordConfigTextAsset;
    public GameObject? CanvasWord;
    public Text? CustomerWordText;
    public List<string> cachedWordList = [];

    private static readonly JsonSerializerOptions PlainRecords = new() { IncludeFields = true };

    protected override void Start()
    {
        CanvasWord = transform.Find("CanvasWord")?.gameObject;
        CustomerWordText = FindLabel(CanvasWord?.transform);
        cachedWordList = ParseWords(wordConfigTextAsset?.text);
        CanvasWord?.SetActive(false);
        if (cachedWordList.Count > 0) StartCoroutine(Chatter());
    }

    /// <summary>The lines of a chatter text; none when it does not parse.</summary>
    public static List<string> ParseWords(string? text)
    {
        if (string.IsNullOrEmpty(text)) return [];
        try
        {
            var file = JsonSerializer.Deserialize<PrivRoomCustomerWordConfigFileData>(text, PlainRecords);
            return file?.wordList?.Where(w => !string.IsNullOrEmpty(w)).ToList() ?? [];
        }
        catch (JsonException) { return []; }
    }

    private IEnumerator Chatter()
    {
        while (true)
        {
            yield return new WaitForSeconds(GameRandom.Range(MIN_INTERVAL, MAX_INTERVAL));
            if (CustomerWordText is not null) CustomerWordText.text = cachedWordList[GameRandom.Range(0, cachedWordList.Count)];
            CanvasWord?.SetActive(true);
            yield return new WaitForSeconds(WORD_SHOW_DURATION);
            CanvasWord?.SetActive(false);
        }
    }

    private static Text? FindLabel(Transform? root)
    {
        if (root is null) return null;
        if (root.name == "CustomerWordText") return root.gameObject.GetComponent<Text>();
        for (var i = 0; i < root.childCount; i++)
            if (FindLabel(root.GetChild(i)) is { } t) return t;
        return null;
    }
}

/// <summary>The chatter text asset: one line of chatter per entry.</summary>
public sealed class PrivRoomCustomerWordConfigFileData
{
    public List<string> wordList { get; set; } = [];
}
