using Engine.Core;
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
}

/// <summary>The chatter text asset: one line of chatter per entry.</summary>
public sealed class PrivRoomCustomerWordConfigFileData
{
    public List<string> wordList { get; set; } = [];
}
