namespace Orbtrail.Data;

/// <summary>A table from the content folder, read on first use and kept.</summary>
internal sealed class AuthoredTable<T> where T : class
{
    private T? inst;

    public static T At(string path) => PerEngine<AuthoredTable<T>>.Value.inst ??=
        Resources.LoadJson<T>(path) ?? throw new FileNotFoundException($"The table \"{path}\" is missing.");
}
