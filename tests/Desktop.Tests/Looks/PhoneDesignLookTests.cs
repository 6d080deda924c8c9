using Desktop.Looks;
using Game.PhoneCompany;

namespace Desktop.Tests.Looks;

/// <summary>The phone designs are told apart by their pictures: each has a look of its own, unlike every other.</summary>
public sealed class PhoneDesignLookTests
{
    private readonly LookTable _table = LookTable.Load(Path.Combine(AppContext.BaseDirectory, "assets", "Looks", "looks.json"));

    [Fact]
    public void Every_design_picture_has_a_look_of_its_own()
    {
        var missing = CPDesignPictures.All().Where(id => !_table.Contains(id)).ToList();

        Assert.True(missing.Count == 0, "design pictures without their own look:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void No_two_design_pictures_look_alike()
    {
        var alike = CPDesignPictures.All().GroupBy(id => _table.Resolve(id)).Where(g => g.Count() > 1)
            .Select(g => string.Join(", ", g)).ToList();

        Assert.True(alike.Count == 0, "design pictures drawn the same:\n" + string.Join("\n", alike));
    }
}
