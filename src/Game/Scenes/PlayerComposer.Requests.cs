using Engine.Core;
using Game.Core.Player;

namespace Game.Scenes;

// Requested by the main scene's composition: the player helper replaces this with the real composer.
public static partial class PlayerComposer
{
    // requested: builds the "player" object at the given position (used only when no kept player exists)
    public static GameObject Compose(float x, float y)
    {
        var go = new GameObject("player") { tag = "Player" };
        go.transform.position = new System.Numerics.Vector3(x, y, 0);
        go.AddComponent<MainCharacterControl>();
        return go;
    }
}
