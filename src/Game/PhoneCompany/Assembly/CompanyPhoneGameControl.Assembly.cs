namespace Game.PhoneCompany;

// Assembly of the one phone model and its three scores.
public partial class CompanyPhoneGameControl
{
    /// <summary>Puts a component into the slot of its type (replacing what it held); saved.</summary>
    public bool InstallComponent(ComponentData component)
    {
        if (component.id is < 1 or > ComponentTypeCount) return false;
        var slot = Data.phoneProduct.pcbSLotDatas[component.id];
        slot.curCompID = component.id;
        slot.curCompLevel = component.level;
        SaveCPData();
        return true;
    }

    /// <summary>Empties every slot; saved by the board change that follows.</summary>
    public void UnloadAllComponentsInCurBoard()
    {
        var slots = Data.phoneProduct.pcbSLotDatas;
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i].slotCompID = i;
            slots[i].curCompID = 0;
            slots[i].curCompLevel = 0;
        }
    }

    public bool LoadPCBBoard(int level)
    {
        Data.phoneProduct.curPCBBoardLevel = level;
        SaveCPData();
        return true;
    }

    public bool InstallScreen(int level)
    {
        Data.phoneProduct.curPhoneFrontId = level;
        SaveCPData();
        return true;
    }

    public bool InstallPhoneBackShell(int level)
    {
        Data.phoneProduct.curPhoneBackId = level;
        SaveCPData();
        return true;
    }

    /// <summary>The installed components of slots 1 to 10: their type and level.</summary>
    private IEnumerable<(int type, int level)> InstalledComponents() =>
        Data.phoneProduct.pcbSLotDatas.Skip(1).Take(ComponentTypeCount)
            .Where(s => s.curCompID is >= 1 and <= ComponentTypeCount && s.curCompLevel is >= 1 and <= ComponentLevelCount)
            .Select(s => (s.curCompID, s.curCompLevel));

    private int ComponentBest(int type, int level) => Data.phoneProduct.componentDatas[4 * (type - 1) + level - 1].maxScore;

    /// <summary>The best scores of the apps that were developed (1 to 100).</summary>
    private IEnumerable<int> DevelopedAppScores() =>
        Data.phoneProduct.appDatas.Take(PhoneProductData.AppCount).Select(a => a.maxScore).Where(s => s is >= 1 and <= 100);

    /// <summary>The board's slots: best scores and levels of the installed components over the ten slots.</summary>
    public CPComData1 CalcInternalScore()
    {
        int s = 0, l = 0;
        foreach (var (type, level) in InstalledComponents())
        {
            s += ComponentBest(type, level);
            l += level;
        }
        return new CPComData1 { score = s / ComponentTypeCount, level = l / ComponentTypeCount };
    }

    /// <summary>The apps' best scores over the nine apps; always grade S.</summary>
    public CPComData1 CalcAppScore() => new() { score = DevelopedAppScores().Sum() / PhoneProductData.AppCount, level = 4 };

    /// <summary>Board, components and apps averaged, plus a bonus from the screen and the back shell.</summary>
    public CPComData1 CalcPhoneProductOverallScore()
    {
        var p = Data.phoneProduct;
        int levelSum = 0, levelNums = 0, sumScore = 0, scoreNums = 0, frontBackScoreAdd = 0;
        if (p.curPhoneFrontId > 0 && At(p.frontDatas, p.curPhoneFrontId - 1) is { } front)
            frontBackScoreAdd = front.maxScore + 20 * front.level;
        if (p.curPhoneBackId > 0 && At(p.backShellDatas, p.curPhoneBackId - 1) is { } back)
            frontBackScoreAdd += back.maxScore + 20 * back.level;
        if (p.curPCBBoardLevel > 0 && BoardEntry(p.curPCBBoardLevel) is { } board)
        {
            levelSum = p.curPCBBoardLevel;
            levelNums = 1;
            sumScore = board.maxScore + 100 * p.curPCBBoardLevel;
            scoreNums = 1;
        }
        foreach (var (type, level) in InstalledComponents())
        {
            levelSum += level;
            levelNums++;
            sumScore += 200 * level + ComponentBest(type, level);
            scoreNums++;
        }
        foreach (var s in DevelopedAppScores())
        {
            sumScore += s;
            scoreNums++;
        }
        TowerLog.Info("levelNums: " + levelNums + ", scoreNums: " + scoreNums + ", sumScore: " + sumScore
            + ", frontBackScoreAdd: " + frontBackScoreAdd);
        TowerLog.Info("sumLevel: " + levelSum);
        return new CPComData1
        {
            score = (scoreNums == 0 ? 0 : sumScore / scoreNums) + frontBackScoreAdd,
            level = levelNums == 0 ? 0 : levelSum / levelNums,
        };
    }

    /// <summary>Whether a family of the phone is complete: a screen, a back shell, all ten slots, all nine apps owned.</summary>
    public bool CheckSlotHasFull(CPDevelopType kind)
    {
        var p = Data.phoneProduct;
        if (kind == CPDevelopType.PhoneFront) return p.curPhoneFrontId > 0;
        if (kind == CPDevelopType.PhoneBack) return p.curPhoneBackId > 0;
        if (IsComponentKind(kind)) return InstalledComponents().Count() == ComponentTypeCount;
        if (IsAppKind(kind)) return p.appDatas.Take(PhoneProductData.AppCount).All(a => a.hasOwned);
        return false;
    }
}
