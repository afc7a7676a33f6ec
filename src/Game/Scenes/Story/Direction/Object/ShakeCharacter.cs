/*
 * Swings the chosen characters together for the script's time, or for one second. Run notes each
 * one's place, lets Shake loop beside its wait, and stops it; Clear then brings them home from
 * wherever the last swing left them.
 */
namespace MIRLAK.Adv.Direction.Object;

/// <summary>Shakes the characters at one place, or all of them.</summary>
public sealed class ShakeCharacter : Base
{
    private const float DefaultTime = 1;
    private const float SwingTime = 0.1f;
    private const float Reach = 0.05f;

    [Bound] private ShakeType shakeType = ShakeType.Vertical;

    private Dictionary<SceneObject, Vector3> charas = [];

    public enum ShakeType
    {
        Vertical,
        Horizontal,
    }

    /// <summary>
    /// Leaves out characters whose objects have gone since the shake began.
    /// </summary>
    private IEnumerable<KeyValuePair<SceneObject, Vector3>> Remaining => charas.Where(chara => chara.Key != null);

    protected override IEnumerator Run()
    {
        // The choice is made once: a character who enters later does not shake. An Invalid
        // position stands for all who are in.
        charas = (main?.PlaySetting.charaManager?.GetAll() ?? [])
            .Where(character => character.IsIn && (charaPos == CharaDisplayPos.Invalid || character.CurrentPos == charaPos))
            .ToDictionary(character => character.SceneObject, character => character.Transform.LocalPosition);
        var shaking = StartRoutine(Shake());
        yield return new WaitForSeconds(TimeOr(DefaultTime));
        StopRoutine(shaking);
    }

    protected override void Clear()
    {
        foreach (var (character, home) in Remaining)
        {
            // The tween goes off first, or it would pull the character away from home again.
            SetEnable(character.GetComponent<PositionTween>(), false);
            character.Transform.LocalPosition = home;
        }
    }

    private IEnumerator Shake()
    {
        for (var offset = Reach * (shakeType == ShakeType.Vertical ? Vector3.UnitY : Vector3.UnitX); ; offset = -offset)
        {
            var swings = Remaining.Select(chara => PositionTween.Begin(chara.Key, null, chara.Value + offset, SwingTime, local: true)).ToList();
            // The swings are equally long, so the last one stands for all. With nobody left, null
            // waits a frame and keeps the endless loop from blocking.
            yield return swings is [.., var last] ? Wait(last) : null;
        }
    }
}
