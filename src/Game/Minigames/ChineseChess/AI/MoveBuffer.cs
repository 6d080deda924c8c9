using Game.Minigames.ChineseChess.Model;

namespace Game.Minigames.ChineseChess.AI;

/// <summary>A reusable, growing list of moves, one per search ply, so the search allocates nothing per node.</summary>
internal sealed class MoveBuffer
{
    private ChessMove[] _items = new ChessMove[MoveGenerator.InitialCapacity * 2];

    public int Count { get; private set; }

    public ChessMove this[int index] => _items[index];

    public void Clear() => Count = 0;

    public void Add(ChessMove move)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = move;
    }

    public List<ChessMove> ToList()
    {
        var list = new List<ChessMove>(Math.Max(Count, MoveGenerator.InitialCapacity));
        for (var i = 0; i < Count; i++) list.Add(_items[i]);
        return list;
    }
}
