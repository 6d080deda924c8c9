namespace Game.Housing.Furniture;

/// <summary>The furniture plan of one bought flat: one entry per furniture category (1 bed, 2 PC station,
/// 3 kitchen, 4 bathroom, 5 floor; entries 0, 6 and 7 hold nothing).</summary>
public class HouseSetting
{
    public HouseFurnitureSetting[] houseFurSetting = HouseFurnitureSetting.NewCategories();

    public const int Flats = 3;

    /// <summary>The first-game plans of the three flats: every piece shows its category's default item.</summary>
    public static HouseSetting[] DefaultPlans()
    {
        var plans = new HouseSetting[Flats];
        for (var i = 0; i < plans.Length; i++) plans[i] = new HouseSetting();
        return plans;
    }

    /// <summary>A fresh default plan with every cell that <paramref name="read"/> holds written over it; a cell of a
    /// category 1 to 5 holding no furniture of that category (a damaged file) keeps the default.</summary>
    public static HouseSetting[] Merge(HouseSetting[]? read)
    {
        var plans = DefaultPlans();
        if (read is null) return plans;
        for (var f = 0; f < Flats && f < read.Length; f++)
        {
            var cats = read[f]?.houseFurSetting;
            if (cats is null) continue;
            for (var c = 0; c < HouseFurnitureSetting.Categories && c < cats.Length; c++)
            {
                var pieces = cats[c]?.furSetting;
                if (pieces is null) continue;
                for (var p = 0; p < HouseFurnitureSetting.Pieces && p < pieces.Length; p++)
                    if (!FurnitureCatalog.IsCategory(c) || FurnitureCatalog.BelongsTo(c, pieces[p]))
                        plans[f].houseFurSetting[c].furSetting[p] = pieces[p];
            }
        }
        return plans;
    }
}

/// <summary>One category of a flat's plan: for pieces 0 to 7 the item id placed on the piece.</summary>
public class HouseFurnitureSetting
{
    public const int Categories = 8;
    public const int Pieces = 8;

    public int[] furSetting = new int[Pieces];

    public static HouseFurnitureSetting[] NewCategories()
    {
        var cats = new HouseFurnitureSetting[Categories];
        for (var c = 0; c < cats.Length; c++)
        {
            cats[c] = new HouseFurnitureSetting();
            Array.Fill(cats[c].furSetting, FurnitureCatalog.DefaultItem(c));
        }
        return cats;
    }
}
