/*
 * Lets the player pick one of three age brackets, or close without picking. Init fills the texts
 * and arms the buttons; a pick runs ChoiceAct, which sends the bracket, updates the cached shop
 * data, shows ModalAgeError as a confirmation and finally gives the answer that lets this dialog
 * close itself.
 */
using EngineUtil.Animation;
using MIRLAK.App;
using EngineUtil.Scene;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;
using UI;

namespace MIRLAK.Shop.Modal;

/// <summary>Asks the player's age bracket at the first purchase of a month, sends it and confirms it.</summary>
public sealed class ModalAgeConfirmation : AgeModalBase
{
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss zzz";

    [Bound] private TextButton? Choice1Button;
    [Bound] private TextButton? Choice2Button;
    [Bound] private TextButton? Choice3Button;
    [Bound] private Label? Choice1ButtonText;
    [Bound] private Label? Choice2ButtonText;
    [Bound] private Label? Choice3ButtonText;
    [Bound] private SceneObject? modalAgeErrorTemplate;

    private Action? endAction;

    /// <summary>
    /// Only one of the two actions belongs to each way out: cancelAct runs through the inherited
    /// closeAction, endAct after a bracket is chosen.
    /// </summary>
    public void Init(Action? endAct, Action? cancelAct)
    {
        endAction = endAct;
        SetText(title, Format(LocalizeManager.Get("SHOP_MODAL_AGE_CONFIRMATION_TITLE")));
        SetText(message, Format(LocalizeManager.Get("SHOP_MODAL_AGE_CONFIRMATION_MESSAGE")));
        ArmClose(cancelAct, "SHOP_MODAL_AGE_CONFIRMATION_CANCEL_BTN");
        Choice1Button?.Init(LocalizeManager.Get("SHOP_MODAL_AGE_CHOICE_1"), () => StartRoutine(ChoiceAct(1)), true);
        Choice2Button?.Init(LocalizeManager.Get("SHOP_MODAL_AGE_CHOICE_2"), () => StartRoutine(ChoiceAct(2)), true);
        Choice3Button?.Init(LocalizeManager.Get("SHOP_MODAL_AGE_CHOICE_3"), () => StartRoutine(ChoiceAct(3)), true);
        var (limit1, limit2, unlimited) = LimitTexts(ResponseCache.MetaGetData?.master_age.list);
        SetText(Choice1ButtonText, limit1);
        SetText(Choice2ButtonText, limit2);
        SetText(Choice3ButtonText, unlimited);
    }

    /// <summary>The texts under the three choices; all empty without the age table. A bracket missing from it shows no limit.</summary>
    public static (string, string, string) LimitTexts(MasterAge.List[]? ages)
    {
        if (ages is null or [])
        {
            return ("", "", "");
        }

        // A row for bracket 1 with limited_pay 5000 puts "5,000" in the text, with the separator
        // of the current culture. The third choice never looks up a row.
        string Limit(int ageId) => Array.Find(ages, row => row.age_id == ageId) is { } row
            ? string.Format(LocalizeManager.Get("SHOP_MODAL_AGE_CHOICE_BTN_LIMIT"), row.limited_pay.ToString("#,0"))
            : "";
        return (Limit(1), Limit(2), Format(LocalizeManager.Get("SHOP_MODAL_AGE_CHOICE_BTN_NO_LIMIT")));
    }

    public IEnumerator ChoiceAct(int num)
    {
        SePlayer.PlaySE(SeId.DecideBig);
        yield return ApiManager.UserSetAge(num);
        // The cache must change before the confirmation opens, since ModalAgeError reads age_id
        // from it to name the bracket and its limit.
        if (ResponseCache.ShopGetList?.shop is { } shop)
        {
            shop.age_update = GameTimer.Now.ToString(TimeFormat, System.Globalization.CultureInfo.InvariantCulture);
            shop.age_id = num;
        }

        var confirmation = modalAgeErrorTemplate != null ? BehaviourBase.Instantiate<ModalAgeError>(modalAgeErrorTemplate, null) : null;
        if (confirmation != null)
        {
            // The confirmation runs endAction when it is closed; without a confirmation the else
            // branch runs it, so the flow goes on either way.
            confirmation.Init(endAction, true);
            yield return new WaitWhile(() => confirmation != null);
        }
        else
        {
            endAction?.Invoke();
        }

        // Given directly and not through closeAction, which would also run the cancel action.
        Finished.Give();
    }

    /// <summary>
    /// Formatting without arguments turns doubled braces into single ones, "{{" into "{"; a text
    /// with a placeholder such as {0} would throw.
    /// </summary>
    internal static string Format(string text) => string.Format(text);
}
