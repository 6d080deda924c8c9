using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.UI.Kit;

using static Game.UI.Kit.UiKit;

namespace Game.Housing;

/// <summary>The sliders of the housing panels: a track with its fill and a round handle, values 0 to 1, and a
/// "−" and a "+" button beside it that move it one step, so the keyboard can set it as well as the mouse.</summary>
internal static class HousingSliders
{
    /// <summary>A slider placed from the top of its parent, with a "ValueText" label above its right end.</summary>
    internal static Slider Compose(Transform parent, string name, float x, float yFromTop, Vector2 size)
    {
        var bar = Picture(Top(parent, name, x, yFromTop, size), LookIds.Track);
        var slider = bar.AddComponent<Slider>();
        var fillArea = Ui.Node(bar.transform, "Fill Area");
        var fill = Picture(Ui.Node(fillArea.transform, "Fill"), "bar_fill");
        var fillRect = (RectTransform)fill.transform;
        fillRect.anchorMin = Vector2.Zero;
        fillRect.anchorMax = Vector2.One;
        fillRect.sizeDelta = Vector2.Zero;
        var handleArea = Ui.Node(bar.transform, "Handle Slide Area");
        var handle = Picture(Ui.Rect(handleArea.transform, "Handle", Vector2.Zero, new Vector2(size.Y + 24, size.Y + 24)),
            LookIds.JoystickHandle);
        var handleRect = (RectTransform)handle.transform;
        handleRect.anchorMin = new Vector2(0, 0.5f);
        handleRect.anchorMax = new Vector2(0, 0.5f);
        slider.fillRect = fillRect;
        slider.handleRect = handleRect;
        slider.minValue = 0;
        slider.maxValue = 1;
        Label(bar.transform, "ValueText", "", size.X / 2 - 160, -64, new Vector2(320, 56), 34, TextAnchor.MiddleRight);
        return slider;
    }

    /// <summary>The step buttons "−" (left of the slider) and "+" (right of it), named by the given names.</summary>
    internal static void StepButtons(Transform parent, string down, string up, float sliderX, float yFromTop, Vector2 sliderSize)
    {
        var s = new Vector2(72, 72);
        var y = yFromTop + sliderSize.Y / 2 - s.Y / 2;
        Btn(parent, down, "−", sliderX - sliderSize.X / 2 - 70, y, s, LookIds.Button, 44);
        Btn(parent, up, "+", sliderX + sliderSize.X / 2 + 70, y, s, LookIds.Button, 44);
    }

    /// <summary>Moves a slider by <paramref name="steps"/> whole steps of 1 / <paramref name="perUnit"/>, landing
    /// on an exact step so repeated presses never drift below one.</summary>
    internal static void Step(Slider? slider, int steps, int perUnit)
    {
        if (slider is null) return;
        var n = (int)MathF.Round(slider.value * perUnit) + steps;
        slider.value = Math.Clamp(n, 0, perUnit) / (float)perUnit;
    }
}
