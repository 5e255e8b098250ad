namespace Brumvale.Board.Api;

/// <summary>Every refusal and failure of the board: one JSON line, <c>{"error":"…"}</c>, with its status code.</summary>
public sealed record ApiError(string Error)
{
    public static IResult Of(int status, string reason) => Results.Json(new ApiError(reason), statusCode: status);

    public static Task Write(HttpContext context, int status, string reason)
    {
        context.Response.StatusCode = status;
        return context.Response.WriteAsJsonAsync(new ApiError(reason));
    }
}
