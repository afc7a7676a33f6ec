/*
 * Keeps a mission id, a card id and two settable properties in static state, where they stay until
 * overwritten. Its calls go to NotBuilt under the labels "Missions" and "Home".
 */
namespace MIRLAK.SceneHome;

/// <summary>The home.</summary>
public partial class SceneHome
{
    public static int openMissionID;

    public static int openCardId;

    public static void ShowMissionPage() => NotBuilt.Yet("Missions");

    public static IEnumerator CallGetHomeDataApi() => NotBuilt.Routine("Home");

    public static bool IsAddEvents => NotBuilt.Yet("Home", false);

    public static Behaviour? RayCaster2D { get; set; }

    public static bool isOpenMissionPage { get; set; }

    public static void ResetLoadParams(bool isLockAnim) => NotBuilt.Yet("Home", false);
}
