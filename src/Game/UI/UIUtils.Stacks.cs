using Engine.Core;

namespace Game.UI;

public static partial class UIUtils
{
    /// <summary>A new stack: nothing waiting, no current canvas.</summary>
    public static CanvasStackClass CanvasStackInit() => new() { canvasStack = new Stack<GameObject>(), CurCanvas = null };

    /// <summary>Shows <paramref name="canvas"/> over the current one, which waits hidden on the stack.</summary>
    /// <remarks>Ignored without a message when <see cref="CanvasStackClass.MaxWaiting"/> canvases already wait.</remarks>
    public static void EnterCanvas(ref CanvasStackClass cStack, GameObject canvas)
    {
        cStack.canvasStack ??= new Stack<GameObject>();
        if (cStack.canvasStack.Count >= CanvasStackClass.MaxWaiting) return;
        if (EngineObject.IsAlive(cStack.CurCanvas))
        {
            cStack.canvasStack.Push(cStack.CurCanvas);
            cStack.CurCanvas.SetActive(false);
        }
        canvas.SetActive(true);
        cStack.CurCanvas = canvas;
        UiLog.Info("cStack.CurCanvas is " + canvas.name);
    }

    /// <summary>Goes back one level: the current canvas hides and the one beneath shows again and is returned.
    /// With nothing beneath, the current canvas closes and null is returned.</summary>
    public static GameObject? ReturnCanvas(ref CanvasStackClass cStack)
    {
        if (!CheckStackAndSetCurrentCanvas(ref cStack)) return null;
        UiLog.Info("ReturnCanvas - CurCanvas is " + NameOf(cStack.CurCanvas));
        if (EngineObject.IsAlive(cStack.CurCanvas)) cStack.CurCanvas.SetActive(false);
        var previous = cStack.canvasStack.Pop();
        UiLog.Info("ReturnCanvas - newCanvas is " + NameOf(previous));
        if (EngineObject.IsAlive(previous)) previous.SetActive(true);
        cStack.CurCanvas = previous;
        return previous;
    }

    /// <summary>Hides every waiting canvas and the current one.</summary>
    public static void CloseAllCanvas(ref CanvasStackClass cStack)
    {
        if (!CheckStackAndSetCurrentCanvas(ref cStack)) return;
        CanvasStackPopHideAll(ref cStack);
        if (EngineObject.IsAlive(cStack.CurCanvas)) cStack.CurCanvas.SetActive(false);
        cStack.CurCanvas = null;
    }

    /// <summary>True when canvases wait beneath the current one; otherwise closes the current one and answers false.</summary>
    public static bool CheckStackAndSetCurrentCanvas(ref CanvasStackClass cStack)
    {
        cStack.canvasStack ??= new Stack<GameObject>();
        UiLog.Info("ReturnCanvas - cStack.CurCanvas is " + NameOf(cStack.CurCanvas));
        UiLog.Info("cStack.Count " + cStack.canvasStack.Count);
        if (cStack.canvasStack.Count > 0) return true;
        if (EngineObject.IsAlive(cStack.CurCanvas)) cStack.CurCanvas.SetActive(false);
        cStack.CurCanvas = null;
        return false;
    }

    /// <summary>Pops and hides every waiting canvas.</summary>
    public static void CanvasStackPopHideAll(ref CanvasStackClass cStack)
    {
        cStack.canvasStack ??= new Stack<GameObject>();
        while (cStack.canvasStack.Count > 0)
        {
            var c = cStack.canvasStack.Pop();
            if (EngineObject.IsAlive(c)) c.SetActive(false);
        }
    }

    private static string NameOf(GameObject? go) => EngineObject.IsAlive(go) ? go.name : "null";
}
