/*
 * Takes one letter through two clips, open and change, whose callbacks swap first the sprite and
 * then the glow. Init stores the prize data and the sound that the callbacks read, so it must run
 * before either clip. Each callback also sends a noise call through a shared static hook, if one
 * is set.
 */
using MIRLAK.Network;
using MIRLAK.Gacha.Animation;
using MIRLAK.Gacha.Direction;

namespace MIRLAK.Gacha.Result;

/// <summary>One result letter: it opens into the mark of its prize, and a promoted prize's letter changes to its own glow.</summary>
public sealed class ResultText : UIBase
{
    [Bound] private ResultTextAnimation? anim;
    [Bound] private Image? textImage;
    [Bound] private SceneObject?[] lightObjs = [];
    [Bound] private SceneObject? changeRareObj;

    private DirectionData? directionData;
    private Action? onResultWordSE;

    public bool IsPlayingAnimation => anim != null && anim.IsPlaying;

    public void Init(char c, DirectionData? directionData, Action? onResultWordSE)
    {
        this.directionData = directionData;
        this.onResultWordSE = onResultWordSE;
        if (textImage != null && GachaLoader.GetVuzazTextSprite(c) is { } sprite)
        {
            textImage.Sprite = sprite;
        }

        SetActive(changeRareObj, false);
        // Starts on the glow of the rarity before promotion, so the higher one shows only at the
        // change; without data it is the Item glow.
        SetEffectType((int)(directionData?.PrevRarityEffectType ?? DirectionData.RareEffectType.Item));
    }

    public void PlayTextOpen(Action? onFinished, bool isImmediate) => anim?.PlayTextOpen(OnResultTextOpen, onFinished, isImmediate);

    /// <summary>Only a promoted letter, or one without data, changes.</summary>
    public void PlayTextChange(Action? onFinished, bool isImmediate)
    {
        if (directionData is { IsPromotion: false })
        {
            return;
        }

        anim?.PlayTextChange(OnResultTextChange, onFinished, isImmediate);
    }

    public void SetEffectType(int effectType)
    {
        // At most one light is on: effect 2 lights only lightObjs[2], and a value past the array's
        // end turns them all off.
        for (var i = 0; i < lightObjs.Length; i++)
        {
            SetActive(lightObjs[i], i == effectType);
        }
    }

    public void OnResultTextOpen()
    {
        if (directionData is { } data)
        {
            // A prize that is not an item and has SinsType none keeps its letter.
            if (data.RarityEffectType == DirectionData.RareEffectType.Item)
            {
                SetSprite(textImage, GachaLoader.GetAttributeItemSprite());
            }
            else if (textImage != null && data.SinsType != SinsType.none)
            {
                SetSprite(textImage, GachaLoader.GetAttributeSprite((int)data.SinsType));
            }
        }

        SetActive(changeRareObj, directionData is { IsPromotion: true });
        NoiseAnimation.Call_Noise?.Invoke(null, false);
        onResultWordSE?.Invoke();
    }

    public void OnResultTextChange()
    {
        // Without data the change clip still plays, but the glow stays as Init set it.
        if (directionData is { IsPromotion: true } data)
        {
            SetEffectType((int)data.RarityEffectType);
        }

        NoiseAnimation.Call_Noise?.Invoke(null, false);
    }
}
