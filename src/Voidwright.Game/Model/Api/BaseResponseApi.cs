namespace Voidwright.Game;

/// <summary>A JSON reply, with the error that it may carry.</summary>
public class BaseResponseApi : BaseApi
{
    public ErrorCode ErrorCode { get; set; }
    public string? ErrorMessage { get; set; } = "";
}
