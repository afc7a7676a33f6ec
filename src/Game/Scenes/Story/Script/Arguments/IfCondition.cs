namespace MIRLAK.Adv;

/// <summary>How a test compares. <see cref="None"/> holds for any value but 0.</summary>
public enum IfCondition
{
    None,
    Equal,
    Greater,
    Less,
    GEQ,
    LEQ,
}
