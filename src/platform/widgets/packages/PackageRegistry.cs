namespace Vurn.Widgets;

/// <summary>The packages that have been added to the running game.</summary>
internal sealed class PackageRegistry : EngineModule
{
    private readonly List<UIPackage> m_Packages = [];
    private int m_LastId;

    public static PackageRegistry Instance => Game.Module<PackageRegistry>();

    /// <summary>Gives the package's id.</summary>
    public int Add(UIPackage package)
    {
        m_Packages.Add(package);
        return ++m_LastId;
    }

    public UIPackage? Remove(int id)
    {
        var package = m_Packages.Find(package => package.Id == id);
        m_Packages.Remove(package!);
        return package;
    }

    /// <summary>The newest of that name.</summary>
    public UIPackage? Find(ReadOnlySpan<char> name)
    {
        for (int i = m_Packages.Count - 1; i >= 0; i--)
        {
            if (name.SequenceEqual(m_Packages[i].Name))
                return m_Packages[i];
        }

        return null;
    }
}
