using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace MIRLAK.SceneLoginBonus;

/// <summary>Presents the day's login bonus.</summary>
public class SceneLoginBonus
{
    public static void ResetLastLoginBonusTime() => NotBuilt.Yet("Login bonus");

    public static IEnumerator RequestInfoGetLoginBonusList(bool enable_loading, Action<InfoGetLoginBonusList.ResponseData?>? callback, QueueType queueType) =>
        NotBuilt.Routine("Login bonus");

    public static IEnumerator PlayLoginBonus(InfoGetLoginBonusList.ResponseData? response) => NotBuilt.Routine("Login bonus");
}
