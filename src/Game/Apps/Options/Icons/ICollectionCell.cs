namespace MIRLAK.Option.Modal;

/// <summary>A cell of an icon or frame grid.</summary>
public interface ICollectionCell
{
    int CollectionId { get; }

    /// <summary>Selects or clears the cell without telling anyone; a selected cell takes no presses.</summary>
    void Set(bool on);

    void SetNew(bool flag);
}
