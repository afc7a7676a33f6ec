/*
 * Collects a new player's name and birthday and sends them to the server. OnOk checks the sheet
 * locally, _OnOk asks the player to confirm, and Register has the server check the word and then
 * store name and birthday. A refusal at any stage shows a dialog and leaves the sheet open for
 * another try. Only a successful save destroys the screen, which is what the scene that opened it
 * waits for.
 */
using System.Globalization;
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Util.Sound;
using Title = MIRLAK.SceneTitle.SceneTitle;

namespace MIRLAK.ScenePrologue;

/// <summary>Asks a new player for a name and a birthday, and destroys itself once the server has both.</summary>
public sealed class NameEdit : UIBase
{
    /// <summary>A leap year, so that every birthday exists.</summary>
    private const int BirthYear = 2000;

    private const int Months = 12;
    /// <summary>
    /// The requests Register sends, the word check and the naming; the progress bar counts up to
    /// this.
    /// </summary>
    private const int RequestCount = 2;

    [Bound] private Label textMessage = null!;
    [Bound] private Label textNameTitle = null!;
    [Bound] private Label textMonthTitle = null!;
    [Bound] private Label textDaysTitle = null!;
    [Bound] private Button buttonOk = null!;
    [Bound] private InputField inputFieldName = null!;
    [Bound] private DropDown dropdownMonth = null!;
    [Bound] private DropDown dropdownDays = null!;
    [Bound] private SoftwareKeyboard keyboard = null!;

    /// <summary>Offers the days of the month (none for 0), with none chosen.</summary>
    public void SetDays(int month)
    {
        // Month 2 gives 29 days and so 30 entries, the empty one included, with day 29 at index
        // 29. A month above 12 is treated as 12, since DaysInMonth would throw.
        dropdownDays.SetOptions(month > 0 ? Numbered(DateTime.DaysInMonth(BirthYear, Math.Min(month, Months)), "TITLE_NAME_DAYS_ENTRY") : []);
        // Set without notifying, or the listener on the days would play its select sound though
        // the player touched nothing there.
        dropdownDays.SetWithoutNotify(0);
    }

    protected override void OnCreate()
    {
        SetText(textMessage, LocalizeManager.Get("TITLE_NAME_TITLE"));
        SetText(textNameTitle, LocalizeManager.Get("TITLE_NAME_NAME"));
        SetText(textMonthTitle, LocalizeManager.Get("TITLE_NAME_MONTH"));
        SetText(textDaysTitle, LocalizeManager.Get("TITLE_NAME_DAYS"));
        buttonOk.SeId = SeId.DecideSmall;
        buttonOk.Init(LocalizeManager.Get("TITLE_NAME_OK"), OnOk);
        inputFieldName.CharacterLimit = SettingValue.UserNameCharacterLimit;
        inputFieldName.Text = LocalizeManager.Get("TITLE_NAME_DEFAULT");
        // Runs for each typed character, looking only at that character; words are checked in OnOk
        // and again by the server.
        inputFieldName.Validate = (_, _, typed) => SettingValue.NameCharacter(typed);
        dropdownMonth.SetOptions(MonthEntries());
        dropdownMonth.ValueChanged.AddListener(OnChangeMonth);
        dropdownDays.ValueChanged.AddListener(_ => SePlayer.PlaySE(SeId.Select));
        // No month is chosen yet, so the list of days starts empty.
        SetDays(0);
        keyboard.Follow(inputFieldName, Transform);
    }

    /// <summary>An empty entry first, so that each month's number is its index; each named as its language names a month.</summary>
    private static string[] MonthEntries() => ["", .. Enumerable.Range(1, Months).Select(month => LocalizeManager.Get($"TITLE_NAME_MONTH_{month}"))];

    /// <summary>An empty entry first, so that each number is its own index; each written as its language writes a day.</summary>
    private static string[] Numbered(int count, string key) =>
        ["", .. Enumerable.Range(1, count).Select(number => string.Format(CultureInfo.InvariantCulture, LocalizeManager.Get(key), number))];

    private static void Refuse(string textKey, string buttonKey)
    {
        var dialog = ModalManager.Open1Button(Size.S, null, LocalizeManager.Get(textKey), LocalizeManager.Get(buttonKey), null);
        // A tap beside the dialog does the same as its button. The dialog can be null, in which
        // case there is nothing to attach to.
        dialog?.SetBgButtonListener(dialog.OnClick(null));
    }

    private static void RefuseWord() => Refuse("MODAL_NGWORD_TEXT", "MODAL_NGWORD_BUTTON");

    /// <summary>
    /// Shows the bar with the number of requests already finished: 0 of 2 during the word check, 1
    /// of 2 during the naming.
    /// </summary>
    private static void ShowProgress(int done, string captionKey)
    {
        LoadingManager.SetSimpleLoading(true, bProgress: true);
        LoadingManager.SetProgressMax(RequestCount);
        LoadingManager.SetProgressCurrent(done);
        LoadingManager.SetProgressText(LocalizeManager.Get(captionKey));
    }

    private void OnChangeMonth(int index)
    {
        SePlayer.PlaySE(SeId.Select);
        // Refills the days and drops the chosen one, so that a 31 picked for January cannot remain
        // when the month becomes February.
        SetDays(index);
    }

    private void OnOk()
    {
        var name = inputFieldName.Text;
        if (name == "")
        {
            Refuse("TITLE_NAME_NONAME_TEXT", "TITLE_NAME_NONAME_OK");
        }
        else if (dropdownMonth.Value <= 0 || dropdownDays.Value <= 0)
        {
            Refuse("TITLE_NAME_NOBIRTH_TEXT", "TITLE_NAME_NOBIRTH_OK");
        }
        else if (SettingValue.ngStrings.Any(name.Contains))
        {
            RefuseWord();
        }
        else
        {
            // Both values are above 0 here, and each index is the month or day itself, so they go
            // into the date unchanged. The day came from a list made for this month, so the date
            // exists.
            StartRoutine(_OnOk(name, new DateTime(BirthYear, dropdownMonth.Value, dropdownDays.Value)));
        }
    }

    private IEnumerator _OnOk(string name, DateTime birthday)
    {
        // Set only by the cancel button. The OK button has no callback: the wait below ends when
        // the dialog is gone, and an unset flag then means yes.
        var isCancelled = false;
        var dialog = ModalManager.Open2Button(
            Size.S,
            null,
            ConfirmText(name, birthday),
            LocalizeManager.Get("TITLE_NAME_CONFIRM_CANCEL"),
            () => isCancelled = true,
            LocalizeManager.Get("TITLE_NAME_CONFIRM_OK"),
            null,
            bOneShotNegative: true,
            bOneShotPositive: true);
        yield return new WaitWhile(() => dialog != null);
        if (!isCancelled)
        {
            yield return Register(name, birthday);
        }
    }

    // The question names what goes down on the sheet, as the sheet itself lies shaded under it.
    private static string ConfirmText(string name, DateTime birthday)
    {
        // The month picks the text and the day fills it, so each language can put the two in its
        // own order.
        var day = string.Format(LocalizeManager.Get($"BIRTHDAY_{birthday.Month}"), birthday.Day);
        return string.Format(LocalizeManager.Get("TITLE_NAME_CONFIRM_SHEET"), name, day) + "\n\n" + LocalizeManager.Get("TITLE_NAME_CONFIRM_TEXT");
    }

    private IEnumerator Register(string name, DateTime birthday)
    {
        Title.IsLoadingOtherSceneNow = true;
        ShowProgress(0, "LOADING_TEXT_NGWORDCHECK");
        var check = new SystemNgWordCheck { post_data = { word = name } };
        yield return check.Send(false);
        // The server's verdict on the word: 0 means refused, and the name is then not sent.
        if (check.response_data.ng_check.is_ok == 0)
        {
            LoadingManager.SetSimpleLoading(false);
            RefuseWord();
            yield break;
        }

        ShowProgress(1, "LOADING_TEXT_SETUSERNAME");
        var naming = new UserSetUserName { post_data = { name = name, birthday = Network.Response.ServerDate.Format(birthday) } };
        yield return naming.Send(false);
        // Brings the bar from 1 to 2 of 2 before it is hidden.
        LoadingManager.AddProgressCount();
        LoadingManager.SetSimpleLoading(false);
        Title.IsLoadingOtherSceneNow = false;
        if (naming.Status != Status.Success)
        {
            // The name was not taken: the sheet stays, to be signed again, as the options' name does.
            RefuseWord();
            yield break;
        }

        // Ends the wait in ScenePrologue.Show, after which the next step is recorded.
        Destroy(SceneObject);
    }
}
