/*
 * Fills one detail panel from a CardData and handles what the player does on it. Init is the entry
 * point and may run again on the same panel with another card: it blanks the old state, fills the
 * bars, marks, tags and performer, then leaves the pictures to load later. Because loads can
 * finish after the panel has moved on to another card, late results are compared with the current
 * CardData before they are shown. Presses on the bars, tags and bonds button go out through the
 * On... callbacks, while likes and sharing are handled here.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Util.Sound;
using EngineUtil.Share;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneCardStory.Data;
using MIRLAK.SceneContacts;
using MIRLAK.Util.Share;
using MIRLAK.Util.Still;

namespace MIRLAK.SceneCardStory.Detail;

/// <summary>One card of a detail list: its picture or moving still, its performer and bond, its likes, its tags and its stories.</summary>
public class CardDetail : UIBase
{
    private const float StillFadeSeconds = 0.25f;
    private static readonly Color BondsListOpen = new(235 / 255f, 83 / 255f, 255 / 255f, 1);

    [Bound] private Texture? texturePr;
    [Bound] private SceneObject? modalShare;
    [Bound] private MessageBar?[] messageBars = [];
    [Bound] private Label? textCharaName;
    [Bound] private RawImage? imageCharaIcon;
    [Bound] private SceneObject? defaultIcon;
    [Bound] private BondsViewController? bondsViewController;
    [Bound] private Toggle? toggleFavorite;
    [Bound] private PushButton? buttonShare;
    [Bound] private PushButton? buttonBondsList;
    [Bound] private Graphic? imageBondsList;
    [Bound] private Label? textGood;
    [Bound] private UI.TextButton? hashtagTemplate;
    [Bound] private UI.EmojiText? textStoryName;
    [Bound] private RawImage? imageCardStory;
    [Bound] private SceneObject? goLogo;
    [Bound] private SceneObject? defaultImage;
    [Bound] private SceneObject? goMarkComplete;
    [Bound] private Label? textComplete;
    [Bound] private SceneObject? goMarkNew;
    [Bound] private Label? textNew01;
    [Bound] private Label? textNew02;
    [Bound] private Label? textNew03;
    [Bound] private SceneObject? goBadge;
    [Bound] private StillObjS? stillObj;
    [Bound] private SceneObject? goMarkMovieStill;
    [Bound] private SceneObject? goStillDefault;

    private readonly List<UI.TextButton> buttonHashtags = [];
    private Color colorBondsListOrigin;
    /// <summary>
    /// Kept so that Init can stop a fade begun for the previous card when the panel is used again.
    /// </summary>
    private AlphaTween? currentStillTween;

    /// <summary>
    /// None means that the question is still open. Share treats None and Cancel alike once the wait
    /// is over: neither shares anything.
    /// </summary>
    public enum ShareStatus
    {
        None = 0,
        Image = 1,
        MovieStill = 2,
        Cancel = 3,
    }

    public Action<CardDetail>? OnBondsList { get; set; }

    /// <summary>
    /// Receives the card and the story's position counted from 0, not its no.
    /// </summary>
    public Action<CardData?, int>? OnMore { get; set; }

    public Action<string>? OnHashtag { get; set; }

    public Camera? CameraShare { get; set; }

    public CardData? CardData { get; private set; }

    public float LocalCenterPosY => Transform is RectTransform rect ? rect.LocalPosition.Y - (rect.Height / 2) : Transform.LocalPosition.Y;

    public bool IsStillActive => stillObj != null && stillObj.SceneObject.ActiveSelf;

    /// <summary>
    /// Clears what the last card left before the null check, so a null card ends with default
    /// pictures, no tags and no marks.
    /// </summary>
    public void Init(CardData? cardData)
    {
        // Set before any load starts, since the callbacks compare their own card with this
        // property.
        CardData = cardData;
        buttonHashtags.ForEach(button => Destroy(button.SceneObject));
        buttonHashtags.Clear();
        SetTexture(imageCardStory, null);
        SetActive(defaultImage, true);
        SetActive(goLogo, true);
        SetTexture(imageCharaIcon, null);
        SetActive(defaultIcon, true);
        HideMarks();
        SetActive(stillObj, false);
        SetActive(goMarkMovieStill, false);
        SetEnable(currentStillTween, false);
        if (cardData is null)
        {
            return;
        }

        SetText(textStoryName, cardData.CardName);
        SetActive(goMarkMovieStill, cardData.IsMovieStill);
        var entry = cardData.responseCard;
        UpdateFavorite();
        SetLikeText(entry.good_count);
        if (entry.story is { } stories)
        {
            // Sorts the response's own array in place. MessageBar later looks stories up by
            // position in that same array, so bar and story agree only after this step: stories
            // with no 3, 1, 2 land in bars 0, 1, 2 as 1, 2, 3.
            Array.Sort(stories, (a, b) => a.no.CompareTo(b.no));
            for (var i = 0; i < stories.Length && stories[i] is not null; i++)
            {
                SetStory(i);
            }

            // A reused panel may still show bars from a card with more stories. With two stories
            // and three bars, the bar at position 2 is hidden.
            for (var i = stories.Length; i < messageBars.Length; i++)
            {
                SetActive(messageBars[i], false);
            }
        }

        SetActive(goMarkComplete, entry.IsComplete());
        SetActive(goBadge, cardData.IsOpenable1());
        if (cardData.masterCardStory.tag is { Length: > 0 } tags)
        {
            // Distinct gives tags with the same text a single button.
            foreach (var tag in tags.Select(tag => tag.TagString).Distinct())
            {
                AddHashtag(tag);
            }

            SceneManager.StartRoutineByInstance(UpdateHashtag());
        }

        ShowPerformer(cardData);
        // Runs after the default picture has been put back above, so the default stands until the
        // card's own picture is there.
        SceneManager.StartRoutineByInstance(cardData.SetTexture(imageCardStory, defaultImage));
    }

    public void SetLikeText(int likeCount) => SetText(textGood, LocalizeManager.FormatPlural("CARDSTORY_DETAIL_LIKE", likeCount));

    /// <summary>
    /// A position without a bar is ignored, so a card may have more stories than the panel has
    /// bars.
    /// </summary>
    public void SetStory(int index)
    {
        if (messageBars.ElementAtOrDefault(index) is { } bar)
        {
            SetActive(bar, true);
            bar.Init(CardData, index);
            // The lambda reads OnMore at the time of the press. The list sets OnMore after Init
            // has already wired the bars, and this still reaches it.
            bar.OnMore = (card, story) => OnMore?.Invoke(card, story);
        }
    }

    public void AddHashtag(string tag)
    {
        // The copy goes under the template's own parent, the row that UpdateHashtag switches off
        // and on.
        if (hashtagTemplate == null || Instantiate(hashtagTemplate.SceneObject, hashtagTemplate.Transform.Parent).GetComponent<UI.TextButton>() is not { } button)
        {
            return;
        }

        // OnCreate hides the template, so a copy of it starts hidden too.
        SetActive(button, true);
        button.Init(tag, () => OnHashtag?.Invoke(tag));
        buttonHashtags.Add(button);
    }

    /// <summary>The row of tags lays itself out anew once its buttons have their sizes.</summary>
    public IEnumerator UpdateHashtag()
    {
        // Two frames pass before the row is switched off, and one more before it comes back on.
        // Switching it on again is what makes the row lay itself out anew.
        yield return null;
        yield return null;
        // Looked up after the wait, because the panel and its template may have been destroyed
        // meanwhile.
        var row = hashtagTemplate != null ? hashtagTemplate.Transform.Parent?.SceneObject : null;
        SetActive(row, false);
        yield return null;
        SetActive(row, true);
    }

    public void UpdateCostNum(int index)
    {
        if (index >= 0 && messageBars.ElementAtOrDefault(index) is { } bar)
        {
            bar.UpdateCostNum();
        }
    }

    public void UpdateCostNumAll()
    {
        // Hidden bars are left out, as they may still hold the story of an earlier card.
        foreach (var bar in messageBars.Where(bar => bar != null && bar.SceneObject.ActiveSelf))
        {
            bar!.UpdateCostNum();
        }
    }

    public void UpdateFavorite()
    {
        if (toggleFavorite != null && CardData is { } card)
        {
            // The listener is off while the stored like is copied to the toggle. Otherwise the
            // copy could count as a tap, play the sound and write the like back.
            RemoveToggleListener(toggleFavorite, OnChangeFavorite);
            toggleFavorite.IsOn = card.responseCard.IsLike;
            AddToggleListener(toggleFavorite, OnChangeFavorite);
        }
    }

    public RectTransform? GetFirstMoreRt() => messageBars.FirstOrDefault()?.GetMoreRt();

    public IEnumerator LoadStill()
    {
        // Remembers which card the load is for, to be checked again when it ends.
        var code = CardData?.CardCode;
        if (string.IsNullOrEmpty(code) || stillObj == null)
        {
            yield break;
        }

        yield return StillUtil.LoadSkeletonDataCharaAndBGS(code, stillObj.StillChara, stillObj.StillBG, 0, "", goStillDefault);
        // During the load the panel may have been destroyed, hidden or given another card. In each
        // case the still stays hidden, so that one card's still never appears on another's panel.
        if (this != null && SceneObject.ActiveInHierarchy && CardData?.CardCode == code)
        {
            SetActive(stillObj, true);
            currentStillTween = AlphaTween.Begin(stillObj.SceneObject, 0, 1, StillFadeSeconds);
        }
    }

    /// <summary>
    /// Fades from full to clear and hides the still only when the tween has stopped. Hiding it
    /// earlier would cut the fade short.
    /// </summary>
    public IEnumerator FadeOutStill()
    {
        if (stillObj == null)
        {
            yield break;
        }

        var tween = AlphaTween.Begin(stillObj.SceneObject, 1, 0, StillFadeSeconds);
        while (tween != null && tween.IsPlaying)
        {
            yield return null;
        }

        SetActive(stillObj, false);
    }

    /// <summary>Shows the list of bonds that this panel's button opened, marking the button while it is open.</summary>
    public IEnumerator ShowBondsList(BondsList bondsList, Action<bool>? onChangedActive)
    {
        SetBondsListOpenColor();
        onChangedActive?.Invoke(true);
        bondsList.Init();
        yield return bondsList.Open();
        onChangedActive?.Invoke(false);
        ResetBondsListColor();
    }

    public void SetBondsListOpenColor() => SetColor(imageBondsList, BondsListOpen);

    /// <summary>
    /// Puts back the colour read in OnCreate, or white if the panel has no such image.
    /// </summary>
    public void ResetBondsListColor() => SetColor(imageBondsList, colorBondsListOrigin);

    public void OnChangeFavorite(bool flag)
    {
        SePlayer.PlaySE(SeId.Select);
        if (CardData?.responseCard is { } entry)
        {
            entry.IsLike = flag;
            SetLikeText(entry.good_count);
        }
    }

    public void OnShare()
    {
        SePlayer.PlaySE(SeId.Select);
        StartRoutine(Share());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetButtonListener(buttonBondsList, () =>
        {
            SePlayer.PlaySE(SeId.Select);
            OnBondsList?.Invoke(this);
        });
        SetButtonListener(buttonShare, OnShare);
        // Must be read before SetBondsListOpenColor first runs, or the open colour would be taken
        // for the normal one.
        colorBondsListOrigin = imageBondsList?.Color ?? Color.White;
        SetActive(hashtagTemplate, false);
        HideMarks();
        SetActive(goMarkMovieStill, false);
        SetText(textComplete, LocalizeManager.Get("CARDSTORY_COMPLETE"));
    }

    private void HideMarks()
    {
        SetActive(goMarkComplete, false);
        SetActive(goMarkNew, false);
        SetActive(textNew01, false);
        SetActive(textNew02, false);
        SetActive(textNew03, false);
    }

    /// <summary>
    /// A card with a performer shows that character's icon, name and bond. A card without one gets
    /// the texturePr icon and the memories title, and its bond view is hidden.
    /// </summary>
    private void ShowPerformer(CardData cardData)
    {
        if (cardData.masterCharaCard is { } chara)
        {
            if (ResponseCache.MetaGetData?.GetCharacterFromId(chara.chara_id) is { } master)
            {
                GeneralImageManager.Load(master.SnsIconPath, texture =>
                {
                    // The icon may arrive after Init has run for another card, so it is used only
                    // if the panel still shows the card that asked for it.
                    if (texture != null && CardData == cardData)
                    {
                        SetTexture(imageCharaIcon, texture);
                        SetActive(defaultIcon, false);
                    }
                });
                SetText(textCharaName, master.title);
            }

            var player = CharacterManager.GetById(chara.chara_id);
            // The bond view is shown only for a character that CharacterManager knows.
            SetActive(bondsViewController, player is not null);
            bondsViewController?.Set(player);
            return;
        }

        if (texturePr != null)
        {
            SetTexture(imageCharaIcon, texturePr);
            SetActive(defaultIcon, false);
        }

        SetActive(bondsViewController, false);
        SetText(textCharaName, LocalizeManager.Get("CARDSTORY_MEMORIES"));
    }

    /// <summary>
    /// A card with a moving still first asks which form to share. Other cards go straight to the
    /// picture, and so does a moving still when the question cannot be created.
    /// </summary>
    private IEnumerator Share()
    {
        var status = ShareStatus.Image;
        if (CardData is { IsMovieStill: true } && modalShare != null && Instantiate(modalShare).GetComponent<ContactsShareModal>() is { } choice)
        {
            // None keeps the wait below going until one of the three answers replaces it.
            status = ShareStatus.None;
            choice.Init(
                LocalizeManager.Get("MOVIE_STILL_SHARE_SELECT_TEXT"),
                LocalizeManager.Get("MOVIE_STILL_SHARE_SELECT_IMAGE"), () => status = ShareStatus.Image,
                LocalizeManager.Get("MOVIE_STILL_SHARE_SELECT_MOVIE"), () => status = ShareStatus.MovieStill,
                LocalizeManager.Get("CONTACTS_CANCEL"), () => status = ShareStatus.Cancel,
                null);
            // A question that goes without an answer, as when every dialog is removed, shares nothing.
            yield return new WaitWhile(() => status == ShareStatus.None && choice != null);
        }

        if (status == ShareStatus.MovieStill)
        {
            yield return MovieShare.CardMovieShare(CardData!.CardCode, 0, MovieShare.cardShareType.MovieStill, null);
        }
        else if (status == ShareStatus.Image)
        {
            // Input is off while the picture is captured and shared, so the screen cannot be
            // tapped meanwhile.
            EventSystemInstance.Enabled = false;
            if (imageCardStory != null && CameraShare != null)
            {
                yield return EngineUtil.Share.Share.ShareTexture(
                    imageCardStory.SceneObject, CameraShare, ServerSettingManager.GetTextValue(ServerSettingType.ShareMessage), "cs.png", 0, 0, 0);
            }
        }

        // Runs for each outcome, cancel included, so input is on again when the routine ends.
        EventSystemInstance.Enabled = true;
    }
}
