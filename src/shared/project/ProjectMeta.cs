namespace Furrowfield.Shared.Project;

/// <summary>What the project's synchronisation with the backend has done so far. The game itself does not read it.</summary>
public sealed class ProjectMeta(int projectId, string projectVersion, List<ProjectComplete> checkList, List<AdComplete>? adCompleted)
{
    public ProjectMeta(int projectId, string projectVersion) : this(projectId, projectVersion, [], null) { }

    public int ProjectId { get; set; } = projectId;
    public string ProjectVersion { get; set; } = projectVersion;
    public List<ProjectComplete> CheckList { get; set; } = checkList;
    public List<AdComplete>? AdCompleted { get; set; } = adCompleted;
}

/// <summary>One synchronisation step for one store.</summary>
public class ProjectComplete(string platform, string syncType, bool isSynced)
{
    public string Platform { get; set; } = platform;

    /// <summary>The name of a <see cref="SharedUtils.SyncTypes"/> member.</summary>
    public string SyncType { get; set; } = syncType;

    public bool IsSynced { get; set; } = isSynced;
}

/// <summary>A synchronisation step that brought ad files with it.</summary>
public sealed class AdComplete(string platform, string syncType, bool isSynced) : ProjectComplete(platform, syncType, isSynced)
{
    public int SyncCounter { get; set; }
    public List<string> FileName { get; set; } = [];
}
