using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>Left-button and key presses and releases as the window's event stream reports them, in order.</summary>
/// <remarks>The mouse and keyboard state MonoGame polls once a frame misses a press and release that both arrive
/// between two frames (a touchpad tap, a fast click, a key tapped by a tool). SDL, which MonoGame DesktopGL runs on,
/// calls an event watch for every event as it is queued; the watch keeps each change so the host can hand all of
/// them to the engine. When SDL cannot be reached (another back end), <see cref="Install"/> returns null and the
/// host polls.</remarks>
public sealed unsafe class SdlInputEvents : IDisposable
{
    private const uint KeyDown = 0x300;
    private const uint KeyUp = 0x301;
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;
    private const int MaxPending = 256;

    private static readonly object Gate = new();
    private static readonly (Vector2 At, bool Down)[] Pending = new (Vector2, bool)[MaxPending];
    private static int _pendingCount;
    private static readonly (int Sym, bool Down)[] PendingKeys = new (int, bool)[MaxPending];
    private static int _pendingKeyCount;
    private static bool _installed;
    private static Vector2 _motion;
    private static bool _moved;

    private readonly delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void> _delEventWatch;

    private SdlInputEvents(delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void> delEventWatch) =>
        _delEventWatch = delEventWatch;

    /// <summary>Starts watching SDL's events; call after the window exists. Null when SDL is not there or a
    /// watch is already installed.</summary>
    public static SdlInputEvents? Install(Action<string> log)
    {
        if (_installed || !TryLoadSdl(out var sdl))
            return null;
        if (!NativeLibrary.TryGetExport(sdl, "SDL_AddEventWatch", out var add)
            || !NativeLibrary.TryGetExport(sdl, "SDL_DelEventWatch", out var del)
            || !NativeLibrary.TryGetExport(sdl, "SDL_WasInit", out var wasInit))
        {
            log("SDL has no event watch; mouse buttons are polled once a frame");
            return null;
        }
        // A second copy of SDL beside MonoGame's would never see the window's events.
        if (((delegate* unmanaged[Cdecl]<uint, uint>)wasInit)(0) == 0)
        {
            log("the SDL found is not the window's; mouse buttons are polled once a frame");
            return null;
        }
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)add)(&OnEvent, IntPtr.Zero);
        _installed = true;
        return new SdlInputEvents((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)del);
    }

    /// <summary>Hands every button change since the last call to <paramref name="take"/>, oldest first.</summary>
    public void DrainButtons(Action<Vector2, bool> take)
    {
        lock (Gate)
        {
            for (var i = 0; i < _pendingCount; i++)
                take(Pending[i].At, Pending[i].Down);
            _pendingCount = 0;
        }
    }

    /// <summary>Where the pointer went last since the previous call, as the window's motion and button events report
    /// it (they come also while the button is held and the polled state stands still); false when none came.</summary>
    public bool TakeMotion(out Vector2 at)
    {
        lock (Gate)
        {
            at = _motion;
            var moved = _moved;
            _moved = false;
            return moved;
        }
    }

    /// <summary>Hands every key change since the last call to <paramref name="take"/> as an SDL key code, oldest
    /// first; auto-repeats are left out.</summary>
    public void DrainKeys(Action<int, bool> take)
    {
        lock (Gate)
        {
            for (var i = 0; i < _pendingKeyCount; i++)
                take(PendingKeys[i].Sym, PendingKeys[i].Down);
            _pendingKeyCount = 0;
        }
    }

    public void Dispose()
    {
        if (!_installed)
            return;
        _delEventWatch(&OnEvent, IntPtr.Zero);
        _installed = false;
        lock (Gate)
            _pendingCount = _pendingKeyCount = 0;
    }

    private static bool TryLoadSdl(out IntPtr handle)
    {
        var monoGame = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (var name in new[] { "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2" })
        {
            if (NativeLibrary.TryLoad(name, monoGame, null, out handle))
                return true;
        }
        handle = IntPtr.Zero;
        return false;
    }

    // SDL_MouseButtonEvent: type (u32) at 0, button (u8) at 16, x and y (s32) at 20 and 24.
    // SDL_MouseMotionEvent: type at 0, x and y (s32) at 20 and 24.
    // SDL_KeyboardEvent: type at 0, repeat (u8) at 13, the key code (s32) at 20.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var type = *(uint*)sdlEvent;
        if (type is KeyDown or KeyUp)
        {
            if (*((byte*)sdlEvent + 13) != 0)
                return 1;
            var sym = *(int*)((byte*)sdlEvent + 20);
            lock (Gate)
            {
                if (_pendingKeyCount < MaxPending)
                    PendingKeys[_pendingKeyCount++] = (sym, type == KeyDown);
            }
            return 1;
        }
        if (type == MouseMotion)
        {
            lock (Gate)
            {
                _motion = new Vector2(*(int*)((byte*)sdlEvent + 20), *(int*)((byte*)sdlEvent + 24));
                _moved = true;
            }
            return 1;
        }
        if (type is not (MouseButtonDown or MouseButtonUp) || *((byte*)sdlEvent + 16) != LeftButton)
            return 1;
        var at = new Vector2(*(int*)((byte*)sdlEvent + 20), *(int*)((byte*)sdlEvent + 24));
        lock (Gate)
        {
            if (_pendingCount < MaxPending)
                Pending[_pendingCount++] = (at, type == MouseButtonDown);
            _motion = at;
            _moved = true;
        }
        return 1;
    }
}
