using Engine.Core;
using Game.UI;

namespace Game.Scenes;

// Requested by the main scene's composition: the UI helper replaces this with the real composer.
public static partial class MainUiComposer
{
    // requested: builds the whole "MainUI" tree and returns its root
    public static GameObject Compose()
    {
        var root = Ui.Canvas("MainUI", 0);
        root.AddComponent<UIManager>();
        return root;
    }
}
