namespace Orbtrail.Services;

/// <summary>A cloud operation failed. A refusal's message is the service's own sentence for the player.</summary>
public sealed class CloudException(string code, string message) : Exception(message)
{
    /// <summary>One of <see cref="Contract.ErrorCodes"/>.</summary>
    public string Code { get; } = code;
}
