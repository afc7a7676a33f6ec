namespace MIRLAK.SceneQuest;

/// <summary>The quest scene's place for a developer's views. It does nothing of its own.</summary>
public sealed class QuestDebug : UIBase
{
}
