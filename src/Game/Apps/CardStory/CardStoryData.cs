using MIRLAK.Network.Response;

namespace MIRLAK.SceneCardStory.Data;

/// <summary>The card stories, joined with their master rows.</summary>
public static class CardStoryData
{
    public static bool IsBadge => NotBuilt.Yet("Card stories", false);

    public static void Init(CardStory? cardStory) => NotBuilt.Yet("Card stories");

    public static void UpdateCardIsGet() => NotBuilt.Yet("Card stories");

    public static void Reset() => NotBuilt.Yet("Card stories");
}
