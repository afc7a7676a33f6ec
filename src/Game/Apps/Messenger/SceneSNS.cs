using MIRLAK;

namespace SNS;

/// <summary>The messenger app.</summary>
public class SceneSNS
{
    /// <summary>The chat collection to open on; 0 or less for none.</summary>
    public static int PlayStartCollectionId { get; set; }

    public static IEnumerator RestartInviteDateScenario(int collectionId) => NotBuilt.Routine("Chats");
}
