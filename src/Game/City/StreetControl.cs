using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.City;

/// <summary>The street blocks on "MainCity/Street": once a second, blocks far from the player (the camera when
/// there is none) are hidden so the city stays cheap to draw.</summary>
public partial class StreetControl : Behaviour
{
    /// <summary>Blocks whose nearest edge lies farther than this from the player (world units) are hidden.</summary>
    public float ShowDistance = 40f;

    /// <summary>Seconds between two culling passes.</summary>
    public const float RepeatSeconds = 1f;

    protected override void Start() => InvokeRepeating(CityStreetsShowHideProcess, RepeatSeconds, RepeatSeconds);

    /// <summary>Shows the blocks near the player and hides the rest. A block's distance is that of its nearest
    /// point, so a long block (the beach along the coast) shows wherever the player is beside it. The player's
    /// own position counts, not the camera's, so a block shows at once after the player was placed elsewhere.</summary>
    public void CityStreetsShowHideProcess()
    {
        var centre = GameObject.FindWithTag("Player")?.transform ?? Camera.main?.transform;
        if (centre is null) return;
        var c = centre.position;
        var at = new Vector2(c.X, c.Y);
        for (var i = 0; i < transform.childCount; i++)
        {
            var block = transform.GetChild(i).gameObject;
            block.SetActive(DistanceTo(block, at) <= ShowDistance);
        }
    }

    private static float DistanceTo(GameObject block, Vector2 at)
    {
        var p = block.transform.position;
        if (block.GetComponent<SpriteRenderer>() is not { } sr) return Vector2.Distance(at, new Vector2(p.X, p.Y));
        var (min, max) = sr.Bounds;
        return Vector2.Distance(at, Vector2.Clamp(at, min, max));
    }
}
