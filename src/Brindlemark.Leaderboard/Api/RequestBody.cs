namespace Brindlemark.Leaderboard.Api;

/// <summary>Reads a request's body up to a limit; past it, or when the body breaks off, the answer is a refusal.</summary>
public static class RequestBody
{
    public static async Task<(byte[]? body, IResult? refusal)> ReadAsync(HttpRequest request, int limit, CancellationToken cancel)
    {
        if (request.ContentLength > limit)
        {
            return (null, TooLarge(limit));
        }

        var buffer = new byte[limit + 1];
        var length = 0;
        try
        {
            int read;
            while (length < buffer.Length && (read = await request.Body.ReadAsync(buffer.AsMemory(length), cancel)) > 0)
            {
                length += read;
            }
        }
        catch (BadHttpRequestException bad)
        {
            // The server's own body limit, or a body that broke off or came too slowly.
            return (null, bad.StatusCode == StatusCodes.Status413PayloadTooLarge
                ? TooLarge(limit)
                : ApiError.Refuse(bad.StatusCode, "bad-request", "The request's body could not be read: " + bad.Message));
        }

        return length > limit ? (null, TooLarge(limit)) : (buffer[..length], null);
    }

    private static IResult TooLarge(int limit) =>
        ApiError.Refuse(StatusCodes.Status413PayloadTooLarge, "too-large", $"The body is larger than {limit / 1024} KiB, the most this server reads.");
}
