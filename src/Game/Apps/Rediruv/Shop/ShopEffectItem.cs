using EngineUtil.Scene;

namespace Rediruv;

/// <summary>A good of the clip shop that is an effect, shown with its picture.</summary>
public sealed class ShopEffectItem : ShopItemBase
{
    [Bound] private RawImage? m_iconImage;

    private Routine? m_loadRoutine;

    public override void Init(int lineupId, Action<int>? onBuyRequest, Action? onTimeOver)
    {
        base.Init(lineupId, onBuyRequest, onTimeOver);
        m_loadRoutine = ShopBuyConfirm.LoadEffectPicture(m_data?.MasterData, m_iconImage, m_loadRoutine);
    }

    protected override void OnDestroy()
    {
        if (m_loadRoutine != null)
        {
            SceneManager.StopRoutineByInstance(m_loadRoutine);
        }

        base.OnDestroy();
    }
}
