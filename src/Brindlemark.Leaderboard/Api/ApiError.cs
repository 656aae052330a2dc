namespace Brindlemark.Leaderboard.Api;

/// <summary>The body of every refusal: a code a program can test and a sentence a person can read.</summary>
public sealed record ApiError(string error, string message)
{
    public IResult As(int status) => Results.Json(this, statusCode: status);

    public static IResult Refuse(int status, string error, string message) => new ApiError(error, message).As(status);
}
