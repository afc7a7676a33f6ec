using System.Globalization;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;

namespace MIRLAK.Relation;

/// <summary>
/// The panel that follows the bond toast when a level was gained. It stands in the toasts' lane: below a short message shown before it,
/// such as the one that a present was received, and above those that come while it shows.
/// </summary>
public sealed class RelationLevelUpUI : UIBase
{
    private const string PanelName = "Panel";

    [Bound] private SceneObject? iconBackGround;
    [Bound] private SceneObject? iconCharaDefault;
    [Bound] private RawImage? iconChara_M;
    [Bound] private Label? charaNameText;
    [Bound] private SceneObject? rootLevelText;
    [Bound] private Label? prevLevelText;
    [Bound] private Label? nextLevelText;
    [Bound] private Label? levelUpText;
    [Bound] private SceneObject? particle;
    [Bound] private ClipPlayer? anim;

    private bool isLoadedCharaIcon;

    // What moves to keep the panel clear, which its clip does not touch; and the panel's own band when nothing stands before it.
    private RectTransform? holder;
    private float restY;
    private (float Top, float Height) rest;

    public bool Active
    {
        set
        {
            Array.ForEach([iconBackGround, particle, rootLevelText], part => SetActive(part, value));
            Array.ForEach<Component?>([iconChara_M, charaNameText, levelUpText], part => SetActive(part, value));
            SetActive(iconCharaDefault, value && !isLoadedCharaIcon);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Transform.FindDeep(PanelName) is RectTransform panel && panel.Parent is RectTransform moved && moved != Transform
            && Transform is RectTransform screen)
        {
            (holder, restY) = (moved, moved.AnchoredPosition.Y);
            rest = (screen.Rect.YMax - (moved.LocalPosition.Y + panel.LocalPosition.Y + panel.Rect.YMax), panel.Rect.Height);
        }
    }

    protected override void OnLateFrame()
    {
        if (holder == null)
        {
            return;
        }

        var drop = ToastLane.Drop(this, rest.Top, rest.Height);
        ToastLane.Claim(this, rest.Top + drop, rest.Top + drop + rest.Height);
        if (holder.AnchoredPosition.Y != restY - drop)
        {
            holder.AnchoredPosition = holder.AnchoredPosition with { Y = restY - drop };
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ToastLane.Release(this);
    }

    protected override void OnDestroy()
    {
        ToastLane.Release(this);
        base.OnDestroy();
    }

    public IEnumerator Initialize(CharacterManager.CharaData charaData, int prevLevel, int nextLevel)
    {
        if (charaData.MasterCharacter is not { } master)
        {
            yield break;
        }

        CharaIconLoader.LoadRelationLevelIcon(iconChara_M, charaData.CharaId, () =>
        {
            SetActive(iconCharaDefault, false);
            isLoadedCharaIcon = true;
        });
        UpdateText(master.title, prevLevel, nextLevel);
        yield return In();
    }

    public void UpdateText(string charaName, int prevLevel, int nextLevel)
    {
        SetText(charaNameText, charaName);
        SetText(prevLevelText, LevelText(prevLevel));
        SetText(levelUpText, LocalizeManager.Get("SKINSHIP_LEVELUP_RELATION"));
        UpdateLevel(nextLevel);
    }

    public void UpdateLevel(int level) => SetText(nextLevelText, LevelText(level));

    public IEnumerator In()
    {
        SetEnable(anim, true);
        anim?.Play("Bonds_Toast_LVUP");
        yield return new WaitWhile(() => anim != null && anim.IsPlaying);
    }

    private static string LevelText(int level) => string.Format(CultureInfo.InvariantCulture, "Lv.{0:#,0}", level);
}
