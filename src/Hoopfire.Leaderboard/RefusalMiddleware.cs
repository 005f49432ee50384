using Npgsql;

namespace Hoopfire.Leaderboard;

/// <summary>
/// Turns a refusal thrown anywhere in a handler into its status and a JSON error, and a database that is away for
/// now into 503 with the same error shape, after dropping the pooled connections that went with it.
/// </summary>
public sealed class RefusalMiddleware(RequestDelegate next)
{
    private const int RetrySeconds = 2;

    public async Task InvokeAsync(HttpContext context, NpgsqlDataSource database)
    {
        try
        {
            await next(context);
        }
        catch (ApiRefusal refusal)
        {
            await AnswerAsync(context, refusal.Status, refusal.Message);
        }
        catch (NpgsqlException failure) when (ServiceDatabase.IsPassing(failure) && !context.Response.HasStarted)
        {
            database.Clear();
            context.Response.Headers.RetryAfter = RetrySeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
            await AnswerAsync(context, StatusCodes.Status503ServiceUnavailable, "the database is not available now: try again shortly");
        }
    }

    private static async Task AnswerAsync(HttpContext context, int status, string error)
    {
        context.Response.StatusCode = status;
        await context.Response.WriteAsJsonAsync(new ErrorBody(error));
    }
}
