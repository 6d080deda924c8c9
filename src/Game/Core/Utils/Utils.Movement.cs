using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Game.Player;

namespace Game.Core;

public static partial class Utils
{
    /// <summary>Arrival distance of the step without a distance of its own.</summary>
    public const float DefaultArrivalDistance = 0.01f;

    /// <summary>One frame's step of an object towards <paramref name="TargetPos"/>; true once it is closer than
    /// <paramref name="distanceRange"/> (then nothing changes).</summary>
    /// <remarks>The step is <paramref name="speed"/> x the frame time and never passes the target; the new z is
    /// 0. <paramref name="outlook"/> (the child carrying the picture) is turned to face the target: its picture
    /// faces right unturned when <paramref name="rightTowads"/> is true. A target straight above or below counts
    /// as to the left.</remarks>
    public static bool MoveTo(Transform transform, float speed, Vector2 TargetPos, float distanceRange, GameObject? outlook, bool rightTowads)
    {
        var pos = transform.position;
        if (Vector2.Distance(new Vector2(pos.X, pos.Y), TargetPos) < distanceRange) return true;
        var targetLeft = pos.X >= TargetPos.X;
        SetTurned(outlook, targetLeft == rightTowads);
        transform.position = StepToward(pos, TargetPos, speed * Time.deltaTime);
        return false;
    }

    /// <summary>One frame's step toward <paramref name="TargetPos"/> without turning; true within
    /// <see cref="DefaultArrivalDistance"/>. "Walking" is true while moving and false on arrival.</summary>
    public static bool MoveTo(Transform transform, CharacterAnimator? Anim, float speed, Vector2 TargetPos)
    {
        var pos = transform.position;
        if (Vector2.Distance(new Vector2(pos.X, pos.Y), TargetPos) < DefaultArrivalDistance)
        {
            SetAnimWalking(Anim, false);
            return true;
        }
        SetAnimWalking(Anim, true);
        transform.position = StepToward(pos, TargetPos, speed * Time.deltaTime);
        return false;
    }

    /// <summary><see cref="MoveTo(Transform, float, Vector2, float, GameObject?, bool)"/> that also sets "Walking":
    /// true when it moves, false when it reports arrival.</summary>
    public static bool MoveTo(Transform transform, CharacterAnimator? Anim, float speed, Vector2 TargetPos, float distanceRange, GameObject? outlook, bool rightTowads)
    {
        var arrived = MoveTo(transform, speed, TargetPos, distanceRange, outlook, rightTowads);
        SetAnimWalking(Anim, !arrived);
        return arrived;
    }

    /// <summary>Sets the animation's boolean "Walking"; nothing without an animation.</summary>
    public static void SetAnimWalking(CharacterAnimator? anim, bool isWalking)
    {
        if (EngineObject.IsAlive(anim)) anim.SetBool(WalkingParameter, isWalking);
    }

    /// <summary>The animation parameter the walking steps set.</summary>
    public const string WalkingParameter = "Walking";

    /// <summary><see cref="MoveTo(Transform, float, Vector2, float, GameObject?, bool)"/> for a UI rectangle's
    /// anchored position.</summary>
    public static bool MoveToRect(RectTransform rect, float speed, Vector2 TargetPos, float distanceRange, GameObject? outlook, bool rightTowads)
    {
        var pos = rect.anchoredPosition;
        if (Vector2.Distance(pos, TargetPos) < distanceRange) return true;
        var targetLeft = pos.X >= TargetPos.X;
        SetTurned(outlook, targetLeft == rightTowads);
        var next = StepToward(new Vector3(pos, 0), TargetPos, speed * Time.deltaTime);
        rect.anchoredPosition = new Vector2(next.X, next.Y);
        return false;
    }

    /// <summary>A 2D picture turned half way about the vertical axis is its mirror image: the outlook's x scale
    /// changes sign, which mirrors its children's places too.</summary>
    private static void SetTurned(GameObject? outlook, bool turned)
    {
        if (!EngineObject.IsAlive(outlook)) return;
        var t = outlook.transform;
        var s = t.localScale;
        var x = MathF.Abs(s.X);
        t.localScale = new Vector3(turned ? -x : x, s.Y, s.Z);
    }

    private static Vector3 StepToward(Vector3 from, Vector2 to, float maxStep)
    {
        var here = new Vector2(from.X, from.Y);
        var left = to - here;
        var d = left.Length();
        if (!(maxStep > 0)) return new Vector3(here, 0);
        return d <= maxStep ? new Vector3(to, 0) : new Vector3(here + left / d * maxStep, 0);
    }

    /// <summary>A point in a UI rectangle's own coordinates (z ignored) in window pixels, origin top-left.</summary>
    /// <remarks>Canvases are drawn straight onto the window, so <paramref name="uiCamera"/> is not needed; it is
    /// taken for the callers' sake. A rectangle on no canvas answers its canvas-space point.</remarks>
    public static Vector2 ConvertLocalToScreenPoint(Vector3 localPosition, RectTransform rectTransform, Camera? uiCamera = null)
    {
        var p = Vector2.Transform(new Vector2(localPosition.X, localPosition.Y), rectTransform.LocalToCanvas);
        var canvas = RootCanvas(rectTransform);
        return canvas is null ? p : canvas.CanvasToScreen(p);
    }

    /// <summary>The world position of a point given in <paramref name="parent"/>'s local coordinates.</summary>
    public static Vector3 CalcObjWorldPos(GameObject parent, Vector3 localPos) => parent.transform.TransformPoint(localPos);

    private static Canvas? RootCanvas(Transform t)
    {
        Canvas? found = null;
        for (var at = t; at is not null; at = at.parent)
            if (at.gameObject.GetComponent<Canvas>() is { } c) found = c;
        return found;
    }
}
