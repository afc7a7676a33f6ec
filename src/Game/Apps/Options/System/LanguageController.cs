/*
 * Marks the saved language and asks for confirmation when another is picked. Refusing moves the
 * mark back to the language read at opening; accepting saves the new one, sends it as a user
 * setting and loads the root scene once the request has finished.
 */
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;

namespace MIRLAK.Option.System;

/// <summary>The options' language panel. A confirmed change restarts the game, which loads every text anew.</summary>
public sealed class LanguageController : UIBase
{
    [Bound] private LanguageView? view;

    private LanguageId prevLangId;

    protected override void OnEnable() => StartRoutine(Init());

    private static void Apply(LanguageId languageId)
    {
        SaveData.Instance.userData.LanguageId = languageId;
        SaveData.Instance.Save();
        var api = UserSetConfig.Of(ConfigTypeId.Language, (int)languageId);
        // Set before Send, so the end of the request cannot be missed; until then the loading
        // display stays up.
        api.OnRequestFinish = _ =>
        {
            LoadingManager.SetSimpleLoading(false);
            SceneManager.Load(SceneId.SceneRoot);
        };
        LoadingManager.SetSimpleLoading(true);
        api.Send(false);
    }

    private IEnumerator Init()
    {
        prevLangId = SaveData.Instance.userData.LanguageId;
        yield return null;
        // False keeps the marked language from being picked again and its going off from being
        // reported.
        view?.Init(false);
        view?.SetToggleListeners(Changed);
    }

    private void Changed(LanguageId languageId) => ModalManager.Open2ButtonM(
        LocalizeManager.Get("OPTION_LANG_MODAL_TITLE"),
        LocalizeManager.Get("OPTION_LANG_MODAL_TEXT"),
        LocalizeManager.Get("OPTION_LANG_MODAL_CLOSE"),
        () => view?.ResetToggle(prevLangId),
        LocalizeManager.Get("OPTION_LANG_MODAL_OK"),
        () => Apply(languageId),
        bOneShotNegative: true,
        bOneShotPositive: true);
}
