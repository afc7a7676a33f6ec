namespace MIRLAK.LoginBonus.Animation;

/// <summary>Slides the login bonus's window in and out.</summary>
public class LineRootAnimation
{
    public static Action? OnFinishedLineInOneShot { set => NotBuilt.Yet("Login bonus", false); }
}
