using Engine.Core;

namespace Engine.UI;

/// <summary>What the keyboard moves the focus over at one moment.</summary>
/// <param name="Root">The object whose shown selectables Tab and the direction keys move over; null for every
/// shown canvas.</param>
/// <param name="DirectionKeys">Whether the arrow keys and W A S D move the focus (else they are left to other
/// uses, such as walking).</param>
public readonly record struct FocusScope(GameObject? Root, bool DirectionKeys)
{
    /// <summary>Whether the root is a panel over everything drawn before it: a dim layer is drawn right under it,
    /// and the pointer reaches nothing beneath it. By default, a scope with a root that takes the direction keys.</summary>
    public bool Modal { get; init; } = Root is not null && DirectionKeys;
}

/// <summary>Tells the UI system, each frame, where the keyboard focus may go: the scene's open panel, or everything
/// shown. Set on <see cref="UiSystem.FocusScopeProvider"/>.</summary>
public interface IFocusScopeProvider
{
    /// <summary>The scope for this frame; asked at the start of the UI input step (for the pointer), again after
    /// the pointer's events (for the keys) and before drawing.</summary>
    FocusScope CurrentFocusScope();

    /// <summary>The element to focus when a scope opens or the focus in it was lost; null leaves none.
    /// <paramref name="root"/> is the scope's root (null for everything shown).</summary>
    Selectable? DefaultFocus(GameObject? root);
}
