using MIRLAK.Data;

namespace MIRLAK.CardCutin;

/// <summary>The step that presents a card fragment.</summary>
public sealed class CardPartsCutinData(ItemDataManager.ItemData itemData) : CountedCutinData(itemData);
