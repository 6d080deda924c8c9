using Engine.Core;

namespace Game.UI;

/// <summary>One equipment buy button of a boss panel and the card it opens.</summary>
public struct BuyButtonData
{
    /// <summary>Equipment type, handed back to <see cref="buyFunc"/>.</summary>
    public int type;

    /// <summary>Equipment index, handed back to <see cref="buyFunc"/>.</summary>
    public int index;

    /// <summary>The object that holds the button.</summary>
    public GameObject? canvas;

    /// <summary>Path of the button under <see cref="canvas"/>.</summary>
    public string buttonPathStr;

    /// <summary>Button label and card title.</summary>
    public string name;

    /// <summary>Effect line of the card.</summary>
    public string effectStr;

    /// <summary>Card introduction.</summary>
    public string description;

    /// <summary>Picture id.</summary>
    public string? image;

    /// <summary>Price, positive.</summary>
    public double price;

    public bool hasOwned;

    /// <summary>Called with <see cref="type"/> and <see cref="index"/> after the price is paid.</summary>
    public Delegate_BuyButtonBuyFunc? buyFunc;

    public BuyButtonData()
    {
        buttonPathStr = "";
        name = "";
        effectStr = "";
        description = "";
    }
}
