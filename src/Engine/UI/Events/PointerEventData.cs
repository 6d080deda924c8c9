using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>What a pointer event carries. Positions are window pixels with the origin at the top-left.</summary>
public sealed record PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 position { get; init; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 delta { get; init; }

    /// <summary>Where the pointer went down (the current position when it is up).</summary>
    public Vector2 pressPosition { get; init; }

    /// <summary>Wheel notches this frame, positive when turned away from the player (up).</summary>
    public float scrollDelta { get; init; }

    /// <summary>The element under the pointer (the object of the topmost raycast target), if any.</summary>
    public GameObject? hovered { get; init; }

    /// <summary>True between the begin-drag and end-drag events.</summary>
    public bool dragging { get; init; }

    /// <summary>A pointer-down handler may clear this so dragging starts with the first move (sliders, sticks),
    /// not only after the pointer travelled <see cref="UiSystem.DragThreshold"/> pixels.</summary>
    public bool useDragThreshold { get; set; } = true;
}
