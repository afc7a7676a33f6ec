namespace MIRLAK.Adv.Select;

/// <summary>Whether a timed choice appears or leaves when its time comes.</summary>
public enum TimeSelectBehaviour
{
    In,
    Out,
    Invalid,
}
