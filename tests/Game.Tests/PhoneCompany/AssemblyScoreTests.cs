/*
 * Checks how a phone's scores are worked out from its designs, and when a family of parts counts
 * as complete. Build turns a short name into designs and fittings on the product record of a
 * ProductTestsWorld, and the company's calculations are then compared with fixed numbers. Build
 * only adds to the world it is given, so it can be called twice to grow a phone from partial to
 * full.
 */
using Game.Core;
using Game.PhoneCompany;

namespace Game.Tests.PhoneCompany;

public class AssemblyScoreTests
{
    /// <summary>A phone set up from a short description: "full" top designs everywhere, "board1" a board of level 1
    /// with best 50, "five" five slots of level-2 components of best 60, "none" nothing at all.</summary>
    private static void Build(ProductTestsWorld w, string phone)
    {
        var p = w.Product;
        // A name without a case, such as "none", changes nothing and leaves the new world's phone
        // as it is.
        switch (phone)
        {
            case "full":
                w.OwnBoard(4, 100);
                p.curPCBBoardLevel = 4;
                for (var t = 1; t <= 10; t++)
                {
                    w.OwnComponent(t, 4, 100);
                    w.Install(t, 4);
                }
                foreach (var a in p.appDatas) ProductTestsWorld.Own(a, 100);
                // Index 9 holds design 10, because the lists count from 0 while the fitted IDs set
                // below count from 1.
                ProductTestsWorld.Own(p.frontDatas[9], 100);
                ProductTestsWorld.Own(p.backShellDatas[9], 100);
                p.curPhoneFrontId = 10;
                p.curPhoneBackId = 10;
                break;
            case "board1":
                w.OwnBoard(1, 50);
                p.curPCBBoardLevel = 1;
                break;
            case "five":
                for (var t = 1; t <= 5; t++)
                {
                    w.OwnComponent(t, 2, 60);
                    w.Install(t, 2);
                }
                break;
            case "app at 0":
                ProductTestsWorld.Own(p.appDatas[0], 0);
                ProductTestsWorld.Own(p.appDatas[1], 90);
                break;
        }
    }

    /// <summary>
    /// The internal figures for "five" fit an average over ten slots with empty ones as zero: 5 x
    /// 60 / 10 = 30 and 5 x 2 / 10 = 1. App scores of 0 and 90 give 10, not their mean of 45, so
    /// apps not owned weigh in too. The app level is 4 in every row, even with no app owned.
    /// </summary>
    [Theory]
    [InlineData("full", 1120, 4, 100, 4, 100)]
    [InlineData("board1", 150, 1, 0, 0, 0)]
    [InlineData("none", 0, 0, 0, 0, 0)]
    [InlineData("five", 460, 2, 30, 1, 0)]
    [InlineData("app at 0", 90, 0, 0, 0, 10)]
    public void The_three_scores_of_a_phone(string phone, int overall, int overallLevel, int internalScore, int internalLevel, int apps)
    {
        using var w = new ProductTestsWorld();
        Build(w, phone);

        var o = w.Company.CalcPhoneProductOverallScore();
        var i = w.Company.CalcInternalScore();
        var a = w.Company.CalcAppScore();

        Assert.Equal((overall, overallLevel), (o.score, o.level));
        Assert.Equal((internalScore, internalLevel), (i.score, i.level));
        Assert.Equal((apps, 4), (a.score, a.level));
    }

    [Fact]
    public void Changing_the_board_empties_every_slot_and_is_saved()
    {
        using var w = new ProductTestsWorld();
        Build(w, "five");

        w.Company.UnloadAllComponentsInCurBoard();
        w.Company.LoadPCBBoard(1);

        // Reads the record back from its file, so a change made only in memory would fail. Each
        // emptied slot keeps its own index as slotCompID.
        var saved = Utils.JsonLoadData<CPData>(w.Company.CPDataJsonPath).phoneProduct;
        Assert.Equal(1, saved.curPCBBoardLevel);
        Assert.All(saved.pcbSLotDatas.Select((s, i) => (s, i)), x => Assert.True(x.s.slotCompID == x.i && x.s.curCompID == 0 && x.s.curCompLevel == 0));
    }

    [Theory]
    [InlineData("screen", CPDevelopType.PhoneFront)]
    [InlineData("back shell", CPDevelopType.PhoneBack)]
    [InlineData("components", CPDevelopType.CPU)]
    [InlineData("apps", CPDevelopType.ChatApp)]
    public void A_family_is_complete_only_when_all_of_it_is_there(string family, CPDevelopType kind)
    {
        using var w = new ProductTestsWorld();
        Build(w, "five");
        Assert.False(w.Company.CheckSlotHasFull(kind), family);

        // Built over "five" in the same world, so the answer has to follow the record from
        // incomplete to complete.
        Build(w, "full");

        Assert.True(w.Company.CheckSlotHasFull(kind), family);
    }
}
