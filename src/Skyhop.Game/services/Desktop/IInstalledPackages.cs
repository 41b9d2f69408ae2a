namespace Skyhop.Game.Desktop;

/// <summary>Which of the maker's other apps are installed on this machine.</summary>
public interface IInstalledPackages
{
    /// <summary>The installed package names that start with <paramref name="prefix"/>, comma-separated.</summary>
    string GetPackageList(string prefix);
}

/// <summary>The installed apps as the native bridge lists them (on the desktop: the installed desktop entries).</summary>
public sealed class NativeBridgePackages : IInstalledPackages
{
    public string GetPackageList(string prefix) => CorvaneCore.GetPackageList(prefix);
}
