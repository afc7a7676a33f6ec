using MIRLAK.Network.Response;

namespace MIRLAK.Shop;

/// <summary>Shows the sales that a level-up has earned.</summary>
public class GuerillaSaleController
{
    public static IEnumerator Execute(List<GuerillaSale.List> sales) => NotBuilt.Routine("Sales");
}
