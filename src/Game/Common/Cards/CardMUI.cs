/*
 * Fills a medium-size card panel with picture, names, level, skills and parameters. The Init
 * overloads go through Show, which records the card's kind and id, fetches the card and calls
 * SetImage; that starts the picture load and then calls ViewSetting with its defaults. ViewSetting
 * redraws everything but the picture, so a caller that wants parts hidden calls it again after
 * Init. ChangeMode switches between the two display panels.
 */
using MIRLAK.Data;
using MIRLAK.Network.Response;
using UI;

namespace MIRLAK.Common;

/// <summary>The team editor's card panel: the picture with the card's names and its seven parameters.</summary>
public class CardMUI : CardFaceBase
{
    private const int FullParam = 20000;

    [Bound] public Type type;

    [Bound] private RawImage[] paramAttrImage = [];
    [Bound] private EmojiText? cardNameText;
    [Bound] private Label? charaNameText;
    [Bound] private Label[] paramText = [];
    [Bound] private Slider[] paramSlider = [];
    [Bound] private SceneObject? paramObj;
    [Bound] private SceneObject? display1;
    [Bound] private SceneObject? display2;

    public enum Type
    {
        Character,
        Memory,
    }

    public static int[] GetCharaParam_UseTeamDataSin(CardDataManager.CharaCardData cardData) => EachSin(cardData.GetAppeal);

    public static int[] GetMemoryParam_UseTeamDataSin(CardDataManager.MemoryCardData cardData) => EachSin(cardData.GetAppeal);

    public void Init(CharaCard.List? chara) => Show(true, chara?.card_id, chara?.image_no);

    public void Init(MemoryCard.List? memory) => Show(false, memory?.card_id, memory?.image_no);

    public void Init(int cardId, bool isChara) => Show(isChara, cardId, null);

    public void SetImage(string? code, int imageId, bool resetMode = true)
    {
        SetActive(imageDefault, true);
        if (!string.IsNullOrEmpty(code))
        {
            CardLoader.LoadCardMTexture(code, imageId, image, imageDefault);
        }

        // Runs without a code too, so the texts and icons are redrawn even when no picture is
        // loaded.
        ViewSetting();
        if (resetMode)
        {
            ChangeMode(1);
        }
    }

    public void ViewSetting(
        bool isSin = true, bool isRare = true, bool isRank = true, bool isSkill = true, bool isLevel = true, bool isParam = true,
        bool isName = true, bool useTeamDataSin = false, bool bMatchSin = false, bool isMovieStillMark = true)
    {
        var card = CardFacts.Of(Held ?? Fetch(isNoUser: false));
        PlayRarity(RarityAnimation.CardSize.M, card is { IsURPlus: true });
        ShowSkillLevel(card);
        ShowMarks(card, isSin, isRare, bMatchSin, isMovieStillMark);
        ShowRank(card, isRank);
        ShowSkills(card, isSkill);
        // A level of 0 counts as no level: lvText and statusText are both hidden.
        if (isLevel && card is { Card.Level: > 0 })
        {
            ShowLevel(card.Card.Level, NumberFormat);
        }
        else
        {
            SetActive(lvText, false);
            SetActive(statusText, false);
        }

        ShowNames(card, isName);
        ShowParams(isParam ? card?.Card : null, useTeamDataSin);
    }

    /// <summary>
    /// Mode 1 shows display1, mode 2 shows display2, and any other number hides both.
    /// </summary>
    public void ChangeMode(int mode)
    {
        SetActive(display1, mode == 1);
        SetActive(display2, mode == 2);
    }

    protected override void OnEnable() => PlayRarity(RarityAnimation.CardSize.M, CardFacts.Of(Held) is { IsURPlus: true });

    /// <summary>
    /// Range takes a count as its second argument, so this yields First to Last as long as First is
    /// 1. Element 0 of the result belongs to SinValues.First.
    /// </summary>
    private static int[] EachSin(Func<int, int> valueOf) => [.. Enumerable.Range(SinValues.First, SinValues.Last).Select(valueOf)];

    private void Show(bool isCharaCard, int? id, int? imageNo)
    {
        // Kind and id are set before Fetch, which gets neither as an argument. A null id keeps the
        // previous cardId, and the null code then skips the picture load.
        isChara = isCharaCard;
        cardId = id ?? cardId;
        var card = id is null ? null : CardFacts.Of(Fetch(isNoUser: false));
        SetImage(card?.Code, imageNo ?? card?.Card.ImageNo ?? 0);
    }

    private void ShowNames(CardFacts? card, bool isName)
    {
        SetActive(cardNameText, isName);
        SetText(cardNameText, card?.Name ?? "");
        // Without a character the text below is a bare slash, so the label is hidden when CharaId
        // is null.
        SetActive(charaNameText, isName && card?.CharaId is not null);
        SetText(charaNameText, "/" + card?.CharaName);
    }

    private void ShowParams(OwnedCardData? card, bool useTeamDataSin)
    {
        SetActive(paramObj, card is not null);
        if (card is null)
        {
            return;
        }

        for (var index = 0; index < paramText.Length; index++)
        {
            // Labels count from 0 but Params is indexed by sin, hence the offset. paramText sets
            // the number of rounds; the icon and slider arrays may be shorter.
            var sin = SinValues.First + index;
            var value = useTeamDataSin ? card.GetAppeal(sin) : card.Params[sin];
            SetText(paramText[index], value.ToString(NumberFormat));
            SetTexture(paramAttrImage.ElementAtOrDefault(index), CardIcons.Attribute(sin));
            if (paramSlider.ElementAtOrDefault(index) is { } slider)
            {
                slider.MaxValue = FullParam;
                slider.Value = value;
            }
        }
    }
}
