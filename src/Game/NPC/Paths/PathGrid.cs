using System.Numerics;

namespace Game.NPC.Paths;

/// <summary>One cell of a walking grid.</summary>
public sealed class PathNode(int x, int y, bool isWalkable)
{
    public readonly int x = x, y = y;
    public readonly bool isWalkable = isWalkable;
}

/// <summary>A fixed walkability grid of square cells centred on <see cref="Origin"/>; cell (0, 0) is the lower left.</summary>
public sealed class PathGrid
{
    public readonly Vector2 Origin;
    public readonly Vector2 WorldSize;
    public readonly float nodeRadius;
    public readonly float nodeDiameter;
    public readonly int gridSizeX, gridSizeY;
    public readonly PathNode[,] grid;

    /// <summary>Builds every cell once, asking <paramref name="isWalkable"/> with the cell's centre and side.</summary>
    public PathGrid(Vector2 origin, Vector2 worldSize, float nodeRadius, Func<Vector2, Vector2, bool> isWalkable)
    {
        if (!(nodeRadius > 0)) throw new ArgumentOutOfRangeException(nameof(nodeRadius), "a cell needs a size above 0");
        Origin = origin;
        WorldSize = worldSize;
        this.nodeRadius = nodeRadius;
        nodeDiameter = 2 * nodeRadius;
        gridSizeX = Math.Max(1, (int)MathF.Round(worldSize.X / nodeDiameter, MidpointRounding.ToEven));
        gridSizeY = Math.Max(1, (int)MathF.Round(worldSize.Y / nodeDiameter, MidpointRounding.ToEven));
        grid = new PathNode[gridSizeX, gridSizeY];
        var box = new Vector2(nodeDiameter, nodeDiameter);
        for (var x = 0; x < gridSizeX; x++)
            for (var y = 0; y < gridSizeY; y++)
                grid[x, y] = new PathNode(x, y, isWalkable(CellCenter(x, y), box));
    }

    public int CellCount => gridSizeX * gridSizeY;

    public Vector2 CellCenter(int x, int y) => new(
        Origin.X - WorldSize.X / 2 + x * nodeDiameter + nodeRadius,
        Origin.Y - WorldSize.Y / 2 + y * nodeDiameter + nodeRadius);

    public Vector2 NodeToWorldPosition(PathNode node) => CellCenter(node.x, node.y);

    /// <summary>The cell holding the point; a point beyond the grid maps to the nearest edge cell.</summary>
    public PathNode NodeFromWorldPoint(Vector2 point)
    {
        var px = Math.Clamp((point.X - Origin.X + WorldSize.X / 2) / WorldSize.X, 0f, 1f);
        var py = Math.Clamp((point.Y - Origin.Y + WorldSize.Y / 2) / WorldSize.Y, 0f, 1f);
        var x = Math.Clamp((int)MathF.Floor(px * gridSizeX), 0, gridSizeX - 1);
        var y = Math.Clamp((int)MathF.Floor(py * gridSizeY), 0, gridSizeY - 1);
        return grid[x, y];
    }

    public bool IsWalkableAt(Vector2 point) => NodeFromWorldPoint(point).isWalkable;

    /// <summary>The eight neighbours in the order dx −1..1, dy −1..1; a diagonal only when both straight cells
    /// beside it are walkable, so no path cuts a blocked corner. Straight neighbours come whether walkable or not.</summary>
    public void GetNeighbors(PathNode node, List<PathNode> into)
    {
        into.Clear();
        for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
            {
                if (dx == 0 && dy == 0) continue;
                int nx = node.x + dx, ny = node.y + dy;
                if (nx < 0 || ny < 0 || nx >= gridSizeX || ny >= gridSizeY) continue;
                if (dx != 0 && dy != 0 && !(grid[nx, node.y].isWalkable && grid[node.x, ny].isWalkable)) continue;
                into.Add(grid[nx, ny]);
            }
    }

    public List<PathNode> GetNeighbors(PathNode node)
    {
        var list = new List<PathNode>(8);
        GetNeighbors(node, list);
        return list;
    }
}
