namespace MIRLAK.SceneContacts;

/// <summary>The blooming clip, which tells its dialog the moment the illustration changes.</summary>
public sealed class ContactsFloweringCardModalAnim : BehaviourBase
{
    private const string Clip = "Flowering";
    private const string OutClip = "Flowering_Out";

    [Bound] private ClipPlayer? anim;

    private Action? cardChangeAction;

    public bool isPlaying => anim != null && anim.IsPlaying;

    public void Init(Action? action)
    {
        cardChangeAction = action;
        anim?.Play(Clip);
    }

    public void OutAnim() => anim?.Play(OutClip);

    public void CardChange() => cardChangeAction?.Invoke();
}
