namespace MIRLAK.SceneMainStory;

/// <summary>The library of the main story.</summary>
public class SceneMainStory
{
    public static IEnumerator RestartScenario(int scenarioId) => NotBuilt.Routine("Story library");
}
