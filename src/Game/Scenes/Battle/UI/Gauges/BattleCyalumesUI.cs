/*
 * Spawns the glow sticks of up to three chosen ids and recolours them while a skill plays. Init
 * reads the choice and hands each id, with its own group of points, to SetCyalume, which fills the
 * stick list and the slot count. SkillIn and SkillOut work on that list, so they have sticks to
 * change only after Init.
 */
using TOLBAR.SE;

namespace MIRLAK.SceneBattle.UI;

/// <summary>The glow sticks the player took into battle; they turn to the colour of the character whose skill plays.</summary>
public class BattleCyalumesUI : UIBase
{
    public const string skillInAnim = "Stick_Move_Skill_Group_In";
    public const string skillOutAnim = "Stick_Move_Skill_Group_Out";

    [Bound] private ClipPlayer? anim;
    [Bound] private Transform[] group1 = [];
    [Bound] private Transform[] group2 = [];
    [Bound] private Transform[] group3 = [];
    [Bound] private SceneObject? stickTemplate;

    private readonly List<BattleCyalumesStickUI> CyalumesStickUIs = [];

    /// <summary>
    /// Counts the slots with an id other than 0, not the sticks: three chosen ids give 3 however
    /// many points their groups hold. SkillIn picks its sound by it.
    /// </summary>
    public int haveNum { get; private set; }

    private static int[]? Choice => CharacterDataStorage.instance(true)?.teamData?.setCyalumes;

    public void Init()
    {
        haveNum = 0;
        if (Choice is { } ids)
        {
            // A choice shorter than three gives 0 for the missing places, which SetCyalume takes
            // as an empty slot.
            SetCyalume(ids.ElementAtOrDefault(0), group1);
            SetCyalume(ids.ElementAtOrDefault(1), group2);
            SetCyalume(ids.ElementAtOrDefault(2), group3);
        }
    }

    public void SetCyalume(int ID, Transform[] group)
    {
        if (ID == 0)
        {
            return;
        }

        // Counted before the template is looked at, so the sound follows the choice even when no
        // stick can be shown.
        haveNum++;
        if (stickTemplate is null)
        {
            return;
        }

        foreach (var point in group)
        {
            if (Instantiate<BattleCyalumesStickUI>(stickTemplate, point) is { } stick)
            {
                stick.SceneObject.SetActive(true);
                stick.Init(ID);
                CyalumesStickUIs.Add(stick);
            }
        }
    }

    public void SkillIn(int charaPos)
    {
        // Only a slot without a stick is left out: a stick whose id has no colour keeps its own, and still joins the skill's wave.
        if (Choice?.ElementAtOrDefault(charaPos) is not { } id || id == 0)
        {
            return;
        }

        CyalumesStickUIs.ForEach(stick => stick.SkillChange(id));
        switch (haveNum)
        {
            case 1:
                BattleSoundSystem.PlaySE(SE.battle011, true);
                break;
            case 2:
                BattleSoundSystem.PlaySE(SE.battle012, true);
                break;
            case 3:
                BattleSoundSystem.PlaySE(SE.battle013, true);
                break;
        }

        anim?.Play(skillInAnim);
    }

    public void SkillOut()
    {
        CyalumesStickUIs.ForEach(stick => stick.ReturnColor());
        anim?.Play(skillOutAnim);
        BattleSoundSystem.StopCyalumesSE();
    }
}
