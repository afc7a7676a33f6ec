/*
 * Shows the language choices and passes the one picked to its owner. OnCreate names the choices on
 * offer and hides the others, Init marks the saved language, and SetToggleListeners connects the
 * owner's callback. The flag given to Init decides both whether the marked choice stays touchable
 * and whether going off counts as a pick, so it governs later marks and reports too.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;

namespace MIRLAK.Option.System;

/// <summary>The row of languages, in the options and in the title's language dialog.</summary>
public sealed class LanguageView : UIBase
{
    private static readonly LanguageId[] languages = [LanguageId.English, LanguageId.Japanese, LanguageId.ChineseTraditional, LanguageId.Korean];

    [Bound] private Label? textTitle;
    [Bound] private Label? textGuide;
    [Bound] private Label? textCTGuide;
    [Bound] private Label? textKrGuide;
    [Bound] private SystemToggle? toggleEn;
    [Bound] private SystemToggle? toggleJp;
    [Bound] private SystemToggle? toggleCt;
    [Bound] private SystemToggle? toggleKr;

    private bool bSameSelectEnable;

    /// <summary>Marks the saved language. With <paramref name="bSameEnable"/> it can be chosen again, and going off is reported too.</summary>
    public void Init(bool bSameEnable)
    {
        // Stored before Mark, which reads it to decide whether the marked choice stays touchable.
        bSameSelectEnable = bSameEnable;
        Mark(SaveData.Instance.userData.LanguageId, bImmediate: true);
    }

    public void SetToggleListeners(Action<LanguageId> onChanged) => Array.ForEach(languages, language => SetToggleListener(language, onChanged));

    public void SetToggleListener(LanguageId languageId, Action<LanguageId> onChanged)
    {
        // A language outside the list is wired to the English choice.
        var choice = languages.Contains(languageId) ? ChoiceOf(languageId) : toggleEn;
        choice?.OnToggleChange = isOn =>
        {
            // The lit choice stops taking taps and the one going off takes them again, so each
            // change leaves the other languages open to choose.
            choice.IsInteractable = !isOn;
            // With the flag set, the marked language going off is reported as well, which is how
            // the language already in use can be picked.
            if (isOn || bSameSelectEnable)
            {
                onChanged(languageId);
            }
        };
    }

    /// <summary>Takes back a choice that was not confirmed.</summary>
    public void ResetToggle(LanguageId prevLangId) => Mark(prevLangId, bImmediate: false);

    protected override void OnCreate()
    {
        SetText(textTitle, LocalizeManager.Get("OPTION_LANG_TITLE"));
        SetText(textGuide, LocalizeManager.Get("OPTION_LANG_DETAIL"));
        SetText(textCTGuide, LocalizeManager.Get("OPTION_LANG_CHINESETRADITIONAL_GUIDE"));
        SetText(textKrGuide, LocalizeManager.Get("OPTION_LANG_KOREAN_GUIDE"));
        Offer(toggleEn, "OPTION_LANG_EN", true);
        Offer(toggleJp, "OPTION_LANG_JP", true);
        Offer(toggleCt, "OPTION_LANG_CHINESETRADITIONAL", SettingValue.IsLanguage_ChineseTraditional);
        Offer(toggleKr, "OPTION_LANG_KOREAN", SettingValue.IsLanguage_Korean);
    }

    private static void Offer(SystemToggle? choice, string captionKey, bool isOffered)
    {
        if (isOffered)
        {
            choice?.SetTabName(LocalizeManager.Get(captionKey));
        }
        else
        {
            // The parent is switched off rather than the toggle, so anything else under it
            // disappears with the choice.
            SetActive(choice?.Transform.Parent, false);
        }
    }

    private void Mark(LanguageId languageId, bool bImmediate)
    {
        var choice = ChoiceOf(languageId);
        choice?.SetOn(true, bImmediate);
        if (!bSameSelectEnable)
        {
            // Done here as well as in the listener, because Init can mark a language before any
            // listener is attached.
            choice?.IsInteractable = false;
        }
    }

    /// <summary>
    /// A value with no choice gives null, and Mark then changes nothing.
    /// </summary>
    private SystemToggle? ChoiceOf(LanguageId languageId) => languageId switch
    {
        LanguageId.Japanese => toggleJp,
        LanguageId.English => toggleEn,
        LanguageId.ChineseTraditional => toggleCt,
        LanguageId.Korean => toggleKr,
        _ => null,
    };
}
