namespace MIRLAK.SceneContacts;

/// <summary>How a list of cards is ordered and narrowed. An empty filter lets everything through.</summary>
public sealed record SortFilterData
{
    public int sortId { get; init; }

    public bool isAsc { get; init; }

    public int[] rare { get; init; } = [];

    public int[] sins { get; init; } = [];

    public int[] charaIds { get; init; } = [];
}
