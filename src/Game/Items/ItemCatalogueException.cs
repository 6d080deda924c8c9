namespace Game.Items;

/// <summary>An item catalogue that cannot be used; <see cref="Problems"/> names every fault with file, row and field.</summary>
public sealed class ItemCatalogueException(IReadOnlyList<string> problems)
    : Exception("item catalogue unusable:" + Environment.NewLine + string.Join(Environment.NewLine, problems))
{
    public IReadOnlyList<string> Problems { get; } = problems;
}
