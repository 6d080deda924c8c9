/*
 * Holds a branch's opacity and input flags; of these, only blocksRaycasts is written through
 * SetUi.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>Fades and blocks a whole branch of UI.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;
    /// <summary>
    /// Math.Clamp passes NaN through, so NaN is caught first.
    /// </summary>
    public float alpha { get => _alpha; set => _alpha = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f); }
    public bool interactable { get; set; } = true;
    private bool _blocksRaycasts = true;

    public bool blocksRaycasts
    {
        get => _blocksRaycasts;
        set => SetUi(ref _blocksRaycasts, value);
    }
}
