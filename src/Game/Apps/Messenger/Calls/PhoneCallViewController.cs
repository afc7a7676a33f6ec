namespace MIRLAK.Phone;

/// <summary>The screen of a call.</summary>
public class PhoneCallViewController : UIBase
{
    public bool IsIgnore { get; set; }

    public SelectView? SelectView => NotBuilt.Yet<SelectView?>("Calls", null);
}
