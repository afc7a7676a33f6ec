namespace MIRLAK.Network.Response;

/// <summary>The result of connecting the device's identity.</summary>
public sealed class PfUser : ResponseBase
{
    public string auth_code = "";
    public string term_id = "";
    public int status;
}
