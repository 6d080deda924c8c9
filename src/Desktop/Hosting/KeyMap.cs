/*
 * Translates keys in two steps that share MonoGame's Keys as the middle form: SDL key codes to
 * Keys, and Keys to the engine's Key. The tables are built once, when the class is first used, and
 * only read afterwards. EngineSession.FeedKeys walks Pairs to poll held keys, while ToEngine and
 * FromSdl look up a single key and answer null when it has no entry.
 */
using Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Desktop.Hosting;

/// <summary>MonoGame keys to the engine's keys; the number pad counts as the digit row.</summary>
public static class KeyMap
{
    /// <summary>
    /// Must stay above _engine, which reads it: static fields are initialised in the order they are
    /// written.
    /// </summary>
    private static readonly (Keys Host, Key Engine)[] _pairs = Build();
    /// <summary>
    /// ToDictionary throws on a repeated key, so a host key may appear only once in Build; engine
    /// keys may repeat.
    /// </summary>
    private static readonly Dictionary<Keys, Key> _engine = _pairs.ToDictionary(p => p.Host, p => p.Engine);
    private static readonly Dictionary<int, Keys> _sdl = BuildSdl();

    /// <summary>
    /// Several host keys can share one engine key, so a reader has to combine them: taken pair by
    /// pair, a released NumPad5 would undo a held D5. FeedKeys gathers the held keys in a set first
    /// for this reason.
    /// </summary>
    public static IReadOnlyList<(Keys Host, Key Engine)> Pairs => _pairs;

    /// <summary>The engine's key for a MonoGame key; null for keys the engine does not know.</summary>
    public static Key? ToEngine(Keys key) => _engine.TryGetValue(key, out var k) ? k : null;

    /// <summary>The MonoGame key for an SDL key code (SDL_Keycode, as in the window's key events); null for others.</summary>
    public static Keys? FromSdl(int keyCode) => _sdl.TryGetValue(keyCode, out var k) ? k : null;

    // SDL key codes: printable keys are their character; the others are their scan code with bit 30 set.
    private const int ScanCoded = 1 << 30;

    private static Dictionary<int, Keys> BuildSdl()
    {
        // Indexer entries overwrite silently, so a code listed twice keeps the last key. Codes
        // with the bit set are large: the right arrow is 1073741824 + 79 = 1073741903.
        var map = new Dictionary<int, Keys>
        {
            ['\r'] = Keys.Enter, [27] = Keys.Escape, ['\b'] = Keys.Back, ['\t'] = Keys.Tab, [' '] = Keys.Space,
            [127] = Keys.Delete, ['-'] = Keys.OemMinus, ['='] = Keys.OemPlus, ['.'] = Keys.OemPeriod,
            [','] = Keys.OemComma, ['/'] = Keys.OemQuestion, ['`'] = Keys.OemTilde,
            [ScanCoded | 79] = Keys.Right, [ScanCoded | 80] = Keys.Left, [ScanCoded | 81] = Keys.Down, [ScanCoded | 82] = Keys.Up,
            [ScanCoded | 74] = Keys.Home, [ScanCoded | 75] = Keys.PageUp, [ScanCoded | 77] = Keys.End, [ScanCoded | 78] = Keys.PageDown,
            [ScanCoded | 224] = Keys.LeftControl, [ScanCoded | 225] = Keys.LeftShift, [ScanCoded | 226] = Keys.LeftAlt,
            [ScanCoded | 228] = Keys.RightControl, [ScanCoded | 229] = Keys.RightShift, [ScanCoded | 230] = Keys.RightAlt,
            [ScanCoded | 84] = Keys.Divide, [ScanCoded | 86] = Keys.Subtract, [ScanCoded | 87] = Keys.Add,
            [ScanCoded | 88] = Keys.Enter, [ScanCoded | 98] = Keys.NumPad0, [ScanCoded | 99] = Keys.Decimal,
        };
        // Letter codes are the lower-case characters: 'a' + 2 is 'c' and gives Keys.C.
        for (var i = 0; i < 26; i++)
            map['a' + i] = Keys.A + i;
        for (var i = 0; i < 10; i++)
            map['0' + i] = Keys.D0 + i;
        // Scan codes run 89 to 97 for number pad 1 to 9, with 0 after them at 98, which is why
        // NumPad0 has its own entry above.
        for (var i = 0; i < 9; i++)
            map[ScanCoded | (89 + i)] = Keys.NumPad1 + i;
        for (var i = 0; i < 12; i++)
            map[ScanCoded | (58 + i)] = Keys.F1 + i;
        return map;
    }

    private static (Keys, Key)[] Build()
    {
        var pairs = new List<(Keys, Key)>
        {
            (Keys.Left, Key.Left), (Keys.Right, Key.Right), (Keys.Up, Key.Up), (Keys.Down, Key.Down),
            (Keys.Enter, Key.Enter), (Keys.Space, Key.Space), (Keys.Escape, Key.Escape), (Keys.Back, Key.Backspace),
            (Keys.Tab, Key.Tab), (Keys.Delete, Key.Delete), (Keys.Home, Key.Home), (Keys.End, Key.End),
            (Keys.PageUp, Key.PageUp), (Keys.PageDown, Key.PageDown),
            (Keys.LeftShift, Key.LeftShift), (Keys.RightShift, Key.RightShift),
            (Keys.LeftControl, Key.LeftControl), (Keys.RightControl, Key.RightControl),
            (Keys.LeftAlt, Key.LeftAlt), (Keys.RightAlt, Key.RightAlt),
            (Keys.OemMinus, Key.Minus), (Keys.Subtract, Key.Minus), (Keys.OemPlus, Key.Plus), (Keys.Add, Key.Plus),
            (Keys.OemPeriod, Key.Period), (Keys.Decimal, Key.Period), (Keys.OemComma, Key.Comma),
            (Keys.OemQuestion, Key.Slash), (Keys.Divide, Key.Slash), (Keys.OemTilde, Key.BackQuote),
        };
        // Stepping both enums together relies on each listing its letters without gaps; the digit
        // and function key loops rely on the same.
        for (var i = 0; i < 26; i++)
            pairs.Add((Keys.A + i, Key.A + i));
        for (var i = 0; i < 10; i++)
        {
            pairs.Add((Keys.D0 + i, Key.Digit0 + i));
            pairs.Add((Keys.NumPad0 + i, Key.Digit0 + i));
        }
        for (var i = 0; i < 12; i++)
            pairs.Add((Keys.F1 + i, Key.F1 + i));
        return [.. pairs];
    }
}
