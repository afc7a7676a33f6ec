namespace MIRLAK.SceneLoginBonus;

/// <summary>Presents the day's login bonus.</summary>
public class SceneLoginBonus
{
    public static void ResetLastLoginBonusTime() => NotBuilt.Yet("Login bonus");
}
