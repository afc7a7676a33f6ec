using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;

namespace RhythmGame.UI;

/// <summary>A card of the team, whose gauge fills by the experience that it gained.</summary>
public sealed class ResultCardIconUI : Behaviour
{
    private const float ExpGaugeSec = 0.75f;

    [Bound] private RawImage imageIcon = null!;
    [Bound] private Slider sliderExp = null!;
    [Bound] private Label textAcquiredExp = null!;
    [Bound] private ClipPlayer animationLvUp = null!;

    private int beforeLevel;
    private (int Level, int Exp) final;
    private int acquiredExp;
    private int currentLv;
    private bool isLevelMaxPrev;

    public bool IsEndedAnimation { get; private set; }

    public void Initialize(OwnedCardData before, OwnedCardData after)
    {
        (beforeLevel, isLevelMaxPrev, final) = (before.Level, before.Level >= before.maxLevel, (after.Level, Describe(after).Exp));
        CardLoader.LoadCardSTexture(Describe(after).Code, after.ImageNo, imageIcon);
        SetExpGaugeParameters(before.Level, Describe(before).Exp);
        acquiredExp = Math.Max(0, TotalExp(after) - TotalExp(before));
        textAcquiredExp.Text = $"+{acquiredExp}";
    }

    public void PlayAcquiredExpAnimation() => StartRoutine(Fill());

    public void SkipAnimation()
    {
        StopAllRoutines();
        SetExpGaugeParameters(final.Level, final.Exp);
        if (beforeLevel < final.Level)
        {
            PlayLevelUpAnimation();
        }

        IsEndedAnimation = true;
    }

    public void SetExpGaugeParameters(int lv, float exp)
    {
        sliderExp.MaxValue = ResponseCache.MetaGetData?.GetMasterCardLvFromLv(lv)?.need_exp ?? sliderExp.MaxValue;
        sliderExp.Value = exp;
        currentLv = lv;
    }

    public void PlayLevelUpAnimation() => animationLvUp.ShowAndPlay(true);

    private static (string Code, int Exp) Describe(OwnedCardData card) => card switch
    {
        CardDataManager.CharaCardData chara => (chara.master_charaCard?.card_code ?? "", chara.charaCard.exp),
        CardDataManager.MemoryCardData memory => (memory.master_memoryCard?.card_code ?? "", memory.memoryCard.exp),
        _ => ("", 0),
    };

    private static int TotalExp(OwnedCardData card) =>
        (ResponseCache.MetaGetData?.master_card_lv.GetTotalNeedExpToPrevRank(card.Level) ?? 0) + Describe(card).Exp;

    private IEnumerator Fill()
    {
        for (var left = isLevelMaxPrev ? 0 : acquiredExp; left > 0;)
        {
            // At least one point a frame, or a short gauge would never fill.
            var step = Math.Clamp((int)(sliderExp.MaxValue * Time.Delta / ExpGaugeSec), 1, left);
            var exp = sliderExp.Value + step;
            left -= step;
            if (exp >= sliderExp.MaxValue)
            {
                SetExpGaugeParameters(currentLv + 1, exp - sliderExp.MaxValue);
                PlayLevelUpAnimation();
            }
            else
            {
                sliderExp.Value = exp;
            }

            yield return null;
        }

        IsEndedAnimation = true;
    }
}
