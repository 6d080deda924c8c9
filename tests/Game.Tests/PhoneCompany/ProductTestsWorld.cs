using Game.Core;
using Game.PhoneCompany;
using Game.Tests.Harness;

namespace Game.Tests.PhoneCompany;

/// <summary>A city with the phone company's controller at hand, and ways to set its designs and staff directly.</summary>
public sealed class ProductTestsWorld : IDisposable
{
    public GameWorld Game { get; }

    public ProductTestsWorld(int seed = 1234)
    {
        Game = GameWorld.Start(seed: seed);
        Game.StepFrames(2);
    }

    public CompanyPhoneGameControl Company => Game.World.Get(GamePaths.CompanyPhoneSpace).GetComponent<CompanyPhoneGameControl>()!;

    public PhoneProductData Product => Company.Data.phoneProduct;

    public void Dispose() => Game.Dispose();

    /// <summary>Every station of the department signed with the given ability and grade (empty stations count 0).</summary>
    public void Staff(int departmentId, int ability, int quality, int signed = DepartmentData.WorkStationCount)
    {
        var d = Company.GetDpData(departmentId);
        for (var i = 0; i < d.wsDatas.Count; i++)
        {
            var filled = i < signed;
            d.wsDatas[i].hasSigned = filled;
            d.wsDatas[i].staffData = new CPStaffData { hasSigned = filled, ability = filled ? ability : 0, quality = filled ? quality : 0 };
        }
    }

    public void OwnComponent(int type, int level, int best)
    {
        var c = Product.componentDatas[4 * (type - 1) + level - 1];
        c.hasOwned = true;
        c.maxScore = best;
    }

    public void OwnBoard(int level, int best)
    {
        Product.pcbDesigns[level - 1].unlocked = true;
        Product.pcbDesigns[level - 1].maxScore = best;
    }

    public static void Own(ComponentData d, int best)
    {
        d.hasOwned = true;
        d.maxScore = best;
    }

    public void Install(int type, int level)
    {
        Product.pcbSLotDatas[type].curCompID = type;
        Product.pcbSLotDatas[type].curCompLevel = level;
    }

    /// <summary>Draws always give the lowest value of their range, or always the highest.</summary>
    public void DrawAt(bool top) => Game.Context.Random.UseSource(new EndsSource(top));

    /// <summary>The next whole-number draws give these values in turn (each must lie in its range).</summary>
    public void DrawValues(params int[] values) => Game.Context.Random.UseSource(new QueueSource(new Queue<int>(values)));

    private sealed class QueueSource(Queue<int> values) : System.Random
    {
        public override int Next(int minValue, int maxValue)
        {
            var v = values.Dequeue();
            Assert.InRange(v, minValue, maxValue - 1);
            return v;
        }
    }

    private sealed class EndsSource(bool top) : System.Random
    {
        public override int Next(int minValue, int maxValue) => top ? maxValue - 1 : minValue;
        public override int Next(int maxValue) => top ? maxValue - 1 : 0;
        public override double NextDouble() => top ? 0.999999 : 0;
    }
}
