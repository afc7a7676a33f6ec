namespace MIRLAK.SceneLoginBonus.Sequence;

/// <summary>The steps of the login-bonus scene.</summary>
public enum Sequence
{
    Main = 0,
    Invalid = 1,
}
