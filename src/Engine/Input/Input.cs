/*
 * Forwards each static call to the InputState of the current EngineContext and keeps no input
 * state of its own.
 */
using System.Numerics;

namespace Engine.Input;

/// <summary>Input facade for the world current on this thread.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on every access and not cached, so a change of current context shows at the next
    /// call.
    /// </summary>
    private static InputState S => EngineContext.Current.Input;
    public static bool GetKey(Key key) => S.GetKey(key);
    public static bool GetKeyDown(Key key) => S.GetKeyDown(key);
    public static bool GetKeyUp(Key key) => S.GetKeyUp(key);
    public static float GetAxisRaw(string axis) => S.GetAxisRaw(axis);
    public static float GetAxis(string axis) => S.GetAxis(axis);
    public static Vector2 mousePosition => S.PointerPosition;
    public static bool GetMouseButton() => S.PointerDown;
    public static bool GetMouseButtonDown() => S.PointerPressed;
    public static bool GetMouseButtonUp() => S.PointerReleased;
}
