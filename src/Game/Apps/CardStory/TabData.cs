using MIRLAK.Network.Response;

namespace MIRLAK.SceneCardStory.Data;

/// <summary>The cards of one tab of the card-story browser.</summary>
public sealed class TabData
{
    /// <summary>Null for the tab of recommendations.</summary>
    public CardStory.Tab? responseTab;

    public List<CardData> cards = [];
}
