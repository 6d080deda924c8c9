using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.City;
using Game.Core;

namespace Game.NPC.Story;

/// <summary>Suxiao in the city (her row of "NPC/city.json") placed beside the video company's tower, and the checks of her
/// talk files.</summary>
public sealed class SuxiaoStorySubsystem : ISubsystem
{
    public const string Look = "npc_suxiao";

    public IEnumerable<string> AssetProblems() => SuxiaoTalk.Problems();

    public void ComposeWorld(Transform city)
    {
        if (city.Find("NPCs/" + SuxiaoPlaces.SuxiaoName)?.gameObject is not { } suxiao)
        {
            Engine.Log.For("story").Warn($"{SuxiaoPlaces.SuxiaoPath} is missing; Suxiao's story has no one in the city");
            return;
        }
        suxiao.transform.position = SuxiaoPlaces.Suxiao;
        var look = suxiao.transform.Find("OutLook")?.gameObject ?? Compose.Child(suxiao.transform, "OutLook");
        var sr = look.GetComponent<SpriteRenderer>() ?? look.AddComponent<SpriteRenderer>();
        sr.sprite = Look;
        sr.size = JiangyuStorySubsystem.FigureSize;
        sr.sortingOrder = CityComposer.Layers.Prop - 2;
        Compose.TriggerZone(suxiao, JiangyuStorySubsystem.TalkZone);
        CityComposer.InteractionButton(suxiao.transform, NPC_SuxiaoTask_Control.Name, new Vector3(0, JiangyuStorySubsystem.ButtonHeight, 0));
        suxiao.AddComponent<NPC_SuxiaoTask_Control>();
        // Her first frame decides whether she shows.
        suxiao.SetActive(true);
    }
}
