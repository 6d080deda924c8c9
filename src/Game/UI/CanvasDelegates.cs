using Engine.Core;

namespace Game.UI;

/// <summary>Rebuilds a table canvas; runs every time the canvas is entered.</summary>
public delegate void Delegate_UpdateCanvas(GameObject canvas);

/// <summary>Wires the fixed buttons of a table canvas; runs once, on the UI's first frame.</summary>
public delegate void Delegate_InitCanvas(GameObject canvas);

/// <summary>The action of one option button of the option-list canvas, given that canvas.</summary>
public delegate void Delegate_Bt1Func(GameObject canvas);

/// <summary>The purchase action of an equipment buy button, run after its price was paid.</summary>
public delegate void Delegate_BuyButtonBuyFunc(int equipType, int equipIndex);
