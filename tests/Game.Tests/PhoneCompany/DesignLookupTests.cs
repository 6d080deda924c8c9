using Game.PhoneCompany;

namespace Game.Tests.PhoneCompany;

public class DesignLookupTests
{
    public static TheoryData<string, CPDevelopType> Families => new()
    {
        { "screens", CPDevelopType.PhoneFront }, { "back shells", CPDevelopType.PhoneBack },
        { "a component", CPDevelopType.Camera }, { "boards", CPDevelopType.PCBBoard }, { "an app", CPDevelopType.MapApp },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void A_family_with_nothing_developed_has_no_best_design(string family, CPDevelopType kind)
    {
        using var w = new ProductTestsWorld();

        var best = w.Company.GetCompMaxData(kind);

        Assert.True(best is { score: 0, level: 0, isNewUnlocked: false }, family);
        if (kind != CPDevelopType.PCBBoard) Assert.False(w.Company.CheckHasComponentOwned(kind), family);
    }

    [Theory]
    [InlineData("screen 9", CPDevelopType.PhoneFront, 9, false)]
    [InlineData("screen 10", CPDevelopType.PhoneFront, 10, true)]
    [InlineData("back shell 9", CPDevelopType.PhoneBack, 9, false)]
    [InlineData("board 3", CPDevelopType.PCBBoard, 3, false)]
    [InlineData("board 4", CPDevelopType.PCBBoard, 4, true)]
    [InlineData("component 3", CPDevelopType.GPS, 3, false)]
    [InlineData("component 4", CPDevelopType.CPU, 4, true)]
    [InlineData("an app", CPDevelopType.ChatApp, 1, true)]
    public void The_top_level_of_each_family(string why, CPDevelopType kind, int level, bool top)
    {
        using var w = new ProductTestsWorld();

        Assert.True(top == CompanyPhoneGameControl.CheckCompHasMaxLevel(kind, level), why);
    }

    [Fact]
    public void The_eleventh_screen_and_back_shell_never_count()
    {
        using var w = new ProductTestsWorld();
        ProductTestsWorld.Own(w.Product.frontDatas[10], 90);
        ProductTestsWorld.Own(w.Product.backShellDatas[10], 90);

        Assert.False(w.Company.CheckHasComponentOwned(CPDevelopType.PhoneFront));
        Assert.False(w.Company.CheckHasComponentOwned(CPDevelopType.PhoneBack));
        Assert.Equal(0, w.Company.GetCompMaxData(CPDevelopType.PhoneFront).level);
        Assert.Equal(10, w.Company.GetComponentDatas(CPDevelopType.PhoneFront).Count);
    }

    [Fact]
    public void An_app_is_one_design_whatever_the_level_asked()
    {
        using var w = new ProductTestsWorld();
        ProductTestsWorld.Own(w.Product.appDatas[0], 66);

        Assert.Equal(66, w.Company.GetCompMaxScore(CPDevelopType.ChatApp, 1));
        Assert.Equal(66, w.Company.GetCompMaxScore(CPDevelopType.ChatApp, 4));
        Assert.True(w.Company.CheckCompHasOwned(CPDevelopType.ChatApp, 4));
        Assert.False(w.Company.CheckCompHasOwned(CPDevelopType.MailBoxApp, 1));
    }

    [Fact]
    public void A_component_types_four_levels_are_its_four_entries_in_level_order()
    {
        using var w = new ProductTestsWorld();
        w.OwnComponent(6, 3, 71);

        var camera = w.Company.GetComponentDatas(ComponentPartIdent.Camera);

        Assert.Equal([1, 2, 3, 4], camera.Select(c => c.level));
        Assert.All(camera, c => Assert.Equal(6, c.id));
        Assert.Equal(71, camera[2].maxScore);
        Assert.Equal(20, CompanyPhoneGameControl.CalcCompIndex(ComponentPartIdent.Camera));
        Assert.Equal(-1, CompanyPhoneGameControl.CalcCompIndex(ComponentPartIdent.No));
        Assert.All(w.Company.GetComponentDatas(ComponentPartIdent.No), c => Assert.False(c.hasOwned));
        // A copy: changing it leaves the record alone.
        camera[0].hasOwned = true;
        Assert.False(w.Product.componentDatas[20].hasOwned);
    }

    [Fact]
    public void The_best_design_is_the_highest_owned_level_with_its_score()
    {
        using var w = new ProductTestsWorld();
        ProductTestsWorld.Own(w.Product.frontDatas[2], 95);
        ProductTestsWorld.Own(w.Product.frontDatas[6], 41);
        w.OwnBoard(2, 33);

        Assert.True(w.Company.GetCompMaxData(CPDevelopType.PhoneFront) is { level: 7, score: 41 });
        Assert.True(w.Company.GetCompMaxData(CPDevelopType.PCBBoard) is { level: 2, score: 33 });
        Assert.True(w.Company.CheckHasComponentOwned(CPDevelopType.PCBBoard));
    }

    [Fact]
    public void Every_design_picture_is_named_once()
    {
        var all = CPDesignPictures.All().ToList();

        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.Equal(41, CPDesignPictures.ComponentsIconList.Count);
        Assert.Equal(CPDesignPictures.ComponentIcon(4 * 5 + 3), CPDesignPictures.ComponentsIconList[23]);
        Assert.True(all.Count >= 140);
    }
}
