namespace Game.UI;

/// <summary>One option button of the option-list canvas.</summary>
public struct CanvasSetData
{
    public string TitleStr;

    /// <summary>Picture id of the button.</summary>
    public string? bt1Sprite;

    /// <summary>Button label.</summary>
    public string bt1Str;

    /// <summary>The button's action, called with the option-list canvas.</summary>
    public Delegate_Bt1Func? bt1Func;

    public CanvasSetData()
    {
        TitleStr = "";
        bt1Str = "";
    }
}
