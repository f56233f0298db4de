namespace Furrowfield.Game.Shell.Publishing;

/// <summary>Finds and deletes plug-in files, for the publishing tools.</summary>
public static class TVN_PackagesManager
{
    public const string UninstallAlertTitle = "Uninstall - ";
    public const string UninstallAlertMessage = "This deletes the kit's plug-in files. Back up your project before you go on.";
    public const string Assets = "Assets";
    public const string PluginsPath = "Assets/Plugins";
    public const string AndroidPluginsPath = "Assets/Plugins/Android";
    public const string iOSPluginsPath = "Assets/Plugins/iOS";

    /// <summary>The plug-in folders of the phone services.</summary>
    public static IReadOnlyList<string> PluginFolders { get; } = [$"{AndroidPluginsPath}/PhoneServices", $"{iOSPluginsPath}/PhoneServices"];

    /// <summary>The folder that holds the application's own.</summary>
    public static string GetProjectPath() => Path.GetFullPath(AppContext.BaseDirectory + "/../");

    /// <summary>Null for a path outside "Assets".</summary>
    public static string? GetAbsolutePath(string relativePath)
    {
        var path = relativePath.TrimStart('/');
        return path.StartsWith(Assets, StringComparison.Ordinal) ? Path.Combine(GetProjectPath(), path) : null;
    }

    public static void DeleteFile(string FilePath) =>
        new DataFolder(Path.GetDirectoryName(Path.GetFullPath(FilePath))!).Delete(Path.GetFileName(FilePath));
}
