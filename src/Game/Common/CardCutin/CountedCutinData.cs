using MIRLAK.Data;

namespace MIRLAK.CardCutin;

/// <summary>A step that shows how many of an item were held before and after.</summary>
public abstract class CountedCutinData(ItemDataManager.ItemData itemData) : CutinData
{
    public ItemDataManager.ItemData ItemData { get; } = itemData;

    public int PrevCount { get; set; }

    public int NextCount { get; set; }
}
