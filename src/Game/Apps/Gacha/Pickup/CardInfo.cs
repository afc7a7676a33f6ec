/*
 * Presents one card at a time as either a still picture or a moving still, and lets the user turn
 * it over or swipe on. Init fills in the texts and icons, then branches on MovieStillType: 0 loads
 * a cut-in texture through SetCutin, other values load a still through SetStill and start its
 * loop. ChangeCutin repeats the same branch with the card's other image number. The loop runs on
 * SceneManager rather than on this object, so it has to be stopped through StopStillLoop before
 * another starts and when this object is destroyed.
 */
using EngineUtil.Animation;
using EngineUtil.Scene;
using EngineUtil.Tween;
using MIRLAK.Common;
using MIRLAK.Network;
using MIRLAK.Util.Sound;
using MIRLAK.Util.Still;
using AnimationKind = MIRLAK.Util.Still.StillUtil.AnimationKind;

namespace MIRLAK.Modal.Pickup;

/// <summary>
/// The featured card large: its cut-in picture or moving still, its name, mask, rarity and kind. A tap on the picture turns it to the
/// card's other picture, a swipe pages to the next card.
/// </summary>
public sealed class CardInfo : UIBase
{
    /// <summary>
    /// Seconds for one half of the turn: the old still fades out for this long, and the new one
    /// fades in for as long.
    /// </summary>
    private const float StillFade = 0.1f;
    private const int UrPlus = 6;

    [Bound] private Texture?[] textureRarities = [];
    [Bound] private Sprite?[] spriteCardTypes = [];
    [Bound] private RawImage? imageCutin;
    [Bound] private StillObjL? MovieStillOb;
    [Bound] private ImageStillObjL? ImageStillOb;
    [Bound] private Label? textCardName;
    [Bound] private Image? iconCardType;
    [Bound] private RawImage? iconAttribute;
    [Bound] private RawImage? iconRarity;
    [Bound] private SceneObject? urAnimeObjct;
    [Bound] private AnimationInOut? animInOutCutin;
    [Bound] private PickupTrigger? eventTriggerCutin;

    /// <summary>
    /// The attribute is written with two digits, so 3 ends the path in _03.
    /// </summary>
    private readonly string attributeResourcesPath = "Contacts/icon_attribute/icon_attribute_s_{0:00}";

    /// <summary>
    /// The steps of one round of the loop, in playing order; each A or B is followed by a Wait.
    /// LoopKey chooses the entry.
    /// </summary>
    private readonly Dictionary<MovieStillType, AnimationKind[]> animationKinds = new()
    {
        [MovieStillType.BeforeN] = [AnimationKind.Wait],
        [MovieStillType.AfterN] = [AnimationKind.Wait],
        [MovieStillType.BeforeNA] = [AnimationKind.A, AnimationKind.Wait],
        [MovieStillType.AfterNA] = [AnimationKind.A, AnimationKind.Wait],
        [MovieStillType.BeforeNB] = [AnimationKind.B, AnimationKind.Wait],
        [MovieStillType.AfterNB] = [AnimationKind.B, AnimationKind.Wait],
        [MovieStillType.BeforeNAB] = [AnimationKind.A, AnimationKind.Wait, AnimationKind.B, AnimationKind.Wait],
        [MovieStillType.AfterNAB] = [AnimationKind.A, AnimationKind.Wait, AnimationKind.B, AnimationKind.Wait],
    };

    private ICardData? currentCard;
    private Routine? coLoadCutin;
    /// <summary>
    /// Handle of the loop started on SceneManager; SetStill overwrites it, so its callers stop the
    /// old loop first.
    /// </summary>
    private Routine? StillMovieCoroutine;
    private PushButton? buttonChange;

    public bool IsCutinLoading => coLoadCutin != null;

    public ICardData? CurrentCard => currentCard;

    /// <summary>The loop that a still of this type plays on this picture.</summary>
    public static MovieStillType LoopKey(int movieStillType, int imageNo) => movieStillType switch
    {
        >= 1 and <= 4 => imageNo == 0 ? (MovieStillType)movieStillType : MovieStillType.AfterNA,
        _ => imageNo == 1 ? (MovieStillType)movieStillType : MovieStillType.BeforeN,
    };

    public IEnumerator Init(ICardData cardData, PushButton? buttonChange, CardListViewController? cardListVC)
    {
        (currentCard, this.buttonChange) = (cardData, buttonChange);
        // Off until a picture is there to be tapped; SetStill and LoadCutin switch it on again
        // once their load is through.
        SetEnable(eventTriggerCutin, false);
        StopStillLoop();
        SetText(textCardName, cardData.CardName);
        SetTexture(iconAttribute, Resources.Load<Texture>(string.Format(attributeResourcesPath, cardData.Attribute)));
        SetRarity(cardData);
        SetCardType(cardData);
        bool show;
        if (cardData.MovieStillType != 0)
        {
            SetRaycastTarget(MovieStillOb?.StillBG, false);
            SetRaycastTarget(MovieStillOb?.StillChara, false);
            SetRaycastTarget(ImageStillOb?.StillBG, false);
            SetRaycastTarget(ImageStillOb?.StillChara, false);
            // Shown at once: nothing else would ever make the first still opaque.
            yield return SetStill(cardData, true);
            // Hidden only after the still has loaded.
            SetActive(imageCutin, false);
            show = true;
        }
        else
        {
            SetCutin(cardData, true);
            SetActive(MovieStillOb, false);
            SetActive(ImageStillOb, false);
            // Without a moving still, only a performer's card offers the turn to a second picture,
            // so others get neither the button nor the touch area.
            show = cardData is CharaCardData;
        }

        SetActive(buttonChange, show);
        SetActive(eventTriggerCutin, show);
        SetButtonListener(buttonChange, OnChangeCutin);
        BindTrigger(cardListVC);
    }

    public void ClearStillColor()
    {
        // Alpha 0 as well as inactive, so that a still which is activated by its load stays unseen
        // until its colour is set.
        SetStillColor(Color.White.WithAlpha(0));
        SetActive(MovieStillOb, false);
        SetActive(ImageStillOb, false);
    }

    public void SetRarity(ICardData cardData)
    {
        var rarity = cardData.Rarity;
        // Rarities count from 1 and the textures from 0, so rarity 6 takes texture 5; a rarity
        // outside the array hides the icon.
        if (textureRarities.Length > 0 && rarity >= 1 && rarity <= textureRarities.Length)
        {
            SetTexture(iconRarity, textureRarities[rarity - 1]);
            SetActive(iconRarity, true);
            SetActive(urAnimeObjct, rarity == UrPlus);
        }
        else
        {
            SetActive(iconRarity, false);
        }
    }

    public void SetCardType(ICardData? cardData)
    {
        // Slot 0 is for performers' cards; everything else, null included, takes slot 1.
        var index = cardData is CharaCardData ? 0 : 1;
        if (iconCardType != null && index < spriteCardTypes.Length)
        {
            SetSprite(iconCardType, spriteCardTypes[index]);
            SetActive(iconCardType, true);
        }
        else
        {
            SetActive(iconCardType, false);
        }
    }

    public void SetCutin(ICardData cardData, bool bActiveButton)
    {
        if (coLoadCutin != null)
        {
            // An earlier load is dropped, so that its late texture cannot replace the one asked
            // for now.
            StopRoutine(coLoadCutin);
        }

        coLoadCutin = StartRoutine(LoadCutin(cardData, bActiveButton));
    }

    public IEnumerator LoadCutin(ICardData cardData, bool bActiveButton)
    {
        SetActive(imageCutin, false);
        var code = cardData.CardCode;
        var operation = AssetBundles.Manager.LoadAsset(
            AssetBundle.Utility.GetBattleCutinCardAssetBundleName(code), $"Cutin_{code}_{cardData.ImageNo}", typeof(Texture), ModalPickup.ASSET_TAG);
        yield return operation;
        // The load takes time, and Init may have set another card meanwhile; a texture for a card
        // that is no longer current is thrown away. After a failed load the picture stays hidden.
        if (operation.Error != AssetBundles.AssetBundleError.None || currentCard?.CardCode != code)
        {
            yield break;
        }

        if (operation.GetAsset<Texture>() is { } texture)
        {
            SetTexture(imageCutin, texture);
            SetActive(imageCutin, true);
            // The touch area and button come back only together with a picture that can be seen.
            if (bActiveButton)
            {
                SetEnable(eventTriggerCutin, true);
                SetButtonInteractable(buttonChange, true);
            }
        }
    }

    public IEnumerator SetStill(ICardData cardData, bool bDisplay)
    {
        ClearStillColor();
        yield return StillUtil.LoadStillDataCharaAndBGL(cardData.CardCode, MovieStillOb, ImageStillOb, cardData.ImageNo, "", true, true, true);
        SetEnable(eventTriggerCutin, true);
        // Init asks for the still at full colour at once; ChangeCutin passes false and brings it
        // up with its own fade.
        if (bDisplay)
        {
            SetStillColor(Color.White);
        }

        // Types above the last known loop, or without an entry in the table, stay on the loaded
        // still with no loop started here.
        if (cardData.MovieStillType <= (int)MovieStillType.AfterNAB
            && animationKinds.TryGetValue(LoopKey(cardData.MovieStillType, cardData.ImageNo), out var loop))
        {
            StillMovieCoroutine = SceneManager.StartRoutineByInstance(StillUtil.SetLoopAnimation(MovieStillOb?.StillChara, loop), this);
        }
    }

    public void OnChangeCutin()
    {
        SePlayer.PlaySE(SeId.Select);
        StartRoutine(ChangeCutin());
    }

    public IEnumerator ChangeCutin()
    {
        // Nothing to turn before Init has set a card.
        if (currentCard is not { } card)
        {
            yield break;
        }

        // Input goes off before the image number flips, so a second tap cannot flip it back while
        // the old picture is still leaving.
        SetEnable(eventTriggerCutin, false);
        SetButtonInteractable(buttonChange, false);
        // Swaps 0 and 1, the two image numbers in use. The number is written to the card itself,
        // so the chosen side stays with the card object.
        card.ImageNo = 1 - card.ImageNo;
        if (card.MovieStillType != 0)
        {
            // The old still has to be transparent before its loop stops and SetStill replaces it,
            // or the swap would be seen.
            yield return Fade(p => 1 - p);
            StopStillLoop();
            yield return SetStill(card, false);
            yield return Fade(p => p);
        }
        else if (animInOutCutin != null)
        {
            yield return animInOutCutin.Out();
            SetCutin(card, true);
            // Waits for the load that SetCutin has just started, so the picture slides in with its
            // new texture.
            yield return coLoadCutin;
            yield return animInOutCutin.In();
        }
        else
        {
            SetCutin(card, true);
            yield return coLoadCutin;
        }

        SetButtonInteractable(buttonChange, true);
        SetEnable(eventTriggerCutin, true);
    }

    protected override void OnDestroy()
    {
        // SceneManager owns the routine, so it would not end merely because this object does.
        StopStillLoop();
        base.OnDestroy();
    }

    private IEnumerator Fade(Func<float, float> alpha)
    {
        // Turns the tween's progress into an alpha: at 0.25, the fade out gives 0.75 and the fade
        // in 0.25. The caller resumes when the tween has stopped playing.
        var tween = TweenFunc.Begin(SceneObject, StillFade, p => SetStillColor(Color.White.WithAlpha(alpha(p))));
        yield return new WaitWhile(() => tween != null && tween.IsPlaying);
    }

    private void SetStillColor(Color color)
    {
        MovieStillOb?.SetColor(color);
        ImageStillOb?.SetColor(color);
    }

    private void StopStillLoop()
    {
        if (StillMovieCoroutine != null)
        {
            SceneManager.StopRoutineByInstance(StillMovieCoroutine);
            StillMovieCoroutine = null;
        }
    }

    /// <summary>A drag on the picture pages the cards; a tap that follows no drag turns the picture.</summary>
    private void BindTrigger(CardListViewController? cardListVC)
    {
        if (eventTriggerCutin == null)
        {
            return;
        }

        // Shared by the four handlers below. Each call makes a new flag and replaces the handlers
        // by assignment, so repeated Init calls do not stack them.
        var isDrag = false;
        eventTriggerCutin.Began = _ =>
        {
            isDrag = true;
            // Cleared so that a drag which never takes a direction pages nothing, instead of
            // repeating the last swipe.
            cardListVC?.swipeDir = SwipeScrollRect.SwipeDir.None;
        };
        eventTriggerCutin.Moved = pointer =>
        {
            isDrag = true;
            cardListVC?.swipeDir = SwipeScrollRect.SwipeProc(pointer);
        };
        eventTriggerCutin.Ended = pointer =>
        {
            if (isDrag)
            {
                isDrag = false;
                cardListVC?.OnEndDrag(pointer);
            }
        };
        eventTriggerCutin.Clicked = pointer =>
        {
            if (isDrag)
            {
                cardListVC?.OnEndDrag(pointer);
            }
            else
            {
                // Works without a strip too: with cardListVC null, swipes do nothing but a tap
                // still turns the picture.
                OnChangeCutin();
            }

            isDrag = false;
        };
    }
}
