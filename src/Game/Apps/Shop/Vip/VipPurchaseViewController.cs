/*
 * Runs the patrons' page for whoever created the view. Init loads the settings, writes the fixed
 * texts once through Fill, then draws the course and the restore button; UpdateView repeats all
 * but the fixed texts. Button handlers start routines that buy or restore, and these end in
 * UpdateView so the page shows the new state. Init has to come first, since the view and settings
 * are null until then.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Util.Purchasing;

namespace MIRLAK.Shop.Vip;

/// <summary>Fills a patrons' page, in the shop or in a dialog, and answers its buttons.</summary>
public sealed class VipPurchaseViewController
{
    private VipPurchaseView? view;
    private Canvas? parentCanvas;
    private VipSettings? settings;

    public VipSettings? Settings => settings;

    /// <summary>
    /// The settings are loaded before anything is drawn because the course layout reads their
    /// lineup and status. A null view is accepted: the settings are still loaded, and the drawing
    /// steps then do nothing.
    /// </summary>
    public void Init(VipPurchaseView? view, Canvas? parentCanvas)
    {
        (this.view, this.parentCanvas) = (view, parentCanvas);
        settings = new VipSettings();
        settings.UpdateSubscriptionData();
        settings.UpdateFreeStatus();
        if (view != null)
        {
            Fill(view);
        }

        UpdateCourseLayout();
        UpdateRestoreButton();
    }

    /// <summary>
    /// The texts and release-dated rows written by Fill are left as they are, so a release date
    /// that passes while the page is open shows only after another Init.
    /// </summary>
    public void UpdateView()
    {
        if (settings is not null)
        {
            settings.UpdateSubscriptionData();
            settings.UpdateFreeStatus();
        }

        UpdateCourseLayout();
        UpdateRestoreButton();
    }

    public void UpdateCourseLayout()
    {
        if (view == null)
        {
            return;
        }

        var data = settings?.MonthlySubscriptionData;
        // A missing lineup gives null, and null == 1 is false, so the course is then drawn as
        // neither running nor open to purchase.
        var (ongoing, purchase) = (data?.Data.is_ongoing == 1, data?.Data.is_purchase == 1);
        // The trial is shown before and during the free period; any other status, or missing
        // settings, leads to the monthly course.
        if (settings is { Status: SubscriptionFreeStatus.Before or SubscriptionFreeStatus.Going })
        {
            // Leaving here, before anything is switched, keeps the monthly course from being
            // hidden with no trial to take its place.
            if (view.trialCourseUI == null)
            {
                return;
            }

            view.trialCourseUI.InitByFreeTrial(data, settings.Status == SubscriptionFreeStatus.Going, ongoing, purchase, OnClick_Trial);
            UIBase.SetActive(view.trialCourseUI, true);
            UIBase.SetActive(view.monthCourseUI, false);
        }
        else
        {
            if (view.monthCourseUI == null)
            {
                return;
            }

            view.monthCourseUI.InitByMonthly(data, ongoing, purchase, OnClick_PurchaseMonthly);
            UIBase.SetActive(view.monthCourseUI, true);
            UIBase.SetActive(view.trialCourseUI, false);
        }
    }

    public void UpdateRestoreButton()
    {
        if (view != null && view.buttonRestore != null)
        {
            view.buttonRestore.Init(LocalizeManager.Get("SHOP_VIP_TOP_RESTORE_BUTTON"), OnClick_Restore, true);
        }
    }

    /// <summary>
    /// The trial buys the same lineup as the monthly course.
    /// </summary>
    public void OnClick_Trial() => RoutineManager.StartRoutineByInstance(SubscriptionPurchase(MonthlyLineupId));

    public void OnClick_PurchaseMonthly() => RoutineManager.StartRoutineByInstance(SubscriptionPurchase(MonthlyLineupId));

    public void OnClick_Details()
    {
        if (view?.templateModalVipImportants is { } template)
        {
            BehaviourBase.Instantiate<ModalVipImportants>(template, null)?.InitByBenefits();
        }
    }

    public void OnClick_TermsOfService() => OpenPage(ServerSettingType.TermsOfServiceURL);

    public void OnClick_PrivacyPolicy() => OpenPage(ServerSettingType.PrivacyPolicyURL);

    public void OnClick_Restore() => RoutineManager.StartRoutineByInstance(Restore());

    /// <summary>
    /// The page is redrawn once the purchase routine ends, whatever came of it, because no result
    /// is examined here.
    /// </summary>
    public IEnumerator SubscriptionPurchase(int lineupId)
    {
        yield return ShopSubscriptionBuyController.Buy(lineupId, null);
        UpdateView();
    }

    /// <summary>
    /// The order matters: the restore must answer before the purchase initialisation is run again,
    /// and that must finish before UpdateView reads the lineup and status.
    /// </summary>
    public IEnumerator Restore()
    {
        // Without a view or template there is no running sign, and the restore goes ahead all the
        // same.
        var running = view?.templateRunning is { } template ? BehaviourBase.Instantiate(template, null) : null;
        var answered = false;
        // The answer's content is ignored; its arrival alone ends the wait.
        PurchaseManager.Restore(_ => answered = true);
        yield return new WaitUntil(() => answered);
        if (running != null)
        {
            EngineObject.Destroy(running);
        }

        PurchaseInitializer.InitPurhcase(null, true, false);
        yield return new WaitWhile(() => PurchaseInitializer.IsInitializing);
        UpdateView();
    }

    /// <summary>
    /// Opens the plan dialog and lasts as long as it does, so a caller can wait on it. It ends at
    /// once when the view, the template or the dialog's component is missing.
    /// </summary>
    public IEnumerator ProcessTrialFree()
    {
        if (view?.templateModalVipPlan is not { } template || BehaviourBase.Instantiate<ModalVipPlan>(template, null) is not { } plan)
        {
            yield break;
        }

        // UpdateView goes along as the dialog's callback, which lets the page be redrawn from
        // there.
        plan.Init(settings?.MonthlySubscriptionData, UpdateView);
        if (parentCanvas != null)
        {
            // One above the page's canvas puts the dialog in front of it: a page at 10 gives 11.
            // Without a parent canvas, as in the shop's tab, the dialog's order is not changed.
            plan.SetCanvasSortingOrder(parentCanvas.SortingOrder + 1);
        }

        // The variable is never reassigned, so the wait ends when the dialog is destroyed and
        // compares equal to null.
        yield return new WaitWhile(() => plan != null);
    }

    /// <summary>A release date has come when the setting names one and the game's clock has reached it.</summary>
    public static bool HasCome(ServerSettingType type) => ServerSettingManager.GetDateTime(type, out var release) && GameTimer.Now >= release;

    /// <summary>The experience bonus is given in hundredths.</summary>
    public static float ExpBonus => ServerSettingManager.GetValue(ServerSettingType.SubscriptionBonusExp) / 100f;

    /// <summary>
    /// Without settings or a lineup this is -1, and the purchase routine is still started with that
    /// id.
    /// </summary>
    private int MonthlyLineupId => settings?.MonthlySubscriptionData?.LineupId ?? -1;

    private static void OpenPage(ServerSettingType type)
    {
        var url = ServerSettingManager.GetUrl(type);
        if (!string.IsNullOrEmpty(url))
        {
            ModalManager.OpenWebView(url, true);
        }
    }

    private void Fill(VipPurchaseView page)
    {
        static string Text(string key) => LocalizeManager.Get(key);
        UIBase.SetText(page.textTitle, Text("SHOP_VIP_TOP_TITLE"));
        UIBase.SetText(page.textPlus, Text("SHOP_VIP_TOP_PLUS"));
        UIBase.SetText(page.textMonthCourseTitle, Text("SHOP_VIP_TOP_MONTHLYCOURSE_TITLE"));
        UIBase.SetText(page.textMonthCourse, Text("SHOP_VIP_COURSE"));
        UIBase.SetActive(page.textMonthCourse, VipPrice.IsJapanese);
        // The setting is fetched whole because a missing one must be told apart from zero: missing
        // shows 0 with the singular unit, 0 and 300 take the plural, and 1 the singular.
        var monthly = ServerSettingManager.Get(ServerSettingType.SubscriptionHcOnMonth);
        UIBase.SetText(page.textMonthCourseAcquisition, string.Format(Text("SHOP_VIP_TOP_COUSE_GET_NUM"), monthly?.value ?? 0));
        UIBase.SetText(page.textMonthCourseAcquisitionPts, LocalizeManager.Get("SHOP_VIP_TOP_COUSE_GET_PTS", IsPlural(monthly?.value)));
        UIBase.SetText(page.textMonthCourseAcquisition1, Text("SHOP_VIP_TOP_COUSE_GET_TEXT"));
        UIBase.SetText(page.textMonthCourseBonus, Text("SHOP_VIP_TOP_COUSE_BONUS_GET"));
        UIBase.SetText(page.textMonthCourseBonusNum,
            string.Format(Text("SHOP_VIP_TOP_COUSE_BONUS_GET_NUM"), ServerSettingManager.GetValue(ServerSettingType.SubscriptionHcByContinue)));
        UIBase.SetActive(page.monthCourseBatchGetObj, true);
        UIBase.SetText(page.textCautionJapanese, Text("SHOP_VIP_TOP_COUSE_CAUTION_JAPANESE"));
        // Shown only when the player's configuration has the switch at 1; without a cached login
        // the caution is hidden.
        UIBase.SetActive(page.textCautionJapanese, ResponseCache.UserLogin?.user_config.Get(ConfigTypeId.JpyModeSwitch) == 1);
        UIBase.SetText(page.textLoginBonusGradeupContent, Text("SHOP_VIP_TOP_LOGINBONUS_GRADEUP_CONTENT"));
        UIBase.SetText(page.textApUpContent, string.Format(Text("SHOP_VIP_TOP_AP_UP_CONTENT"), ServerSettingManager.GetValue(ServerSettingType.SubscriptionBonusAp)));
        // A setting of 150 is written as 1.5.
        UIBase.SetText(page.textExpUpContent, string.Format(Text("SHOP_VIP_TOP_EXP_UP_CONTENT"), ExpBonus));
        UIBase.SetText(page.textJobGradeUpContent, Text("SHOP_VIP_TOP_JOB_GRADEUP_CONTENT"));
        UIBase.SetText(page.textJobDropUpContent, Text("SHOP_VIP_TOP_JOB_DROP_UP_CONTENT"));
        UIBase.SetText(page.textShopGradeUpContent, Text("SHOP_VIP_TOP_SHOP_GRADEUP_CONTENT"));
        UIBase.SetText(page.textVedudEvorGradeUpContent, Text("SHOP_VIP_TOP_VEDUDEVOR_GRADEUP_CONTENT"));
        UIBase.SetText(page.textRhythmgameMelodyContent, Text("SHOP_VIP_TOP_MELODY_CONTENT"));
        UIBase.SetText(page.textJobShopUpObjContent, Text("SHOP_VIP_TOP_JOB_SHOP_UP_CONTENT"));
        // HasCome is also false when the setting names no date, so the rows are then hidden.
        // Neither branch turns a hidden row back on.
        if (HasCome(ServerSettingType.Vip2Release))
        {
            UIBase.SetText(page.textGachaGradeUpContent, Text("SHOP_VIP_TOP_GACHA_GRADEUP_CONTENT"));
            UIBase.SetText(page.textMissionGradeUpContent, Text("SHOP_VIP_TOP_MISSION_GRADEUP_CONTENT"));
            UIBase.SetText(page.textBattleGradeUpContent, Text("SHOP_VIP_TOP_BATTLE_GRADEUP_CONTENT"));
        }
        else
        {
            UIBase.SetActive(page.GachaGradeUpObj, false);
            UIBase.SetActive(page.MissionGradeUpObj, false);
            UIBase.SetActive(page.BattleGradeUpObj, false);
        }

        if (HasCome(ServerSettingType.WeekQuestSkipRelease))
        {
            UIBase.SetText(page.DailyQuestSkipContent, Text("SHOP_VIP_TOP_DAILY_QUEST_SKIP_CONTENT"));
        }
        else
        {
            UIBase.SetActive(page.DailyQuestSkipObj, false);
        }

        UIBase.SetActive(page.notesObj, true);
        UIBase.SetActive(page.androidOnObj, false);
        UIBase.SetText(page.textNotesShikaku, Text("SHOP_VIP_WARNING_TITLE_SHIKAKU_ANDROID"));
        UIBase.SetText(page.textNotesTitle, Text("SHOP_VIP_WARNING_TITLE_ANDROID"));
        UIBase.SetText(page.textNotesSentence, Text("SHOP_VIP_WARNING_CONTEXT_ANDROID"));
        UIBase.SetActive(page.buttonNotes, false);
        // Unlike the rows above, this one is set both ways, so a repeated Fill can also bring it
        // back.
        UIBase.SetActive(page.goVedudEvorGradeUpObj, HasCome(ServerSettingType.VedudEvorRelease));
        if (page.buttonDetails != null)
        {
            UIBase.SetButtonListener(page.buttonDetails, OnClick_Details);
        }

        page.buttonPrivacyPolicy?.Init(Text("SHOP_VIP_TOP_PRIVACYPOLICY_BUTTON"), OnClick_PrivacyPolicy);
        page.buttonTermsOfService?.Init(Text("SHOP_VIP_TOP_TERMSOFSERVICE_BUTTON"), OnClick_TermsOfService);
    }

    /// <summary>A count of none or of more than one is plural; a missing setting is singular.</summary>
    public static bool IsPlural(int? value) => value is { } count && count is 0 or > 1;
}
