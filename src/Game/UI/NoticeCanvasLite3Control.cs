using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Game.UI;

/// <summary>The item toast's own animation: it jumps in, stays a moment and shrinks away, then hides the toast.</summary>
/// <remarks>Firing the trigger again while it plays starts it over with the new text.</remarks>
public sealed class NoticeCanvasLite3Control : Behaviour
{
    public const string JumpInAndOut = "JumpInAndOut";

    /// <summary>Seconds of the jump in, the stay and the way out.</summary>
    public float InSeconds = 0.2f, StaySeconds = 1.6f, OutSeconds = 0.2f;

    /// <summary>The animated element (the toast's "InfoImage"); found at creation.</summary>
    public Transform? Anim;

    private Routine? _playing;

    protected override void Awake() => Anim = transform.Find("InfoImage") ?? transform;

    public void SetTrigger(string trigger)
    {
        if (trigger != JumpInAndOut || !gameObject.activeInHierarchy) return;
        StopCoroutine(_playing);
        _playing = StartCoroutine(Play());
    }

    private IEnumerator Play()
    {
        yield return Scale(0.6f, 1f, InSeconds);
        yield return new WaitForSeconds(StaySeconds);
        yield return Scale(1f, 0.6f, OutSeconds);
        Hide();
    }

    private IEnumerator Scale(float from, float to, float seconds)
    {
        var start = Time.time;
        while (true)
        {
            var k = seconds <= 0 ? 1f : Math.Clamp((Time.time - start) / seconds, 0f, 1f);
            var s = from + (to - from) * k;
            if (Anim is not null) Anim.localScale = new Vector3(s, s, 1f);
            if (k >= 1f) yield break;
            yield return null;
        }
    }

    /// <summary>Hides the item toast (the end of its animation).</summary>
    public void Hide()
    {
        if (Anim is not null) Anim.localScale = Vector3.One;
        gameObject.SetActive(false);
    }
}
