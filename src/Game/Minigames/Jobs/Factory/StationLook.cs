/*
 * Compares the station's pulse counter with the last value seen and, on a change, restarts a short
 * hop added to the worker's resting height.
 */
using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Game.Player;

namespace Game.Minigames.Jobs.Factory;

/// <summary>Draws a station's "ProcessParts" pulse: the worker hops once each time the station finishes parts.</summary>
public sealed class StationLook : Behaviour
{
    private CharacterAnimator? _anim;
    private Transform? _worker;
    private float _seen;
    /// <summary>
    /// Starts past the 0.3 s hop, so the worker stands still until the first pulse.
    /// </summary>
    private float _since = 1f;
    private float _baseY;

    protected override void Awake()
    {
        _anim = GetComponent<CharacterAnimator>();
        _worker = transform.Find("Worker");
        _baseY = _worker?.localPosition.Y ?? 0f;
    }

    protected override void LateUpdate()
    {
        if (_worker is null || _anim is null) return;
        var pulses = _anim.GetFloat(FactoryWorkerBehaviour.AnimProcessParts);
        if (pulses != _seen)
        {
            _seen = pulses;
            _since = 0f;
        }
        _since += Time.deltaTime;
        // Half a sine wave: 0 at the start, 0.25 at 0.15 s, back to 0 at 0.3 s.
        var hop = _since < 0.3f ? MathF.Sin(_since / 0.3f * MathF.PI) * 0.25f : 0f;
        _worker.localPosition = _worker.localPosition with { Y = _baseY + hop };
    }
}
