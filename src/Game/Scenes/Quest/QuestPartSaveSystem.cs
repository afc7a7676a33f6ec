namespace MIRLAK.SceneQuest;

/// <summary>Resumes a part that was interrupted.</summary>
public class QuestPartSaveSystem
{
    public static readonly QuestPartSaveSystem instance = new();

    public void Boot(Action<bool>? onFailedStartPartSave)
    {
        NotBuilt.Yet("Quest", false);
        NotBuilt.Tell();
        onFailedStartPartSave?.Invoke(false);
    }
}
