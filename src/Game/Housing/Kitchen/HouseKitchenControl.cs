using System.Collections;
using Engine.Core;
using Engine.Timing;
using Game.Core.Interaction;

namespace Game.Housing.Kitchen;

/// <summary>The kitchen of a bought house: its button opens the kitchen panel; while it is active a hired chef
/// checks the cook plan every 3 seconds.</summary>
/// <remarks>An object that only carries this component gets its picture, chef figure, zone and button when it wakes.</remarks>
public class HouseKitchenControl : InteractiveObject
{
    public HouseKitchenManager? KTM;
    /// <summary>The chef's pause between rounds; each kitchen makes its own when it wakes (a copied kitchen must not
    /// share its template's).</summary>
    public WaitForSeconds CookDelayTime = new(3f);
    private Routine? _chefRoutine;

    protected override void Awake()
    {
        // A copy of a working kitchen starts with its own round, not a handle to the original's.
        _chefRoutine = null;
        CookDelayTime = new WaitForSeconds(3f);
        KitchenComposer.EnsureFittings(gameObject);
        KTM = GameObject.Find(KitchenPaths.KitchenManager)?.GetComponent<HouseKitchenManager>();
        InteractiveCanvasInitFunc(() => KTM?.KitchenPanelUpdate(this));
    }

    protected override void Start()
    {
        KTM ??= GameObject.Find(KitchenPaths.KitchenManager)?.GetComponent<HouseKitchenManager>();
        if (KTM?.HasEmployChef() == true) ChefStartWork();
        else SetChefShown(false);
    }

    protected override void OnEnable() => ChefStartWork();

    protected override void OnDisable() => ChefStopWork();

    /// <summary>Starts the chef's round when a chef is hired and none runs here yet.</summary>
    public void ChefStartWork()
    {
        if (KTM?.HasEmployChef() != true || _chefRoutine is { IsFinished: false } || !isActiveAndEnabled) return;
        SetChefShown(true);
        _chefRoutine = StartCoroutine(ChefCookProgress());
    }

    public void ChefStopWork()
    {
        StopCoroutine(_chefRoutine);
        _chefRoutine = null;
    }

    /// <summary>True while this kitchen's chef checks the plan.</summary>
    public bool ChefIsWorking => _chefRoutine is { IsFinished: false };

    private IEnumerator ChefCookProgress()
    {
        yield return new WaitForSeconds(3f);
        while (true)
        {
            KTM?.CheckAndCook();
            yield return CookDelayTime;
        }
    }

    public void SetChefShown(bool shown) => transform.Find(KitchenPaths.Chef)?.gameObject.SetActive(shown);

    /// <summary>The picture of the child "KitchenObj" (or of the kitchen piece it stands in).</summary>
    public string? KitchenPicture() => KitchenComposer.KitchenBody(gameObject)?.sprite ?? KitchenComposer.StoveLook;
}
