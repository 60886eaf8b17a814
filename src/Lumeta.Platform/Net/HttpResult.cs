namespace Lumeta.Platform.Net;

/// <summary>The outcome of a GET: the body on success, else the error text.</summary>
public sealed record HttpResult(bool Success, int StatusCode, string Body, string? Error);
