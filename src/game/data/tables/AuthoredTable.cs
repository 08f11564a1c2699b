namespace Orbtrail.Data;

/// <summary>A table from the content folder, read on first use and kept. Any thread may ask for it.</summary>
internal sealed class AuthoredTable<T> where T : class
{
    private readonly Lock gate = new();
    private T? inst;

    public static T At(string path) => PerEngine<AuthoredTable<T>>.Value.Get(path);

    private T Get(string path)
    {
        if (inst is { } table)
            return table;
        lock (gate)
        {
            return inst ??=
                Resources.LoadJson<T>(path) ?? throw new FileNotFoundException($"The table \"{path}\" is missing.");
        }
    }
}
