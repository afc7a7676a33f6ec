using MIRLAK.Network;
using MIRLAK.Tutorial;

namespace MIRLAK.Common.Header;

/// <summary>A currency that leads to the shop, which stays out of reach until the guided opening is over.</summary>
public abstract class PaidCurrency<TSelf>(ItemType itemType) : StoreCurrency<TSelf>(itemType) where TSelf : PaidCurrency<TSelf>
{
    private bool bCurrentVisible = true;

    public override void SetButtonVisible(bool flag)
    {
        bCurrentVisible = flag;
        base.SetButtonVisible(flag && !TutorialManager.IsTutorialLess(TutorialManager.prologueType, TutorialStep.End - 1));
    }

    public void PlayGetGemCardAnimation(int getCount) => PlayGetAnimation(getCount);

    protected override void OnCreate()
    {
        base.OnCreate();
        SetButtonVisible(bCurrentVisible);
    }
}
