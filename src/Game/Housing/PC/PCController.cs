using Engine.Core;

namespace Game.Housing.PC;

/// <summary>The home PC's controller: one copy under the city's second spaces and one in the home scene, both on
/// the one PC record.</summary>
public class PCController : Behaviour
{
    /// <summary>True for the copy in the city scene; the home scene's copy answers to the home controller.</summary>
    public bool IsMainScene = true;

    /// <summary>Opens the PC's desktop.</summary>
    public virtual void UsePC()
    {
    }
}
