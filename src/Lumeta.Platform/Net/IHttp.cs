namespace Lumeta.Platform.Net;

/// <summary>One GET request whose completion runs on the frame loop in a later frame.</summary>
public interface IHttp
{
    void Get(string url, Action<HttpResult> completed);
}
