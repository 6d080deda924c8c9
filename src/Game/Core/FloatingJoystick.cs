using System.Numerics;
using Engine.Core;

namespace Game.Core;

/// <summary>The on-screen movement joystick: a base with a handle giving horizontal and vertical values in -1..1.</summary>
public partial class FloatingJoystick : Behaviour
{
    public enum JoystickType { Movable = 1, Fixed = 2 }

    public bool IsMovableJoystick = true;
    public Vector2 DefaultBackgroundAnchoredPosition = new(256, 256);
    public bool HasInitDefaultBackgroundAnchoredPosition;

    private Vector2 _backgroundPosition = new(256, 256);

    /// <summary>-1..1; 0 while the joystick is not held.</summary>
    public float Horizontal { get; protected set; }

    /// <summary>-1..1; 0 while the joystick is not held.</summary>
    public float Vertical { get; protected set; }

    /// <summary>2 fixes the base at its default place; 1 lets it jump under the finger; other values do nothing.</summary>
    public void SetJoystickType(int type)
    {
        if (type == 2)
        {
            IsMovableJoystick = false;
            _backgroundPosition = GetDefaultBackgroundAnchoredPosition();
        }
        else if (type == 1) IsMovableJoystick = true;
    }

    public Vector2 GetDefaultBackgroundAnchoredPosition()
    {
        if (!HasInitDefaultBackgroundAnchoredPosition)
        {
            DefaultBackgroundAnchoredPosition = _backgroundPosition;
            HasInitDefaultBackgroundAnchoredPosition = true;
        }
        return DefaultBackgroundAnchoredPosition;
    }

    public Vector2 GetBackgroundAnchoredPosition() => _backgroundPosition;

    public void SetFixedBackgroundPosition(Vector2 anchoredPosition) => _backgroundPosition = anchoredPosition;
}
