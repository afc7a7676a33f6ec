namespace MIRLAK.Shop.UI;

/// <summary>How many of a pack's gems are paid and how many free.</summary>
public sealed class GemPointInfoUI : UIBase
{
    public void Set(Network.Response.Shop.List.Lineup lineup) => NotBuilt.Yet("Gem breakdown");
}
