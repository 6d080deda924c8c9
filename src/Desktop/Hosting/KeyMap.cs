using Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Desktop.Hosting;

/// <summary>MonoGame keys to the engine's keys; the number pad counts as the digit row.</summary>
public static class KeyMap
{
    private static readonly (Keys Host, Key Engine)[] _pairs = Build();

    public static IReadOnlyList<(Keys Host, Key Engine)> Pairs => _pairs;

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
