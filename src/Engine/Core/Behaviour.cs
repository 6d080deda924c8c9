using System.Collections;
using Engine.Timing;

namespace Engine.Core;

/// <summary>A component of game code: adds routines, delayed calls by method and messages.</summary>
public abstract class Behaviour : Component
{
    /// <summary>Starts a routine on this behaviour. It stops when the behaviour's object is destroyed or hidden.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Context.Routines.Start(this, routine);

    /// <summary>Stops a routine started by this behaviour; a null or finished routine is ignored.</summary>
    public void StopCoroutine(Routine? routine) { if (routine is not null) Context.Routines.Stop(routine); }

    /// <summary>Stops every routine started by this behaviour.</summary>
    public void StopAllCoroutines() => Context.Routines.StopAll(this);

    /// <summary>Calls <paramref name="method"/> once, <paramref name="delay"/> scaled seconds from now.</summary>
    /// <remarks>Due calls run after this frame's Update of every component, in the order they fall due
    /// (ties in the order they were made). A negative or NaN delay counts as zero.
    /// Pending calls are dropped when the behaviour is destroyed.</remarks>
    public void Invoke(Action method, float delay) => Context.Invokes.Add(this, method, delay, -1f);

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> and then every <paramref name="rate"/> scaled seconds.</summary>
    /// <remarks>A rate of zero or less (or NaN) makes it a single call.</remarks>
    public void InvokeRepeating(Action method, float delay, float rate) => Context.Invokes.Add(this, method, delay, rate);

    /// <summary>Removes every pending call of <paramref name="method"/> made by this behaviour.</summary>
    public void CancelInvoke(Action method) => Context.Invokes.Cancel(this, method);

    /// <summary>Removes every pending call made by this behaviour.</summary>
    public void CancelInvoke() => Context.Invokes.Cancel(this, null);

    /// <summary>True while a call of <paramref name="method"/> made by this behaviour is pending.</summary>
    public bool IsInvoking(Action method) => Context.Invokes.IsPending(this, method);

    /// <summary>True while any call made by this behaviour is pending.</summary>
    public bool IsInvoking() => Context.Invokes.IsPending(this, null);

    /// <summary>Called when a collider of this object starts touching a trigger (or a trigger of this object is touched).</summary>
    protected internal virtual void OnTriggerEnter2D(Physics.Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Physics.Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Physics.Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Physics.Collider2D other) { }
    protected internal virtual void OnCollisionExit2D(Physics.Collider2D other) { }
}
