namespace MIRLAK.SceneContacts;

/// <summary>Hands the moment of the rank-up clip when the stars light back to its dialog.</summary>
public sealed class ContactsRankUpCardAnim : UIBase
{
    private Action? changeRankAct;

    public void Init(Action? action) => changeRankAct = action;

    public void RankChange() => changeRankAct?.Invoke();
}
