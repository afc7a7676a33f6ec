/*
 * Runs the wipe as a routine that outlives scene changes, started by the positive button of the
 * dialog. The routine blocks input, waits for IsClearCacheWait to drop, empties each store in
 * turn, resets the save and loads the root scene once the closing notice is gone. Open resets the
 * flag, so an opener that needs the delay must set it after calling Open.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Data;
using MIRLAK.Localize;

namespace MIRLAK.Modal;

/// <summary>Asks, then deletes everything that was downloaded along with the device's settings, and starts the game again.</summary>
public static class ModalCacheClear
{
    private const string KeptBundles = "localize/*";

    /// <summary>Holds the deletion back while the opener is still loading.</summary>
    public static bool IsClearCacheWait { get; set; }

    public static void Open(
        string title, string sentence, string negativeButtonText, string positiveButtonText, SceneObject? runningUIPrefab, bool bEnableBgButton)
    {
        IsClearCacheWait = false;
        var dialog = ModalManager.Open2ButtonM(
            title, sentence, negativeButtonText, null, positiveButtonText, ClearCache(runningUIPrefab), true, true);

        // What was downloaded and the device's settings go for good: the keys stay, and only a click clears.
        dialog?.KeysAnswerNegative();
        if (bEnableBgButton)
        {
            dialog?.SetBgButtonListener(null, true);
        }
    }

    /// <summary>
    /// Returns the action without running it, so nothing is deleted until the button invokes it.
    /// </summary>
    public static Action ClearCache(SceneObject? runningUIPrefab) => () => SceneManager.StartRoutineAcrossScenes(_ClearCache(runningUIPrefab));

    public static IEnumerator _ClearCache(SceneObject? runningUIPrefab)
    {
        EventSystemInstance.Enabled = false;
        BackButtonManager.BackStop = true;
        var running = runningUIPrefab != null ? BehaviourBase.Instantiate(runningUIPrefab) : null;
        // Input is already off here, so the player can't act while the opener finishes loading.
        yield return new WaitWhile(() => IsClearCacheWait);

        yield return AssetBundles.Manager.DeleteCache([KeptBundles]);
        yield return GeneralImageManager.DeleteCache();
        MetaDataManager.DeleteCache();
        yield return EngineUtil.Movie.LocalConfig.DeleteCache();
        yield return CueSoundManager.DeleteCache();
        ResetSave();

        EngineObject.Destroy(running);
        // Input has to return before the notice opens, or its button could not be pressed.
        EventSystemInstance.Enabled = true;
        var done = ModalManager.Open1ButtonM(
            LocalizeManager.Get("MODAL_CACHECLEARCOMP_TITLE"), LocalizeManager.Get("MODAL_CACHECLEARCOMP_TEXT"),
            LocalizeManager.Get("MODAL_CACHECLEARCOMP_OK"), null, true);
        // The variable is not reassigned, so the wait relies on a destroyed dialog comparing equal
        // to null.
        yield return new WaitWhile(() => done != null);
        SceneManager.Load(SceneId.SceneRoot);
    }

    private static void ResetSave()
    {
        // Taken before the deletion, so that the language and IsShowAdCustmization can be carried
        // into the new save.
        var before = SaveData.Instance.userData;
        SaveData.Instance.Delete();
        SaveData.DeleteData();
        SaveData.Instance.userData.LanguageId = before.LanguageId;
        SaveData.Instance.userData.IsShowAdCustmization = before.IsShowAdCustmization;
        SaveData.Instance.Save();
    }
}
