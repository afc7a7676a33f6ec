using MIRLAK;

namespace SNS;

/// <summary>The messenger app.</summary>
public class SceneSNS
{
    public static IEnumerator RestartInviteDateScenario(int collectionId) => NotBuilt.Routine("Messenger");
}
