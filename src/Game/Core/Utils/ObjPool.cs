using Engine;
using Engine.Core;

namespace Game.Core;

/// <summary>Recycles copies of one template that appear and disappear often (belt parts, customers).</summary>
/// <remarks>The pool neither shows nor hides objects: the caller shows what it gets and hides what it returns.
/// A returned object is destroyed only when more than <see cref="maxNum"/> already wait, so at most
/// <see cref="maxNum"/> + 1 wait.</remarks>
public class ObjPool
{
    private static readonly Logger PoolLog = Log.For("pool");

    public int maxNum = 100;

    /// <summary>Waiting objects, longest-waiting first.</summary>
    public readonly Queue<GameObject> poolQueue = new();

    private readonly GameObject _template;

    /// <summary>Where new and reused objects are placed (position and rotation).</summary>
    public Transform GeneratePoint;

    public ObjPool(GameObject template, Transform generatePoint)
    {
        _template = template;
        GeneratePoint = generatePoint;
    }

    /// <summary>The longest-waiting object, or a new copy of the template, placed at the spawn point.</summary>
    public GameObject GetObj()
    {
        // Objects destroyed while waiting (a scene change, another owner) are skipped, never handed out.
        while (poolQueue.Count > 0)
        {
            var obj = poolQueue.Dequeue();
            if (!EngineObject.IsAlive(obj)) continue;
            Place(obj);
            return obj;
        }
        var made = GameObject.Instantiate(_template);
        Place(made);
        return made;
    }

    /// <summary>Gives an object back: it waits for the next <see cref="GetObj"/>, or is destroyed when more than
    /// <see cref="maxNum"/> already wait. An object already waiting is not queued twice, so it can never be
    /// handed to two users.</summary>
    public void ReturnObj(GameObject obj)
    {
        PoolLog.Debug("pool count: " + poolQueue.Count);
        if (!EngineObject.IsAlive(obj) || poolQueue.Contains(obj)) return;
        if (poolQueue.Count > maxNum) GameObject.Destroy(obj);
        else poolQueue.Enqueue(obj);
    }

    private void Place(GameObject obj)
    {
        obj.transform.position = GeneratePoint.position;
        obj.transform.rotationZ = GeneratePoint.rotationZ;
    }
}
