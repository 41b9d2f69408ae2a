namespace Skyhop.Game.Desktop;

/// <summary>Which of the maker's other apps are installed on this machine.</summary>
public interface IInstalledPackages
{
    /// <summary>The installed package names that start with <paramref name="prefix"/>, comma-separated.</summary>
    string GetPackageList(string prefix);
}

/// <summary>The desktop has none of the maker's phone apps installed.</summary>
public sealed class NoInstalledPackages : IInstalledPackages
{
    public string GetPackageList(string prefix) => "";
}
