/*
 * Shows one card at full size with its picture, frame, stars, name and rarity effect. Init is the
 * entry: it stops what the previous card left running, reads the record by type and id, then
 * starts the picture load and decorates from that record. The picture arrives later, from a
 * routine run on a host object or on CardLoader, while the rest is set at once. The type and
 * cardId fields tie the steps together: Shown picks the record by type, and a late picture can be
 * checked against cardId. Enabling the view replays the rarity effect; disabling it releases the
 * still.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneContacts;

namespace MIRLAK.Common;

/// <summary>One card at full size, owned or known only from the master data, with its moving picture if it has one.</summary>
public partial class CardLUI : CardViewBase
{
    public const string cardPath = CardLoader.cardPath;
    public const string assetName = "Card_L_{0}_{1}";
    /// <summary>
    /// Stands for the card's own ImageNo; other values, 0 included, are used as the image number
    /// itself.
    /// </summary>
    public const int OwnPicture = -1;
    public const int NoRank = -1;

    private const string framNameSSR = "CardFram/FramL_SSR_{0:d2}";
    private const string framNameURPlus = "CardFram/FramL_UR+_{0:d2}";

    [Bound] protected SceneObject? starRootObj;

    [Bound] private Label? charaNameText;
    [Bound] private SceneObject? particleSSR_obj;
    [Bound] private SceneObject? particleUR_obj;
    [Bound] private SceneObject? starObj;
    [Bound] private RawImage? framImage;

    private Type type;

    /// <summary>The card's title, the character's name on the picture, which a guide's words stay off.</summary>
    public RectTransform? NameRect => charaNameText?.RectTransform;

    /// <summary>
    /// Fetch fills just the record that fits the type and leaves the other as it was. After
    /// character 12 and then memory 30, charaCardData still holds 12, so read the current card
    /// through Shown.
    /// </summary>
    private CardDataManager.CharaCardData? charaCardData;
    private CardDataManager.MemoryCardData? memoryCardData;
    private int cardId = -1;

    public enum Type
    {
        Character,
        Memory,
        CharacterNoUser,
        MemoryNoUser,
    }

    /// <summary>Not a count: the first of several loads to end clears it.</summary>
    public static bool isloading { get; internal set; }

    public bool IsForceURDistributionAnimation { get; set; }

    public int getCardId => cardId;

    private bool IsOwned => type is Type.Character or Type.Memory;

    private CardFacts? Shown => CardFacts.Of(type switch
    {
        Type.Character or Type.CharacterNoUser => charaCardData,
        Type.Memory or Type.MemoryNoUser => memoryCardData,
        _ => null,
    });

    public static IEnumerator LoadTexture(string code, int imageId, RawImage? rawImage, Image? rawImageDefault, Action<bool>? finished) =>
        LoadOf(code, imageId, finished).Into(rawImage, rawImageDefault);

    public static IEnumerator LoadTextureWithCallback(string code, int imageId, Action<Texture>? onFinished) =>
        LoadOf(code, imageId, null).To(onFinished);

    /// <summary>With a <paramref name="routineHost"/> the picture's load stops with that object.</summary>
    public void Init(
        Type type, int cardId, int imageId = OwnPicture, Behaviour? routineHost = null, int loadingCardId = 0, bool isMoveStill = false,
        bool isMovieStillMark = true)
    {
        ReleaseStill();
        this.type = type;
        this.cardId = cardId;
        isMovieStill = isMoveStill;
        SetActive(imageDefault, true);
        StopRoutine(coStillAnim);
        StopRoutine(coLoadStill);
        StopRarity();
        // An undefined type stops here with the placeholder showing. cardId has changed already,
        // so a guarded load for a different id is dropped when it arrives.
        if (!Enum.IsDefined(type))
        {
            return;
        }

        Fetch();
        var card = Shown;
        if (card is not null)
        {
            var imageNo = imageId == OwnPicture ? card.Card.ImageNo : imageId;
            LoadTexture(card.Code, imageNo, routineHost, loadingCardId, _ => { });
            RemoveStars(starRootObj, starObj);
            SetRank(card.Rarity, IsOwned ? card.Rank : NoRank);
            Decorate(card);
            // An owned card's still follows the image number in its record, even when the caller
            // asked for another picture; a card known from the master data follows the picture
            // shown.
            StartStill(card, IsOwned ? card.Card.ImageNo : imageNo);
            ShowMovieStillMark(isMovieStillMark && card.HasMovieStill);
        }

        PlayRarity(RarityAnimation.CardSize.L, card is { IsURPlus: true }, IsForceURDistributionAnimation);
    }

    /// <summary>
    /// Without a loadingCardId the texture goes straight into image, and finished hears of success
    /// and failure alike. With one, it passes through WhileShowing, and finished is called, with
    /// true, only if the picture was shown.
    /// </summary>
    public virtual void LoadTexture(string code, int imageId, Behaviour? routineHost, int loadingCardId, Action<bool>? finished) =>
        StartLoad(routineHost, loadingCardId <= 0
            ? LoadTexture(code, imageId, image, imageDefault, finished)
            : LoadTextureWithCallback(code, imageId, WhileShowing(loadingCardId, finished)));

    public virtual void SetRank(int rarity, int rank) => CardInfoStarUI.InitAll(
        AddStars(starRootObj, starObj, rarity), rank, rank != NoRank, rank != NoRank ? CardInfoStarUI.starSize.normal : CardInfoStarUI.starSize.s);

    /// <summary>
    /// Works on the stars already under the root and adds none, so SetRank must have built them
    /// first.
    /// </summary>
    public void RankChange(int rank) => CardInfoStarUI.InitAll(StarsUnder(starRootObj), rank, true, CardInfoStarUI.starSize.normal);

    public void SetStarVisible(bool flag) => SetActive(starRootObj, flag);

    public void PlayRarityAnimation()
    {
        StopRarity();
        if (charaCardData is not null)
        {
            PlayRarity(RarityAnimation.CardSize.L, Shown is { IsURPlus: true }, IsForceURDistributionAnimation);
        }
    }

    protected override void OnEnable() => PlayRarityAnimation();

    protected override void OnDisable()
    {
        base.OnDisable();
        StopRoutine(coStillAnim);
        ReleaseStill();
    }

    protected void StartLoad(Behaviour? routineHost, IEnumerator load)
    {
        ResetImage();
        _ = routineHost != null ? routineHost.StartRoutine(load) : CardLoader.StartRoutineByInstance(load);
    }

    /// <summary>Takes a picture only if the view has not turned to another card meanwhile.</summary>
    protected Action<Texture> WhileShowing(int loadingCardId, Action<bool>? finished) => texture =>
    {
        // A view that asked for card 12 and was then given card 15 has cardId 15 when picture 12
        // arrives, so the texture is dropped and finished stays silent.
        if (cardId == loadingCardId)
        {
            ShowPicture(texture);
            finished?.Invoke(true);
        }
    };

    private static CardPictureLoad LoadOf(string code, int imageId, Action<bool>? finished) =>
        new(code, string.Format(assetName, code, imageId), isFullSize: true, ended: finished);

    private void Fetch()
    {
        if (type is Type.Character or Type.CharacterNoUser)
        {
            charaCardData = IsOwned ? CardDataManager.GetCharaCardByCardID(cardId) : CardDataManager.GetCharaCardByCardID_NoUser(cardId, 1);
        }
        else
        {
            memoryCardData = IsOwned ? CardDataManager.GetMemoryCardByCardID(cardId) : CardDataManager.GetMemoryCardByCardID_NoUser(cardId, 1);
        }
    }

    private void Decorate(CardFacts card)
    {
        var rarity = (Rarity)card.Rarity;
        ShowBorder(card.Rarity);
        SetActive(particleSSR_obj, rarity == Rarity.SSR);
        SetActive(particleUR_obj, rarity == Rarity.UR);
        if (rarity is Rarity.SSR or Rarity.UR)
        {
            // GoodSin fills the two-digit number in the name: 3 on a UR card loads
            // CardFram/FramL_UR+_03. For other rarities this step is skipped and sets no frame
            // texture.
            SetTexture(framImage, Resources.Load<Texture>(string.Format(rarity == Rarity.UR ? framNameURPlus : framNameSSR, card.Card.GoodSin())));
        }

        SetActive(charaNameText, card.CharaId is not null);
        SetText(charaNameText, card.CharaName);
    }
}
