/*
 * Animates the currency header in and out and sets which of its parts show. OnCreate names the two
 * clips that HeaderIn and HeaderOut play, and OnStart chooses the visible currencies.
 * SetAutoUpdate is static, so a caller can hold or release the currency figures without having the
 * header at hand.
 */
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Common.Header;
using MIRLAK.Network;

namespace MIRLAK.LoginBonus;

/// <summary>The login bonus's header: the player's currencies, which stand still while a reward is stamped and then count up to it.</summary>
public class LoginBonusHeaderViewController : UIBase
{
    [Bound] private AnimationInOut? animInOut;
    [Bound] private SceneObject? titleObj;
    [Bound] private HeaderCommon? headerCommon;
    [Bound] private SceneObject? canvasPhoneObj;

    public static void SetAutoUpdate(bool isAutoUpdate)
    {
        AP.IsAutoUpdate = isAutoUpdate;
        Billing.IsAutoUpdate = isAutoUpdate;
        Virtual.IsAutoUpdate = isAutoUpdate;
        ChangeItem.IsAutoUpdate = isAutoUpdate;
    }

    /// <summary>
    /// Without an animation this ends at once, so a caller can wait on it either way.
    /// </summary>
    public IEnumerator HeaderIn()
    {
        if (animInOut != null)
        {
            yield return animInOut.In(null, false, 1.0f);
        }
    }

    public IEnumerator HeaderOut()
    {
        if (animInOut != null)
        {
            yield return animInOut.Out(null, false, 1.0f);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        animInOut?.SetAnimationName("Header_In", "Header_Out");
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (headerCommon != null)
        {
            headerCommon.SetHomeVisible(false);
            // These three are shown as plain figures, with their buttons hidden.
            foreach (var type in new[] { CurrencyType.Billing, CurrencyType.Virtual, CurrencyType.AP })
            {
                headerCommon.SetCurrencyVisible(type, true);
                headerCommon.SetCurrencyButtonVisible(type, false);
            }
        }

        SetActive(titleObj, false);
        SetActive(canvasPhoneObj, !SceneManager.IsLoaded(SceneId.SceneHomeNew));
    }
}
