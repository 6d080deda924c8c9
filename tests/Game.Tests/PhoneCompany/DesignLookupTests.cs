/*
 * Checks how designs are looked up by kind and level: the best one owned, the top level, the list
 * of a kind, and the quality text and icon drawn for it. Lookup tests mark designs as owned in a
 * ProductTestsWorld and then ask the company. Levels count from 1 while the record's lists count
 * from 0, so front design 7 sits at index 6. Components of all types share one list, four levels
 * to a type, and their icon numbers follow the same order.
 */
using Game.PhoneCompany;

namespace Game.Tests.PhoneCompany;

public class DesignLookupTests
{
    /// <summary>
    /// One kind for each family; the camera and the map app stand for all components and all apps.
    /// </summary>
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
        // Boards are left out here, so their ownership answer is checked only in the test that
        // owns one.
        if (kind != CPDevelopType.PCBBoard) Assert.False(w.Company.CheckHasComponentOwned(kind), family);
    }

    /// <summary>
    /// Screens and back shells top out at 10, boards and components at 4. An app is at its top from
    /// level 1.
    /// </summary>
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

    /// <summary>
    /// Index 10 is the eleventh entry of each list. Even when marked as owned it must not count,
    /// and the returned screen list stops at 10.
    /// </summary>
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

        // Levels 1 and 4 give the same score and ownership, since the level is ignored for apps;
        // owning one app says nothing about another.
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
        // The camera is type 6, so five types of four levels come before it: (6 - 1) x 4 = 20. Its
        // level 3 is therefore entry 22 of the record and index 2 of this list.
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
        // Level wins over score: design 3 has 95, but the answer is design 7 with its own 41.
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
        // Ten component types of four levels make 40 icons, and index 0 is one more. Index 23 is
        // camera level 3: 5 x 4 + 3.
        Assert.Equal(41, CPDesignPictures.ComponentsIconList.Count);
        Assert.Equal(CPDesignPictures.ComponentIcon(4 * 5 + 3), CPDesignPictures.ComponentsIconList[23]);
        Assert.True(all.Count >= 140);
    }
}

/// <summary>
/// Covers the two lookups the manager uses to present a design: its quality text, a plain number
/// for screens and back shells and a coloured letter for the rest, and the path of its icon.
/// </summary>
public class DesignQualityTextTests
{
    [Theory]
    [InlineData("screen 7", CPDevelopType.PhoneFront, 7, "<size=36>7</color></size>")]
    [InlineData("back shell 10", CPDevelopType.PhoneBack, 10, "<size=36>10</color></size>")]
    [InlineData("board 2", CPDevelopType.PCBBoard, 2, "<size=36><color=#0035FF>B</color></size>")]
    [InlineData("component 1", CPDevelopType.GPS, 1, "<size=36><color=#6A6A6A>C</color></size>")]
    [InlineData("staff grade 3", CPDevelopType.CPU, 3, "<size=36><color=#A900FF>A</color></size>")]
    [InlineData("an app", CPDevelopType.ChatApp, 1, "<size=36><color=#FF5B00>S</color></size>")]
    [InlineData("no grade", CPDevelopType.CPU, 5, "<size=36></color></size>")]
    public void A_designs_quality_as_shown(string why, CPDevelopType kind, int level, string text)
    {
        Assert.True(text == CPBossPowerManager.CheckMakeQualityStr(kind, level), why);
    }

    /// <summary>
    /// Component icons count through the types: camera level 2 is 5 x 4 + 2 = 22 and GPS level 4 is
    /// 9 x 4 + 4 = 40. An app's icon follows its place among the apps, not its level, and level 0
    /// gives the "none" picture.
    /// </summary>
    [Theory]
    [InlineData("board 3", CPDevelopType.PCBBoard, 3, "cp/design/board_icon/3")]
    [InlineData("no screen", CPDevelopType.PhoneFront, 0, "cp/design/front_icon/none")]
    [InlineData("back shell 10", CPDevelopType.PhoneBack, 10, "cp/design/back_icon/10")]
    [InlineData("the ninth app", CPDevelopType.SettingApp, 1, "cp/design/app_icon/9")]
    [InlineData("camera level 2", CPDevelopType.Camera, 2, "cp/design/comp_icon/22")]
    [InlineData("GPS level 4", CPDevelopType.GPS, 4, "cp/design/comp_icon/40")]
    public void A_designs_icon(string why, CPDevelopType kind, int level, string icon)
    {
        using var w = new ProductTestsWorld();
        var manager = new Engine.Core.GameObject("BossPc").AddComponent<CPBossPowerManager>();

        Assert.True(icon == manager.GetComponentIconByType(kind, level), why);
    }
}
