using Engine.Timing;
using Engine.Core;

namespace Game.City;

/// <summary>The waves of a sea block: a band of foam on the water's edge that laps back and forth. Its time runs
/// only while the block is shown, so a block coming back into view takes the time of one already shown.</summary>
public class SeaWaveAnimator : Behaviour
{
    /// <summary>Seconds of one lap of the waves.</summary>
    public const float PeriodSeconds = 4f;
    /// <summary>How far the foam runs up the sand and back (world units).</summary>
    public const float Reach = 0.45f;

    /// <summary>Laps since the start; the fraction is the place in the current lap.</summary>
    public float normalizedTime;

    private Transform? _waves;
    private float _restX;

    protected override void Awake()
    {
        _waves = transform.Find("Waves");
        _restX = _waves?.localPosition.X ?? 0;
    }

    protected override void Update()
    {
        normalizedTime += Time.deltaTime / PeriodSeconds;
        Evaluate();
    }

    /// <summary>Sets the place in the lap; <see cref="Evaluate"/> applies it.</summary>
    public void Play(float normalized) => normalizedTime = normalized;

    /// <summary>Moves the foam to the place of the current time.</summary>
    public void Evaluate()
    {
        if (_waves is null) return;
        var lap = normalizedTime - MathF.Floor(normalizedTime);
        var p = _waves.localPosition;
        _waves.localPosition = p with { X = _restX + Reach * (0.5f - 0.5f * MathF.Cos(2 * MathF.PI * lap)) };
    }
}
