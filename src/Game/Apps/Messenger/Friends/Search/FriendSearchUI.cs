/*
 * Shows the player's own code and lists either suggested players or those found by a typed code.
 * Init wires the controls and loads the suggestions. Later loads start from the update, search and
 * delete buttons and run on ModalManager. Each path sends a search, whose answer lands in the
 * response cache, and then calls CreateList, which rebuilds the rows from that cache. isSearch
 * tells the two kinds of list apart.
 */
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;

namespace MIRLAK.Phone.FriendSearchAdd;

/// <summary>The player's own code, a field for another's, and the players found, or suggested while nothing is searched for.</summary>
public sealed class FriendSearchUI : UIBase
{
    private const int MaxCodeLength = 10;

    [Bound] private ScrollView? scrollRect;
    [Bound] private Label? myIDText;
    [Bound] private Label? myIDHeadText;
    [Bound] private Label? placeholderText;
    [Bound] private Label? searchBtnText;
    [Bound] private InputField? InputIDText;
    [Bound] private PushButton? updateBtn;
    [Bound] private PushButton? searchBtn;
    [Bound] private PushButton? deleteBtn;
    [Bound] private FriendSearchAddItemUI? listItem;
    [Bound] private Transform? listRoot;

    /// <summary>
    /// True from a search until the update or delete button. It decides whether an empty list
    /// raises a toast and whether deleting has to reload.
    /// </summary>
    private bool isSearch;
    private bool bUpdatedView;
    private bool isUpdating;

    /// <summary>Sets the tab up and lists the players; the overlay that waits for the list goes however this ends.</summary>
    public IEnumerator Init()
    {
        // Raised before the first wait, so an overlay started meanwhile finds the fetch under way
        // and stays.
        isUpdating = true;
        try
        {
            yield return SetUp();
        }
        finally
        {
            isUpdating = false;
        }
    }

    private IEnumerator SetUp()
    {
        SetActive(listItem, false);
        SetText(myIDHeadText, LocalizeManager.Get("FRIEND_SEARCH_MY_ID_HEADER"));
        SetText(myIDText, UserManager.FriendCode());
        SetText(placeholderText, LocalizeManager.Get("FRIEND_SEARCH_INPUT_CODE"));
        SetText(searchBtnText, LocalizeManager.Get("FRIEND_SEARCH_SEARCH_BTN"));
        SetButtonListener(updateBtn, () =>
        {
            SePlayer.PlaySE(SeId.Select);
            isSearch = false;
            ModalManager.StartRoutineByInstance(ListReload(true));
        });
        SetButtonListener(searchBtn, Search);
        SetButtonListener(deleteBtn, DeleteSearch);
        if (InputIDText != null)
        {
            InputIDText.CharacterLimit = MaxCodeLength;
            // Returning '\0' rejects the typed character, so "AB-12" ends up as "AB12".
            InputIDText.Validate = (_, _, typed) => char.IsAsciiLetterOrDigit(typed) ? typed : '\0';
            InputIDText.ValueChanged.AddListener(BtnCheck);
            // Text already in the field has raised no change event, so the buttons are matched to
            // it here.
            BtnCheck(InputIDText.Text);
        }

        yield return ListReload(false);
        // Raised only after the rows are built, so the overlay covers the whole first load.
        bUpdatedView = true;
    }

    public void Search()
    {
        // Set before sending, because CreateList reads it when the answer is in.
        isSearch = true;
        SePlayer.PlaySE(SeId.DecideSmall);
        ModalManager.StartRoutineByInstance(SearchThenList(InputIDText?.Text ?? ""));
    }

    public void DeleteSearch()
    {
        SePlayer.PlaySE(SeId.Cancel);
        InputIDText?.Text = "";
        // Without a search the suggestions are still listed, so clearing the field needs no new
        // request.
        if (isSearch)
        {
            isSearch = false;
            ModalManager.StartRoutineByInstance(ListReload(true));
        }
    }

    /// <summary>
    /// The empty code asks for suggestions; bLoading is false on the first load, where the tab's
    /// own overlay does the waiting.
    /// </summary>
    public IEnumerator ListReload(bool bLoading)
    {
        yield return FriendSearchAddApiManager.SearchList("", bLoading);
        CreateList();
    }

    public void CreateList()
    {
        if (listRoot == null || listItem == null)
        {
            return;
        }

        // The template lives under the same parent and has to survive for the next rebuild. ToList
        // takes a snapshot, so destroying rows cannot disturb the walk.
        foreach (var child in listRoot.Children.ToList().Where(child => child.SceneObject != listItem.SceneObject))
        {
            Destroy(child.SceneObject);
        }

        // With no cached answer the list counts as empty: the old rows go and nothing replaces
        // them.
        var entries = ResponseCache.UserSearchFriend?.friend?.list ?? [];
        foreach (var entry in entries.Where(entry => entry is not null))
        {
            if (Instantiate<FriendSearchAddItemUI>(listItem.SceneObject, listRoot) is { } row)
            {
                row.SceneObject.SetActive(true);
                row.Transform.LocalScale = Vector3.One;
                // Without a change action, since no count depends on these rows.
                row.Init(entry, ResponseCache.UserSearchFriend?.target_access, isSearch: true, null);
            }
        }

        // No suggestions is a silent result; only a search that found nobody is reported.
        if (entries.Length == 0 && isSearch)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("FRIEND_SEARCH_FAILED_TEXT"));
        }

        scrollRect?.NormalizedPosition = new Vector2(0, 1);
    }

    /// <summary>The search and delete buttons are there only while something is typed.</summary>
    public void BtnCheck(string text)
    {
        SetActive(searchBtn, text != "");
        SetActive(deleteBtn, text != "");
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // At the tutorial's start step the overlay is not shown from here; a caller can still show
        // it through ShowUntilUpdated.
        if (!TutorialManager.IsTutorial(TutorialType.Friend, TutorialStep.Start))
        {
            ShowUntilUpdated();
        }
    }

    /// <summary>Shows the loading overlay, if the tab is shown, until the players have first been listed or their fetch has ended.</summary>
    public void ShowUntilUpdated()
    {
        if (!bUpdatedView && SceneObject.ActiveInHierarchy)
        {
            StartRoutine(WhileUpdating());
        }
    }

    private IEnumerator WhileUpdating()
    {
        LoadingManager.SetSimpleLoading(true);
        // Either flag ends the wait, so a load that stops before listing anything still takes the
        // overlay down.
        yield return new WaitWhile(() => !bUpdatedView && isUpdating);
        LoadingManager.SetSimpleLoading(false);
    }

    /// <summary>
    /// The code is taken at the press, so typing during the request does not change what is
    /// searched for.
    /// </summary>
    private IEnumerator SearchThenList(string code)
    {
        yield return FriendSearchAddApiManager.SearchList(code, true);
        CreateList();
    }
}
