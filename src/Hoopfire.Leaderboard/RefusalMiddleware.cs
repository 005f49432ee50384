namespace Hoopfire.Leaderboard;

/// <summary>Turns a refusal thrown anywhere in a handler into its status and a JSON error.</summary>
public sealed class RefusalMiddleware(RequestDelegate next)
{
    public async Task InvokeAsync(HttpContext context)
    {
        try
        {
            await next(context);
        }
        catch (ApiRefusal refusal)
        {
            context.Response.StatusCode = refusal.Status;
            await context.Response.WriteAsJsonAsync(new ErrorBody(refusal.Message));
        }
    }
}
