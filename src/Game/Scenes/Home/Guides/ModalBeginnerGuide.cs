namespace MIRLAK.SceneHome.UI;

/// <summary>The paged guide behind the beginner button.</summary>
public class ModalBeginnerGuide : UIBase
{
    public IEnumerator Open(List<Tutorial.Modal.Data> tutorialDatas, string overwriteFilePath) =>
        NotBuilt.Routine("Beginner guide", () => Destroy(SceneObject));
}
