namespace MIRLAK.SceneQuest.UI;

/// <summary>Dresses the little performers of the team for the coming battle.</summary>
public sealed class ChangeMiniCharaCostumeModal : UIBase
{
    public static IEnumerator CallUpdateCollectionsApiAsync() => NotBuilt.Routine("Costumes of the little performers");

    public IEnumerator InitializeAsync(int[] editCharas, Action? onClosedAction)
    {
        Destroy(SceneObject);
        onClosedAction?.Invoke();
        yield break;
    }

    public IEnumerator UpdateCollectionsAsync() => NotBuilt.Routine("Costumes of the little performers");
}
