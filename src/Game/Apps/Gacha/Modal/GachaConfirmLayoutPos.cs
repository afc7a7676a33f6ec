namespace MIRLAK.Gacha.Modal;

/// <summary>Where the confirmation dialog's buttons go, for one number of them.</summary>
public sealed class GachaConfirmLayoutPos : BehaviourBase
{
    [Bound] public Transform[] transes = [];
}
