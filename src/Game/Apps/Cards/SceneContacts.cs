namespace MIRLAK.SceneContacts;

/// <summary>The card app.</summary>
public partial class SceneContacts
{
    public static SceneOption option { get; } = new();

    /// <summary>What the card app is opened with.</summary>
    public sealed class SceneOption
    {
        public int SelectCardPartsItemId;
    }
}
