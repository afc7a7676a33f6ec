namespace MIRLAK.SceneWeekQuest;

/// <summary>The weekly quest app.</summary>
public class SceneWeekQuest
{
    public static int ResumeWeekQuestId { set => NotBuilt.Yet("Weekly quest", false); }

    /// <summary>The level-limit release shows over the card app; the quest's toasts speak of it.</summary>
    public static bool IsLevelLimitExceed { get; set; }

    /// <summary>Asks for the map afresh the next time the app is opened.</summary>
    public static bool IsNeedApi { get; set; }

    /// <summary>The quest to open on, set before the app is loaded.</summary>
    public static int InitialWeekQuestId { get; set; }

    /// <summary>The item that the player came looking for, and how many of it; 0 for none.</summary>
    public static int NeedItemId { get; set; }

    /// <inheritdoc cref="NeedItemId"/>
    public static int NeedItemNum { get; set; }
}
