/*
 * Gives FlashBase the template's own colour, and holds it for the script's time, or not at all
 * without one.
 */
namespace MIRLAK.Adv.Direction.Object;

/// <summary>A flash of one colour.</summary>
public sealed class Flash : FlashBase
{
    [Bound] private Color color = Color.White;

    protected override Color FirstColor => color;

    protected override IEnumerator Hold()
    {
        if (time > 0)
        {
            yield return new WaitForSeconds(time);
        }
    }
}
