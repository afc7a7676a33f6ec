namespace MIRLAK.Common.Item;

/// <summary>Marks an icon that stands for a collection entry.</summary>
public sealed class CollectionIconUI : UIBase;
