namespace Tuple_Workaround;

/// <summary>What a fetch brought, and whether it succeeded.</summary>
public sealed record TaskResult<T>(bool iscomplete, T data);
