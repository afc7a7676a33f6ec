/*
 * Shows one team card on the result screen and fills its experience gauge from the state before
 * the battle to the state after it. Initialize must come first: it keeps the before and after
 * pair, sets the gauge to the old level and starts loading the picture. PlayAcquiredExpAnimation
 * then only raises a flag, and OnFrame moves the gauge step by step until the gained experience is
 * used up. SkipAnimation jumps to the final state instead. Either way IsEndedAnimation becomes
 * true, which ResultUI waits for before it ends the reward phase.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;

namespace RhythmGame.UI;

/// <summary>A card of the team, whose gauge fills by the experience that it gained.</summary>
public sealed class ResultCardIconUI : Behaviour
{
    private const float ExpGaugeSec = 0.75f;

    [Bound] private SceneObject imageIconBG = null!;
    [Bound] private RawImage imageIcon = null!;
    [Bound] private Slider sliderExp = null!;
    [Bound] private SceneObject? effectLvUp;
    [Bound] private Label textAcquiredExp = null!;
    [Bound] private ClipPlayer animationLvUp = null!;

    private int acquiredExp;
    private int expCount;
    private int currentLv;
    private InitializeParam? initParam;

    // What a frame's share of the gauge leaves over a whole point, so that a short gauge still fills at its pace.
    private float pendingExp;

    public bool IsEndedAnimation { get; private set; }

    public bool IsPlayingExpAnimation { get; private set; }

    public void Initialize(InitializeParam param)
    {
        initParam = param;
        // Both are hidden before the load is asked for, so that ShowIcon has the last word; a null
        // texture leaves them hidden.
        imageIconBG.SetActive(false);
        imageIcon.SceneObject.SetActive(false);
        CardLoader.LoadCardSTextureWithCallback(param.CardCode, param.ImageID, ShowIcon);
        SetExpGaugeParameters(param.BeforeLevel, param.BeforeExp);
        acquiredExp = param.AcquiredExp;
        textAcquiredExp.Text = $"+{acquiredExp}";
        animationLvUp.SceneObject.SetActive(false);
        effectLvUp?.SetActive(false);
    }

    public void PlayAcquiredExpAnimation()
    {
        // A card already at its highest level has no gauge to fill, so it counts as ended at once
        // and does not hold up the phase.
        if (initParam is null || initParam.IsLevelMaxPrev)
        {
            IsEndedAnimation = true;
            IsPlayingExpAnimation = false;
        }
        else
        {
            IsPlayingExpAnimation = true;
        }
    }

    public void SkipAnimation()
    {
        if (initParam is not { } param)
        {
            IsEndedAnimation = true;
            return;
        }

        // The end state comes from the pair, not from the count, so the gauge ends right wherever
        // the animation stood. IsPlayingExpAnimation may stay true; IsEndedAnimation is what stops
        // OnFrame.
        SetExpGaugeParameters(param.AfterLevel, param.AfterExp);
        if (param.BeforeLevel < param.AfterLevel)
        {
            PlayLevelUpAnimation();
        }

        IsEndedAnimation = true;
    }

    public void SetExpGaugeParameters(int lv, float exp)
    {
        sliderExp.MinValue = 0;
        // A level without a master row keeps the range that the gauge already had.
        sliderExp.MaxValue = ResponseCache.MetaGetData?.GetMasterCardLvFromLv(lv)?.need_exp ?? sliderExp.MaxValue;
        sliderExp.Value = exp;
        currentLv = lv;
    }

    public void PlayLevelUpAnimation() => animationLvUp.ShowAndPlay(true);

    /// <summary>Called by the level-up clip.</summary>
    public void PlayLevelUpGlow()
    {
        if (effectLvUp is { } glow)
        {
            glow.SetActive(true);
            glow.GetComponent<ParticleSystem>()?.Play();
        }
    }

    protected override void OnFrame()
    {
        if (IsPlayingExpAnimation && !IsEndedAnimation)
        {
            AdvanceExpGauge(Time.Delta);
        }
    }

    private void AdvanceExpGauge(float deltaTime)
    {
        // The gauge runs at one full range per ExpGaugeSec, whatever the level needs. With a range
        // of 120 and frames of 0.015 s, each adds 2.4: the steps are 2, 2, then 3, as the
        // fractions carry over.
        pendingExp += sliderExp.MaxValue * (deltaTime / ExpGaugeSec);
        // Capped by what is still uncounted, so a card that gained nothing takes a step of 0 and
        // ends on its first frame.
        var step = Math.Min((int)pendingExp, acquiredExp - expCount);
        pendingExp -= (int)pendingExp;
        // What passes the top goes into the next level: 98 of 100 and a step of 5 start the new
        // gauge at 3.
        if (sliderExp.Value + step >= sliderExp.MaxValue)
        {
            currentLv++;
            SetExpGaugeParameters(currentLv, sliderExp.Value + step - sliderExp.MaxValue);
            PlayLevelUpAnimation();
        }
        else
        {
            sliderExp.Value += step;
        }

        expCount += step;
        if (expCount >= acquiredExp)
        {
            IsEndedAnimation = true;
        }
    }

    private void ShowIcon(Texture? texture)
    {
        imageIconBG.SetActive(texture is not null);
        imageIcon.SceneObject.SetActive(texture is not null);
        imageIcon.Texture = texture;
    }

    /// <summary>A card of the team before and after the battle: a character card fills the first pair, a memory card the second.</summary>
    public sealed record InitializeParam(
        CardDataManager.CharaCardData? prevCharaCard,
        CardDataManager.CharaCardData? afterCharaCard,
        CardDataManager.MemoryCardData? prevMemoryCard = null,
        CardDataManager.MemoryCardData? afterMemoryCard = null)
    {
        public CardType TargetCardType => prevCharaCard is not null ? CardType.Character : CardType.Memory;

        public string CardCode => (IsChara ? afterCharaCard?.master_charaCard?.card_code : afterMemoryCard?.master_memoryCard?.card_code) ?? "";

        public int ImageID => After?.ImageNo ?? 0;

        public int BeforeLevel => Before?.Level ?? 1;

        public int BeforeExp => IsChara ? prevCharaCard?.charaCard.exp ?? 0 : prevMemoryCard?.memoryCard.exp ?? 0;

        public int AfterLevel => After?.Level ?? 1;

        public int AfterExp => IsChara ? afterCharaCard?.charaCard.exp ?? 0 : afterMemoryCard?.memoryCard.exp ?? 0;

        /// <summary>
        /// Experience is stored within a level, so the totals are compared. If the table gives 300
        /// for level 3 and 400 for level 4, going from level 3 with 20 to level 4 with 10 gains 410
        /// - 320 = 90.
        /// </summary>
        public int AcquiredExp => Math.Max(0, TotalExp(AfterLevel, AfterExp) - TotalExp(BeforeLevel, BeforeExp));

        public bool IsLevelMaxPrev => Before is { } before && before.Level >= before.maxLevel;

        private bool IsChara => prevCharaCard is not null;

        private OwnedCardData? Before => IsChara ? prevCharaCard : prevMemoryCard;

        private OwnedCardData? After => IsChara ? afterCharaCard : afterMemoryCard;

        /// <summary>A pair of either kind, as the team lists it.</summary>
        public static InitializeParam Of(OwnedCardData before, OwnedCardData after) => (before, after) switch
        {
            (CardDataManager.CharaCardData prev, CardDataManager.CharaCardData now) => new(prev, now),
            _ => new(null, null, before as CardDataManager.MemoryCardData, after as CardDataManager.MemoryCardData),
        };

        private static int TotalExp(int level, int exp) =>
            (ResponseCache.MetaGetData?.master_card_lv.GetTotalNeedExpToPrevRank(level) ?? 0) + exp;
    }
}
