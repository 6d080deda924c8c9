namespace Game.Core;

// Requested by the city's UI; the hub's owner replaces it with the real rescue.
public partial class GameControl
{
    // requested: the rescue canvas puts a stuck player back at a fixed place
    public void ResetPlayerPosition() { }
}
