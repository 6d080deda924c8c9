using Engine.Core;

namespace Game.UI;

/// <summary>One entry of the canvas table: the canvas object of an id and the callbacks that fill it.</summary>
public struct CanvasData
{
    /// <summary>Its own index, a <see cref="CanvasTypeIdent"/>.</summary>
    public int id;

    /// <summary>The canvas object under "MainUI", or null for ids that only name a template or nothing.</summary>
    public GameObject? canvas;

    /// <summary>Picture id; not filled by the table.</summary>
    public string? icon;

    /// <summary>Not filled by the table.</summary>
    public string? textStr;

    /// <summary>One-time wiring, run on the UI's first frame.</summary>
    public Delegate_InitCanvas? InitCanvas;

    /// <summary>The builder, run on every show.</summary>
    public Delegate_UpdateCanvas? UpdateCanvas;
}
