namespace MIRLAK.SceneContacts;

/// <summary>Presents a reward that the player has just received.</summary>
public sealed class ContactsPresentModal : UIBase
{
    /// <summary>Until the presentation is built, the dialog closes as soon as it is made.</summary>
    public void Init(Action onClose)
    {
        NotBuilt.Yet("Tree rewards");
        onClose();
    }

    public void SetNode(int nodeType, int collectionId, int charaId) => NotBuilt.Yet("Tree rewards");
}
