namespace Tarnwick.Http.Models;

/// <summary>A server's answer. An error status is an answer like any other.</summary>
public sealed class HttpResponse(WebReply reply)
{
    /// <summary>0 when no answer came.</summary>
    public int StatusCode => reply.StatusCode;

    public byte[] Body => reply.Body;

    public Dictionary<string, string> Headers => reply.Headers;

    public string BodyAsString => reply.Text;

    /// <summary>Why no answer came, or the status line of one that is no success.</summary>
    public string? Error => reply.Error;
}
