namespace MIRLAK.SceneBattle.UI;

/// <summary>One buff in force: its icon, its stack count, a mark while it waits for its turn, and its resist clip.</summary>
public class BattleBuffIconUI : UIBase
{
    public const string buffOn = "Buff_On";
    public const string buffResist = "Buff_Resist";
    public const string IconFormat = "Battle/icon_buff_{0:D2}_{1:D3}";

    private static readonly Color Reserved = new(162 / 255f, 162 / 255f, 162 / 255f, 1);

    [Bound] private Image? buffImage;
    [Bound] private ClipPlayer? buffAnim;
    [Bound] private ClipPlayer? overlap;
    [Bound] private Label? overlapText;
    [Bound] private SceneObject? reservationMark;

    private PassiveSkillController.SkillBuffIconData? buffIconData;
    private Func<int>? getTurnFunc;
    private int shownOverlap;
    private Vector3 baseScale = Vector3.One;

    public bool isResistAnimEnd { get; private set; }

    /// <summary>The picture of an icon pair: some skills share their neighbour's picture.</summary>
    public static (int Category, int Skill) PicturePair(int category, int skill) => (category, skill) switch
    {
        (2, 9 or 10) => (2, 9),
        (2, > 10) => (2, skill - 1),
        (1, 7 or 8) => (1, 7),
        _ => (category, skill),
    };

    public void SetTurnFunc(Func<int>? func) => getTurnFunc = func;

    public PassiveSkillController.SkillBuffIconData? GetIconData() => buffIconData;

    public bool CheckData(PassiveSkillController.SkillBuffIconData iconData) =>
        buffIconData is { } data && data.categoryNo == iconData.categoryNo && data.skillNo == iconData.skillNo
        && data.isPlayer == iconData.isPlayer && data.target == iconData.target;

    public void CreateBuff(PassiveSkillController.SkillBuffIconData iconData)
    {
        buffIconData = iconData;
        baseScale = Transform.LocalScale;
        if (iconData.isResist)
        {
            StartRoutine(ResistAnimProc());
        }

        var (category, skill) = PicturePair(iconData.categoryNo, iconData.skillNo);
        if (Resources.Load<Sprite>(string.Format(IconFormat, category, skill)) is not { } picture)
        {
            return;
        }

        SetSprite(buffImage, picture);
        SetActive(buffImage, true);
        buffAnim?.Play(buffOn);
        if (iconData.overlapNum > 1)
        {
            ShowOverlap(iconData.overlapNum);
        }

        if (iconData.startTurn >= (getTurnFunc?.Invoke() ?? 0))
        {
            SetColor(buffImage, Reserved);
            SetActive(reservationMark, true);
            WhileShown(WaitActive);
        }
    }

    public void SetResist(PassiveSkillController.SkillBuffIconData iconData)
    {
        if (buffIconData?.isResist == true)
        {
            return;
        }

        buffIconData = iconData;
        if (iconData.isResist)
        {
            StartRoutine(ResistAnimProc());
        }
    }

    public void Overlap(int overlapNum)
    {
        if (overlapNum < 2 || overlapNum == shownOverlap)
        {
            return;
        }

        ShowOverlap(overlapNum);
    }

    public void OverlapDown(int overlapNum)
    {
        if (overlapNum == shownOverlap)
        {
            return;
        }

        shownOverlap = overlapNum;
        SetText(overlapText, overlapNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (overlapNum == 1)
        {
            SetActive(overlap, false);
        }
    }

    public void Protection(bool isUse) => Transform.LocalScale = isUse ? baseScale * 3 : baseScale;

    /// <summary>
    /// A reserved icon shows as active once the battle's turn reaches its first; until then true. The turn is the battle's, read through
    /// what the battle gave, and may stand still once the battle is over, so the icon watches it while it is shown, and nothing waits.
    /// </summary>
    public bool WaitActive()
    {
        if ((getTurnFunc?.Invoke() ?? int.MaxValue) < (buffIconData?.startTurn ?? 0))
        {
            return true;
        }

        SetColor(buffImage, Color.White);
        SetActive(reservationMark, false);
        return false;
    }

    public IEnumerator ResistAnimProc()
    {
        // Held while the chain's panel plays, as the icons are, and no longer than its chain.
        var active = ActiveSkillController.instance;
        while (active.isNotBuffIcon && active.isUseSkill)
        {
            yield return null;
        }

        yield return null;
        while (buffAnim?.IsPlaying == true)
        {
            yield return null;
        }

        if (buffIconData?.iconNo is { } no and not 0)
        {
            var passive = PassiveSkillController.instance;
            yield return new WaitUntil(() => passive.canViewIconNo.Contains(no), passive);
        }

        if (buffAnim is not null)
        {
            buffAnim.Play(buffResist);
            while (buffAnim.IsPlaying)
            {
                yield return null;
            }
        }

        isResistAnimEnd = true;
    }

    private void ShowOverlap(int overlapNum)
    {
        shownOverlap = overlapNum;
        SetText(overlapText, overlapNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (overlap is not null && overlap.SceneObject.ActiveSelf)
        {
            overlap.Play();
        }
        else
        {
            SetActive(overlap, true);
        }
    }
}
