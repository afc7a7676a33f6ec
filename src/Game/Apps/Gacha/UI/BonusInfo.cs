namespace MIRLAK.Gacha.UI;

/// <summary>One count reward of the bonus list: its reward, and whether it was received, is the next, or is still ahead.</summary>
public sealed class BonusInfo : UIBase
{
    [Bound] public SceneObject? nomalBaseObj;
    [Bound] public SceneObject? specialBaseObj;
    [Bound] public Transform? parentTransItemS;
    [Bound] public Transform? parentTransCardS;
    [Bound] public Transform? parentTransCardPartsS;
    [Bound] public SceneObject? normalTimesObj;
    [Bound] public Label? textNormalTimes;
    [Bound] public SceneObject? nextTimesObj;
    [Bound] public Label? textNext;
    [Bound] public Label? textNextTimes;
    [Bound] public Label? textTimes;
    [Bound] public SceneObject? getMarkObj;
}
