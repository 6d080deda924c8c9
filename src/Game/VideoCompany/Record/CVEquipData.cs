using Engine.Core;

namespace Game.VideoCompany.Record;

/// <summary>One facility slot: its object inside the company (none while not built) and its fame value.</summary>
public sealed class CVEquipData
{
    public GameObject? gameObject;
    public int addFame;
}
