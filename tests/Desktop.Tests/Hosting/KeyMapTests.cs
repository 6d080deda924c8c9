/*
 * Checks KeyMap.FromSdl from both sides: chosen SDL codes must give the expected MonoGame keys,
 * and each host key in KeyMap.Pairs must be reachable from some code.
 */
using Desktop.Hosting;
using Microsoft.Xna.Framework.Input;

namespace Desktop.Tests.Hosting;

public sealed class KeyMapTests
{
    /// <summary>
    /// SDL sets this bit on codes made from a scan code instead of a character, so Right, scan code
    /// 79, arrives as 1073741824 + 79 = 1073741903.
    /// </summary>
    private const int ScanCoded = 1 << 30;

    // SDL key codes as the window's key events carry them.
    [Theory]
    [InlineData('a', Keys.A)]
    [InlineData('z', Keys.Z)]
    [InlineData('0', Keys.D0)]
    [InlineData('\r', Keys.Enter)]
    [InlineData(27, Keys.Escape)]
    [InlineData(' ', Keys.Space)]
    [InlineData('\t', Keys.Tab)]
    [InlineData(ScanCoded | 79, Keys.Right)]
    [InlineData(ScanCoded | 82, Keys.Up)]
    [InlineData(ScanCoded | 68, Keys.F11)]
    [InlineData(ScanCoded | 225, Keys.LeftShift)]
    [InlineData(ScanCoded | 88, Keys.Enter)]
    [InlineData(ScanCoded | 89, Keys.NumPad1)]
    [InlineData(ScanCoded | 98, Keys.NumPad0)]
    public void SDL_key_codes_become_the_keys_MonoGame_names(int sdl, Keys key) => Assert.Equal(key, KeyMap.FromSdl(sdl));

    [Fact]
    public void Every_key_the_engine_knows_can_come_from_a_key_event()
    {
        // Tries the 128 plain codes and 512 scan codes; OfType drops the nulls that FromSdl
        // returns for codes it doesn't map.
        var reachable = Enumerable.Range(0, 128).Concat(Enumerable.Range(0, 512).Select(i => ScanCoded | i))
            .Select(KeyMap.FromSdl).OfType<Keys>().ToHashSet();
        var unreachable = KeyMap.Pairs.Select(p => p.Host).Except(reachable).ToList();
        Assert.True(unreachable.Count == 0, "no key event for " + string.Join(", ", unreachable));
        // A code without a mapping must give null, not some default key.
        Assert.Null(KeyMap.FromSdl(ScanCoded | 227));
    }
}
