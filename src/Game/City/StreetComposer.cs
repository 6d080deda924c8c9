using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.City;

/// <summary>Builds "MainCity/Street" (the blocks with their types, the sea blocks' waves) and the templates of the
/// pickups the blocks place.</summary>
public static class StreetComposer
{
    public const string TemplatesName = "PickupTemplates";
    public const string TrashTemplateName = "StreetTrash";
    public const string BeachProductTemplateName = "StreetBeachProduct";
    /// <summary>The authored caption of a trash pile's button.</summary>
    public const string TrashButtonText = "捡起";
    public const string WaveLook = "sea_wave";

    /// <summary>The pickup's trigger zone: the button shows while the player stands at it.</summary>
    public static readonly Vector2 PickupZone = new(2.2f, 2.2f);

    /// <summary>Width of the foam band along the sea side of a sea block (world units).</summary>
    public const float WaveWidth = 1.1f;

    public static Transform Compose(Transform city, WorldLayout layout)
    {
        var templates = CityComposer.Child(city, TemplatesName);
        templates.SetActive(false);
        var trash = Pickup(templates.transform, TrashTemplateName, TrashButtonText);
        trash.AddComponent<StreetTrashControl>();
        var find = Pickup(templates.transform, BeachProductTemplateName, "use origin");
        find.AddComponent<StreetBeachProductControl>();

        var street = CityComposer.Child(city, "Street");
        foreach (var row in layout.blocks)
        {
            var go = CityComposer.Sprite(street.transform, row, CityComposer.Layers.Block);
            var block = go.AddComponent<StreetBlockControl>();
            block.blockType = row.Type;
            block.TrashTemplate = trash;
            block.BeachProductTemplate = find;
            if (row.Type == StreetBlockTypeIdent.Sea) Waves(go.transform, row);
        }
        street.AddComponent<StreetControl>();
        return street.transform;
    }

    /// <summary>A pickup lying on the ground: its picture, its trigger zone and its interaction button.</summary>
    private static GameObject Pickup(Transform parent, string name, string caption)
    {
        var go = CityComposer.Child(parent, name);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.size = StreetBlockControl.PickupSize;
        sr.sortingOrder = CityComposer.Layers.Pickup;
        var zone = go.AddComponent<BoxCollider2D>();
        zone.isTrigger = true;
        zone.size = PickupZone;
        CityComposer.InteractionButton(go.transform, caption == "use origin" ? "" : caption, new Vector3(0, 1.4f, 0));
        return go;
    }

    /// <summary>The foam band on the sea side (the west edge, where the water is) of a sea block.</summary>
    private static void Waves(Transform block, WorldLayout.Area row)
    {
        var waves = CityComposer.Child(block, "Waves");
        waves.transform.localPosition = new Vector3(-row.size[0] / 2 + WaveWidth / 2, 0, 0);
        var sr = waves.AddComponent<SpriteRenderer>();
        sr.sprite = WaveLook;
        sr.size = new Vector2(WaveWidth, row.size[1]);
        sr.sortingOrder = CityComposer.Layers.Waves;
        block.gameObject.AddComponent<SeaWaveAnimator>();
    }
}
