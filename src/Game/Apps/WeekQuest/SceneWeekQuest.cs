namespace MIRLAK.SceneWeekQuest;

/// <summary>The weekly quest app.</summary>
public class SceneWeekQuest
{
    public static int ResumeWeekQuestId { set => NotBuilt.Yet("Weekly quest", false); }
}
