using System.Collections;
using Engine.Core;
using Engine.Timing;

namespace Game.UI;

/// <summary>The factory scene's own toast "NoticeCanvasLite4": its fading state ends by hiding the toast.</summary>
public sealed class NoticeCanvasLite4Control : Behaviour
{
    public const string FadedState = "NCLite4Faded";

    /// <summary>Seconds of the fading state.</summary>
    public float FadeSeconds = 1.5f;

    private Routine? _playing;

    /// <summary>Shows the toast and plays a state; <see cref="FadedState"/> ends in <see cref="PlayEnd"/>.</summary>
    public void Play(string state)
    {
        gameObject.SetActive(true);
        if (state != FadedState) return;
        StopCoroutine(_playing);
        _playing = StartCoroutine(FadeThenEnd());
    }

    private IEnumerator FadeThenEnd()
    {
        yield return new WaitForSeconds(FadeSeconds);
        PlayEnd();
    }

    /// <summary>Hides the factory toast.</summary>
    public void PlayEnd() => gameObject.SetActive(false);
}
