/*
 * Shows an amount and animates its changes. NumUpProc and NumDownProc choose the duration and
 * pause and leave the work to Count, which passes each step through ShowCounted to SetHaveNum.
 * Subclasses can override any of these to alter one stage.
 */
using MIRLAK.Util.Sound;

namespace MIRLAK.Common.Header;

/// <summary>An amount with its icon and buy button, which can count up and down.</summary>
public class CurrencyBase : UIBase
{
    [Bound] protected Graphic? imageIcon;
    [Bound] protected Label? textNumHave;
    [Bound] protected PushButton? buttonBuy;
    [Bound] protected ClipPlayer? billingAnimation;

    protected ParticleSystem[] particles = [];
    protected Color defaultColor = Color.White;

    public virtual void SetBuyListener(Action? action, bool isOneShot = false) => SetButtonListener(buttonBuy, () =>
    {
        SePlayer.PlaySE(SeId.Select);
        action?.Invoke();
    }, isOneShot);

    public virtual void SetButtonVisible(bool flag) => SetActive(buttonBuy, flag);

    public virtual void SetButtonEnable(bool flag) => SetButtonInteractable(buttonBuy, flag);

    public virtual void SetHaveNum(int haveCount) => SetText(textNumHave, $"{haveCount:#,0}");

    /// <summary>
    /// A change of less than 2 is shown without counting, so 5 to 6 appears at once. The cast to
    /// long keeps the difference of two far-apart counts from overflowing.
    /// </summary>
    public virtual IEnumerator NumUpProc(int oldCount, int nextCount, float changeInterval, float waitTime) =>
        Count(oldCount, nextCount, Math.Abs((long)nextCount - oldCount) < 2 ? 0 : changeInterval, waitTime > 0 ? new WaitForSeconds(waitTime) : null);

    public virtual IEnumerator NumDownProc(int oldCount, int nextCount, float changeInterval, float waitTime) =>
        Count(oldCount, nextCount, changeInterval, new WaitForSeconds(waitTime));

    protected override void OnCreate()
    {
        particles = GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        defaultColor = textNumHave?.Color ?? defaultColor;
    }

    /// <summary>
    /// Resets the effects and the colour, so that hiding the display halfway through leaves no
    /// trace when it returns.
    /// </summary>
    protected override void OnDisable()
    {
        SetEnable(billingAnimation, false);
        Array.ForEach(particles, particle => SetActive(particle, false));
        SetColor(textNumHave, defaultColor);
    }

    /// <summary>Shows one step of a count.</summary>
    protected virtual void ShowCounted(double value) => SetHaveNum((int)value);

    protected IEnumerator Count(int from, int to, float seconds, WaitForSeconds? pause)
    {
        if (pause is not null)
        {
            yield return pause;
        }

        // Zero seconds skip the loop and with it the division. From 100 to 200 over 0.5 seconds,
        // 0.25 elapsed shows 150, and the cap at 1 stops a long frame from overshooting.
        for (var elapsed = 0f; elapsed < seconds;)
        {
            elapsed += Time.Delta;
            ShowCounted(double.Lerp(from, to, Math.Min(elapsed / seconds, 1)));
            yield return null;
        }

        ShowCounted(to);
    }
}
