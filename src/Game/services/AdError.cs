/// <summary>A load or show failure of the local advertising provider, with the fields a mobile SDK reports.</summary>
public sealed class AdError
{
    public AdError(string message, string domain = "sponsor", int code = 0, string? cause = null, string? responseInfo = null)
    {
        Message = message;
        Domain = domain;
        Code = code;
        Cause = cause;
        ResponseInfo = responseInfo ?? "{ \"provider\": \"sponsor\" }";
    }

    public string Message { get; }

    public string Domain { get; }

    public int Code { get; }

    public string? Cause { get; }

    public string ResponseInfo { get; }

    public override string ToString() => "Code: " + Code + ", Message: " + Message + ", Domain: " + Domain + ", Cause: " + (Cause ?? "none");
}
