/*
 * Keeps static state of the home that outlasts a visit, next to entry points that hand their work
 * to NotBuilt under labels such as "Home". The settable properties are plain storage and stay as
 * they were last set. HomeUI uses this class when it hides its interface, which it does only while
 * IsPlayPhoneLoopNow is false, and calls UpdateSuggestionIcon when the interface comes back.
 */
using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.SceneHome;

/// <summary>What the home remembers between visits.</summary>
public partial class HomeSystem
{
    public static int AnniversaryEventId { get; set; }

    public static bool CanPlayLoginedReaction => NotBuilt.Yet("Home", false);

    public static void ResetLeavePlayTime() => NotBuilt.Yet("Home", false);

    public static Action? OnPlaySkinShip { get; set; }

    /// <summary>
    /// While this is true, HomeUI.OnUIOff ignores its button and the interface stays up.
    /// </summary>
    public static bool IsPlayPhoneLoopNow { get; set; }

    public static bool GetEndSetupFlg() => NotBuilt.Yet("Home", false);

    public static void UpdateSuggestionIcon() => NotBuilt.Yet("Home", false);

    public static void UpdateAppIconBadge(HomeIcon order) => NotBuilt.Yet("Home", false);

    public static void StartLeavePlayReactionProc() => NotBuilt.Yet("Home", false);

    public static void StopLeavePlayReactionProc() => NotBuilt.Yet("Home", false);

    public static void CameraBlurIn(Action? callback) => NotBuilt.Yet("Home", false);

    public static void CameraBlurOut(Action? callback) => NotBuilt.Yet("Home", false);

    public static IEnumerator OpenEventTopModalProc(EventDataManager.EventData eventData, Action? closeAct, bool isFromAnniversary) =>
        NotBuilt.Routine("Event top", closeAct);

    public static void ResetViewEvent() => NotBuilt.Yet("Home", false);
}
