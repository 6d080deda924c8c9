using Game.Audio;
using Game.City;
using Game.Guide;
using Game.Core;
using Game.Housing;
using Game.Items;
using Game.Minigames;
using Game.NetBar;
using Game.NPC;
using Game.Pets;
using Game.Services;
using Game.Phone;
using Game.PhoneCompany;
using Game.Tasks;
using Game.UI;
using Game.Vehicles;
using Game.VideoCompany;

namespace Game.Boot;

/// <summary>Every subsystem the city scene composes, in the order their hooks run (their canvases stack, their
/// managers wake and their spaces are listed in this order). A new subsystem adds one line here.</summary>
public static class Subsystems
{
    public static readonly IReadOnlyList<ISubsystem> All =
    [
        new AudioSubsystem(),
        new ItemsSubsystem(),
        new UiSubsystem(),
        new PhoneSubsystem(),
        new Game.Phone.Chat.ChatSubsystem(),
        new HousingSubsystem(),
        new NpcSubsystem(),
        new GuideSubsystem(),
        new PetsSubsystem(),
        new VehiclesSubsystem(),
        new TasksSubsystem(),
        new NetBarSubsystem(),
        new VideoCompanySubsystem(),
        new PhoneCompanySubsystem(),
        new CitySubsystem(),
        new Game.NPC.Story.JiangyuStorySubsystem(),
        new Game.NPC.Story.SuxiaoStorySubsystem(),
        new MinigamesSubsystem(),
        new ServicesSubsystem(),
    ];
}
