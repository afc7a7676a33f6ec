/*
 * Keeps a side's buff icons in step with the passive skills in force. CreateBuff starts the
 * per-frame check if needed and passes the buff to AddOrUpdate, which refreshes a matching icon or
 * makes a new one. IconCheak then runs CheckIcons each frame to count icons down and remove them.
 * AddOrUpdate and CheckIcons are static and work on whatever list they are given.
 */
namespace MIRLAK.SceneBattle.UI;

/// <summary>The row of buffs that lie on one whole side, each until it runs out.</summary>
public class BattleBuffUI : UIBase
{
    [Bound] private SceneObject? buffObj;
    [Bound] private Transform? rootObj;

    private readonly List<BattleBuffIconUI> iconDatas = [];
    /// <summary>
    /// Keeps Init to a single checking loop, however often CreateBuff calls it.
    /// </summary>
    private bool isInit;
    private Func<int>? getTurnFunc;

    public IReadOnlyList<BattleBuffIconUI> Icons => iconDatas;

    /// <summary>
    /// Set this before the first CreateBuff: an icon receives the function when it is made, and a
    /// later change does not reach it.
    /// </summary>
    public void SetTurnFunc(Func<int> func) => getTurnFunc = func;

    public void Init()
    {
        if (!isInit)
        {
            isInit = true;
            StartRoutine(IconCheak());
        }
    }

    public void CreateBuff(PassiveSkillController.SkillBuffIconData iconData)
    {
        Init();
        AddOrUpdate(iconDatas, iconData, buffObj, rootObj ?? Transform, getTurnFunc);
    }

    /// <summary>An icon already shown for the buff takes its stack count and resist; else a buff not resisted gets a new one.</summary>
    public static void AddOrUpdate(
        List<BattleBuffIconUI> icons, PassiveSkillController.SkillBuffIconData iconData, SceneObject? template, Transform parent, Func<int>? turn)
    {
        // The match is by category, skill, side and target, so a different stack count or resist
        // still finds the same icon.
        if (icons.Find(icon => icon.CheckData(iconData)) is { } found)
        {
            if (iconData.overlapNum > 1)
            {
                found.Overlap(iconData.overlapNum);
            }

            if (iconData.isResist)
            {
                found.SetResist(iconData);
            }

            return;
        }

        // A resist with no icon to play on is dropped.
        if (iconData.isResist || template is null || Instantiate<BattleBuffIconUI>(template, parent) is not { } created)
        {
            return;
        }

        // Must come before CreateBuff, which compares the buff's first turn with this function to
        // decide whether the icon shows as reserved.
        created.SetTurnFunc(turn);
        created.SceneObject.SetActive(true);
        created.CreateBuff(iconData);
        icons.Add(created);
    }

    public IEnumerator IconCheak()
    {
        while (true)
        {
            CheckIcons(iconDatas);
            yield return null;
        }
    }

    /// <summary>One pass over the icons shown: the gone ones leave, the lessened ones count down.</summary>
    public static void CheckIcons(List<BattleBuffIconUI> icons)
    {
        // Runs backwards so that removal skips nothing: taking out index 1 of 3 moves index 2 down
        // to 1, and that icon has already been checked.
        for (var i = icons.Count - 1; i >= 0; i--)
        {
            var icon = icons[i];
            if (icon.GetIconData() is not { } data)
            {
                continue;
            }

            // A resisted icon stays until its clip has ended, whatever the controller's count
            // says.
            if (data.isResist)
            {
                if (icon.isResistAnimEnd)
                {
                    Remove(icons, i);
                }

                continue;
            }

            var count = PassiveSkillController.instance.CheckPassiveNumByIcon(data);
            if (count == 0)
            {
                Remove(icons, i);
                continue;
            }

            // With 3 stacks in the data and 2 left, the icon shows 2. The data still says 3, so
            // this repeats each frame, and OverlapDown ignores a number already shown.
            if (count < data.overlapNum)
            {
                icon.OverlapDown(count);
            }

            if (data.effectId == 12)
            {
                icon.Protection((data.isPlayer ? ScoreController.player : ScoreController.enemy).isUseProtection);
            }
        }
    }

    /// <summary>
    /// The object and its entry go together, or the next pass would read a destroyed icon.
    /// </summary>
    private static void Remove(List<BattleBuffIconUI> icons, int index)
    {
        Destroy(icons[index].SceneObject);
        icons.RemoveAt(index);
    }
}
