namespace MIRLAK.SceneCardStory.Data;

/// <summary>Tells the player about card stories that have opened.</summary>
public class CardStoryNotice
{
    public static void Notice2ndStory() => NotBuilt.Yet("Card stories");

    public static void Reset() => NotBuilt.Yet("Card stories");
}
