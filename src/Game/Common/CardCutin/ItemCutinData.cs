using MIRLAK.Data;

namespace MIRLAK.CardCutin;

/// <summary>The step that presents an item.</summary>
public sealed class ItemCutinData(ItemDataManager.ItemData itemData) : CountedCutinData(itemData);
