namespace Desktop.Tests.Layering;

/// <summary>The engine knows no graphics library and no game; the game knows no graphics library and no host.</summary>
public class LayeringTests
{
    [Theory]
    [InlineData(typeof(Engine.Core.GameObject), new[] { "MonoGame", "FontStashSharp", "Game", "Desktop" })]
    [InlineData(typeof(Game.Core.GameControl), new[] { "MonoGame", "FontStashSharp", "Desktop" })]
    public void A_layer_does_not_reference_the_ones_above_it(Type probe, string[] forbidden)
    {
        var refs = probe.Assembly.GetReferencedAssemblies().Select(a => a.Name!);
        Assert.DoesNotContain(refs, r => forbidden.Any(f => r == f || r.StartsWith(f + ".", StringComparison.Ordinal)));
    }
}
