using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;
using Game.City;
using Game.Core;
using Game.Player;

namespace Game.NPC.Story;

/// <summary>Jiangyu's story in the city: Jiangyu and his parents beside the net bar, the doctor in the ward's
/// template, and the checks of Jiangyu's talk files.</summary>
public sealed class JiangyuStorySubsystem : ISubsystem
{
    private static readonly Logger StoryLog = Log.For("story");

    public const string WardTemplatePath = InteriorComposer.TemplatesName + "/HospitalRoom_Prefab/Objs";
    public const string DoctorName = "Doctor";
    public static readonly Vector2 DoctorPlace = new(-4.6f, -1.6f);
    public static readonly Vector2 FigureSize = new(1.0f, 1.0f);
    public static readonly Vector2 TalkZone = new(2.6f, 2.6f);
    public const float ButtonHeight = 1.35f;
    /// <summary>The people stand over the ward's fittings (Jiangyu sits at its chair).</summary>
    public const int FigureOrder = InteriorComposer.GateOrder + 1;

    public IEnumerable<string> AssetProblems() => JiangyuTalk.Problems();

    public void ComposeWorld(Transform city)
    {
        var jiangyu = Person(city, "NPC-Jiangyu", JiangyuPlaces.Jiangyu);
        if (Person(city, "NPC-JiangyuFather", JiangyuPlaces.Father) is { } father) Collapsed(father.transform);
        Person(city, "NPC-JiangyuMother", JiangyuPlaces.Mother);
        if (jiangyu is null) return;
        Compose.TriggerZone(jiangyu, TalkZone);
        CityComposer.InteractionButton(jiangyu.transform, NPC_JiangyuTask_Control.Name, new Vector3(0, ButtonHeight, 0));
        jiangyu.AddComponent<NPC_JiangyuTask_Control>();
    }

    public void ComposeSpaces(Transform secondSpace)
    {
        if (secondSpace.Find(WardTemplatePath) is not { } objs)
        {
            StoryLog.Warn("the ward's template is missing; no doctor in the ward");
            return;
        }
        var doctor = Compose.Marker(objs, DoctorName, DoctorPlace);
        Look(doctor.transform, "npc_doctor");
        Compose.TriggerZone(doctor, TalkZone);
        CityComposer.InteractionButton(doctor.transform, NPC_Doctor_Control.Name, new Vector3(0, ButtonHeight, 0));
        doctor.AddComponent<NPC_Doctor_Control>();
    }

    /// <summary>A story person of "NPC/city.json" placed at <paramref name="at"/>, with an animated look and a hidden
    /// speech marker; null (with a warning) when the row is missing.</summary>
    private static GameObject? Person(Transform city, string name, Vector3 at)
    {
        if (city.Find("NPCs/" + name) is not { } person)
        {
            StoryLog.Warn($"MainCity/NPCs/{name} is missing; its part of Jiangyu's story is skipped");
            return null;
        }
        person.position = at;
        if (person.Find("OutLook") is { } look)
        {
            if (look.gameObject.GetComponent<SpriteRenderer>() is { } sr)
            {
                sr.size = FigureSize;
                sr.sortingOrder = FigureOrder;
            }
            if (look.gameObject.GetComponent<CharacterAnimator>() is null) look.gameObject.AddComponent<CharacterAnimator>();
        }
        var marker = Compose.Drawn(person, NPC_JiangyuTask_Control.TalkingMarker, new Vector2(0.45f, 0.75f), new Vector2(0.5f, 0.4f), "npc_talking", CityComposer.Layers.Prop + 20);
        marker.SetActive(false);
        return person.gameObject;
    }

    /// <summary>The father lying on the pavement (hidden until he collapses): his body across, his head at its end.</summary>
    private static void Collapsed(Transform father)
    {
        var down = Compose.Child(father, NPC_JiangyuTask_Control.CollapsedName);
        Compose.Drawn(down.transform, "Body", new Vector2(0.1f, -0.3f), new Vector2(0.9f, 0.36f), "npc_jiangyu_father_down", FigureOrder);
        Compose.Drawn(down.transform, "Head", new Vector2(-0.45f, -0.28f), new Vector2(0.34f, 0.34f), "npc_jiangyu_father_head", FigureOrder + 1);
        down.SetActive(false);
    }

    private static void Look(Transform owner, string sprite)
    {
        var look = Compose.Child(owner, "OutLook");
        var sr = look.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.size = FigureSize;
        sr.sortingOrder = FigureOrder;
        look.AddComponent<CharacterAnimator>();
    }
}
