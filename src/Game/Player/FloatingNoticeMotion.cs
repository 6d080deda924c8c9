using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Game.Player;

/// <summary>The animation of a floating notice: while shown it rises, and after <see cref="Duration"/> seconds
/// it ends by removing the notice.</summary>
public sealed class FloatingNoticeMotion : Behaviour
{
    /// <summary>Seconds from showing to removal.</summary>
    public float Duration = 1.5f;

    /// <summary>World units per second upwards.</summary>
    public float RiseSpeed = 0.8f;

    private float _shownFor;

    protected override void Update()
    {
        _shownFor += Time.deltaTime;
        transform.localPosition += new Vector3(0, RiseSpeed * Time.deltaTime, 0);
        if (_shownFor < Duration) return;
        if (GetComponent<NoticeCanvasTempBehaviour>() is { } notice) notice.DestroyThis();
        else GameObject.Destroy(gameObject);
    }
}
