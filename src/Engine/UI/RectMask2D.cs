using Engine.Core;

namespace Engine.UI;

/// <summary>Clips the drawing and the pointer hits of the element's children to its rectangle.</summary>
/// <remarks>Clips nest: a child inside two masks shows only where both overlap. Children wholly outside the clip are
/// not drawn at all, so long scrolled lists cost little.</remarks>
public sealed class RectMask2D : Component
{
}
