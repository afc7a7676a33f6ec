using MIRLAK.Phone;

namespace MIRLAK.Adv.Select.Phone;

/// <summary>Offers a select on the screen of a call.</summary>
public sealed class TextController(Manager manager, Main main, SelectView phoneView) : Text.Controller(manager, main, phoneView)
{
    public override IEnumerator Execute(Info selectInfo) => NotBuilt.Routine("Calls");
}
