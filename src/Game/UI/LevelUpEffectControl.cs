using System.Collections;
using Engine.Core;
using Engine.Timing;

namespace Game.UI;

/// <summary>The level-up effect that panels copy into the UI when a level rises; it removes itself when its
/// show is over.</summary>
public sealed class LevelUpEffectControl : Behaviour
{
    /// <summary>Seconds the effect plays before it ends.</summary>
    public float PlaySeconds = 2f;

    protected override void Start() => StartCoroutine(PlayThenEnd());

    private IEnumerator PlayThenEnd()
    {
        yield return new WaitForSeconds(PlaySeconds);
        EndProcess();
    }

    /// <summary>Destroys the effect object it sits on.</summary>
    public void EndProcess() => GameObject.Destroy(gameObject);
}
