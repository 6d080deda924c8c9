using Engine.Core;
using Engine.Rendering;

namespace Game.City;

/// <summary>The street blocks on "MainCity/Street": blocks far from the camera are hidden so the city stays cheap
/// to draw.</summary>
public partial class StreetControl : Behaviour
{
    /// <summary>Blocks whose centre lies farther than this from the camera (world units) are hidden.</summary>
    public float ShowDistance = 40f;

    /// <summary>Shows the blocks near the camera and hides the rest.</summary>
    public void CityStreetsShowHideProcess()
    {
        var cam = Camera.main;
        if (cam is null) return;
        var c = cam.transform.position;
        for (var i = 0; i < transform.childCount; i++)
        {
            var block = transform.GetChild(i).gameObject;
            var p = block.transform.position;
            var dx = p.X - c.X;
            var dy = p.Y - c.Y;
            block.SetActive(dx * dx + dy * dy <= ShowDistance * ShowDistance);
        }
    }
}
