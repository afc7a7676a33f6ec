namespace MIRLAK.SceneBattle.UI;

/// <summary>One glow stick: its colour clip and its wave.</summary>
public class BattleCyalumesStickUI : UIBase
{
    public const string normalMoveAnimName = "Stick_Move_Nomal";
    public const string skillMoveAnimName = "Stick_Move_Skill";

    public static readonly string[] colorAnimName =
    [
        "Stick_Light_01_Blue", "Stick_Light_02_Yellow", "Stick_Light_03_Orange", "Stick_Light_04_Green",
        "Stick_Light_05_Pink", "Stick_Light_06_Red", "Stick_Light_07_Purple", "Stick_Light_08_Rainbow",
    ];

    [Bound] private ClipPlayer? colorAnim;
    [Bound] private ClipPlayer? moveAnim;

    public int baseColor { get; private set; }

    public void Init(int id)
    {
        baseColor = id;
        moveAnim?.Play(normalMoveAnimName);
        ChangeColor(id);
    }

    /// <summary>A glow stick's id picks its colour by its remainder of 30; the remainders from 8 up, and ids below 0, have none.</summary>
    public void ChangeColor(int ID)
    {
        if (ID % 30 is var index && index >= 0 && index < colorAnimName.Length)
        {
            colorAnim?.Play(colorAnimName[index]);
        }
    }

    public void SkillChange(int ID)
    {
        moveAnim?.Play(skillMoveAnimName);
        ChangeColor(ID);
    }

    public void ReturnColor()
    {
        moveAnim?.Play(normalMoveAnimName);
        ChangeColor(baseColor);
    }
}
