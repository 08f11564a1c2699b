namespace Orbtrail.Bench;

/// <summary>One measurement. Every class that implements this is found and run.</summary>
internal interface IBenchmark
{
    /// <summary>Selects it on the command line.</summary>
    string Name { get; }

    /// <summary>It takes many minutes, and so runs only when it is named.</summary>
    bool IsLong => false;

    Task RunAsync(Report report);
}
