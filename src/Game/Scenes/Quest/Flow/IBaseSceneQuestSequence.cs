namespace MIRLAK.SceneQuest.Sequence;

/// <summary>A state of the quest scene. One object serves every pass, and <see cref="Update"/> is started afresh whenever it ends.</summary>
public interface IBaseSceneQuestSequence
{
    IEnumerator Enter();

    IEnumerator Update();

    IEnumerator Exit();
}
