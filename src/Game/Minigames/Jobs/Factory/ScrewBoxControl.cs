using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Minigames.Jobs.Factory;

/// <summary>A screw box standing in the scene as a sprite with a collider: a press on it makes a screw at the
/// pointer, dragging carries it, and letting go offers it to every hole of the box's type under the pointer (no
/// offset and no second try); a screw no hole takes is thrown away.</summary>
public class ScrewBoxControl : Behaviour
{
    public GameObject? ScrewTemplate;
    public int ScrewType;
    public GameObject? Screw;

    protected override void Update()
    {
        if (Camera.main is not { } cam) return;
        var w = cam.ScreenToWorldPoint(Input.mousePosition);
        var world = new Vector2(w.X, w.Y);
        if (Input.GetMouseButtonDown() && GetComponent<Collider2D>() is { } own && own.OverlapPoint(world)) PointerDown(world);
        else if (Screw is not null && Input.GetMouseButton()) MoveScrew(world);
        else if (Screw is not null && Input.GetMouseButtonUp()) PointerUp(world);
    }

    private void PointerDown(Vector2 world)
    {
        if (ScrewTemplate is null) return;
        if (Screw is not null) GameObject.Destroy(Screw);
        Screw = GameObject.Instantiate(ScrewTemplate, transform);
        Screw.SetActive(true);
        MoveScrew(world);
    }

    private void MoveScrew(Vector2 world)
    {
        if (Screw is not null) Screw.transform.position = new Vector3(world, transform.position.Z);
    }

    private void PointerUp(Vector2 world)
    {
        var screw = Screw!;
        var taken = false;
        foreach (var c in Physics2D.OverlapPointAll(world))
        {
            if (!c.gameObject.CompareTag(FactoryPaths.HolesTag) || c.gameObject.GetComponent<ScrewHolesControl>() is not { } hole) continue;
            if (hole.ScrewType == ScrewType && hole.acceptScrewOn(screw)) taken = true;
        }
        Screw = null;
        if (!taken) GameObject.Destroy(screw);
    }
}
