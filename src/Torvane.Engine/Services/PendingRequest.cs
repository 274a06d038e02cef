namespace Torvane.Engine.Services;

/// <summary>A GET under way. Poll <see cref="IsDone"/> from the main thread; nothing calls back.</summary>
public sealed class PendingRequest(Task<string> body)
{
    public bool IsDone => body.IsCompleted;

    /// <summary>The body of a successful answer, once done.</summary>
    public string? Text => body.IsCompletedSuccessfully ? body.Result : null;

    /// <summary>Why it failed, in one line, once done; null while it runs or when it succeeded.</summary>
    public string? Error => body switch
    {
        { IsFaulted: true } => Describe(body.Exception!.GetBaseException()),
        { IsCanceled: true } => "the request was cancelled or timed out",
        _ => null,
    };

    private static string Describe(Exception exception) =>
        exception is TaskCanceledException or TimeoutException ? "the server did not answer in time" : exception.Message;
}
